namespace QzGamekit.Game;

/// <summary>The groups of a map, stacked from the bottom up. Its node is what the map's scroll view moves.</summary>
/// <param name="groups">From the bottom up; at least two, whose designs take turns however long the map gets.</param>
public sealed class LevelMap(List<LevelGroup> groups) : Component
{
    private const int Designs = 2;

    public IReadOnlyList<LevelGroup> Groups => groups;

    /// <summary>The room below the first group.</summary>
    public float Footroom { get; init; }

    /// <summary>The room above the last level.</summary>
    public float Headroom { get; init; }

    /// <summary>The buttons that show a level, in the order of play.</summary>
    public IReadOnlyList<LevelButton> Levels { get; private set; } = [];

    /// <summary>Keeps a group for each section and a spare one.</summary>
    public void Fit(int sections)
    {
        while (groups.Count > Math.Max(sections, Designs))
        {
            groups[^1].Node.Hidden().Destroy();
            groups.RemoveAt(groups.Count - 1);
        }
        while (groups.Count <= sections)
            groups.Add(groups[groups.Count % Designs].Node.Copy(Node).Require<LevelGroup>());

        var bottom = Footroom;
        foreach (var group in groups)
        {
            // What is lower on the map is nearer, and so in front.
            group.At(Anchor.Bottom, 0, bottom).Node.SiblingIndex = 0;
            bottom += group.Node.Measure().Y;
        }
    }

    /// <summary>Hides every button but these, and ends the map above the last of them, however short its section is.</summary>
    public void Show(IReadOnlyList<LevelButton> levels)
    {
        Levels = levels;
        var shown = levels.ToHashSet();
        foreach (var button in groups.SelectMany(group => group.Buttons))
            button.Node.Active = shown.Contains(button);
        var last = levels is [.., var top] ? top.Node.RectIn(Node).Centre.Y - Node.Rect.Bottom : 0;
        Node.Height = Math.Max(last + Headroom, Stage.Canvas.Size.Y);
    }
}
