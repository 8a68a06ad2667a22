namespace QzGamekit.Quiz;

/// <summary>Lets bunnies follow a dragged chip with their faces, each picking its own from a list.</summary>
public sealed class OnDragChangFace : Component
{
    public required string matNormal;
    public required IReadOnlyList<string> matDrag;
    public required IReadOnlyList<string> matHappy;
    public required IReadOnlyList<string> matUnhappy;

    /// <summary>An empty entry is left alone.</summary>
    public required List<Figure?> bunnyFaces;

    public void OnNormalFace() => bunnyFaces.ForEach(bunny => bunny?.Face = matNormal);

    public void OnDragFace() => bunnyFaces.ForEach(bunny => Pick(bunny, matDrag));

    public void OnHappyFace(int k) => Pick(bunnyFaces[k], matHappy);

    /// <summary>A moment later, so that it outlasts the end of the drag that caused it.</summary>
    public void OnInvokeUnhappyFace() => After(0.05f, OnUnhappyFace);

    public void OnUnhappyFace() => bunnyFaces.ForEach(bunny => Pick(bunny, matUnhappy));

    public void OnBunnyFaceToNull(int k) => bunnyFaces[k] = null;

    private void Pick(Figure? bunny, IReadOnlyList<string> faces) => bunny?.Face = faces[Stage.Random.Next(faces.Count)];
}
