namespace QzGamekit.Quiz;

/// <summary>Moves several figures as one.</summary>
public sealed class PlayAnims : Component
{
    public required List<Figure> anims;

    public void OnPlayAnims(string name) => anims.ForEach(figure => figure.Play(name));
}
