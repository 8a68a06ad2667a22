/*
 * Each public call writes one of three configured face names to every figure in the list, so the
 * mascots change together and the last call wins.
 */
namespace QzGamekit.Quiz;

/// <summary>Gives the mascots the face that goes with an answer.</summary>
public sealed class BunnyFaceChanger : Component
{
    public required string nomalFace;
    public required string correctFace;
    public required string inCorrectFace;
    public required List<Figure> bunnyFace;

    public void OnCorrect() => Wear(correctFace);

    public void OnInCorrect() => Wear(inCorrectFace);

    public void OnNormal() => Wear(nomalFace);

    private void Wear(string face) => bunnyFace.ForEach(bunny => bunny.Face = face);
}
