namespace Lumora.Screens.Quiz;

/// <summary>The pupil's hit points: a heart for each, or one heart and a number when there are too many for the HUD.</summary>
public sealed class Hearts : IHasNode
{
    private const int MostShown = 4;

    private readonly Picture[] _hearts = [.. Enumerable.Range(0, MostShown).Select(_ => Controls.Icon("heart", 26).Named("heart"))];

    public Hearts() => Node = Row(1, [.. _hearts, Number]).Named("hearts").High(26);

    public Node Node { get; }

    public Label Number { get; } = Controls.Outlined(size: 19).Named("hit-points").Spaced(new Insets(3, 0, 6, 0));

    public void Show(int left, int most)
    {
        var counted = most > MostShown;
        Number.Node.Active = counted;
        foreach (var (index, heart) in _hearts.Index())
        {
            heart.Node.Active = index < (counted ? 1 : most);
            heart.Art = Art.Load(index < left ? "icons/heart" : "icons/heart-empty");
        }
    }

    public void Lose(int left, int most)
    {
        Show(left, most);
        _hearts[most > MostShown ? 0 : Math.Clamp(left, 0, MostShown - 1)].Node.Pulse(0.6f, 0.4f);
        Node.Shake(4);
    }
}
