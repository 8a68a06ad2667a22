using QzGamekit.Game;

namespace Lumora.Screens.World;

/// <summary>The bubbles with classmates' names over the levels.</summary>
internal static class ClassmateMarkers
{
    private const float BubbleHeight = 24;
    private const int MostBubbles = 3;
    private const float Gap = 10;

    public static Template Template { get; } = new("classmate-marker", Build);

    /// <summary>
    /// A lone bubble stays over its level. Several, or one that would hide the avatar or a boss, stand in a column beside
    /// it, where they cover no other level. In a crowd, the last one counts the rest.
    /// </summary>
    public static void Arrange(LevelButton level, IReadOnlyList<Node> markers)
    {
        if (markers.Count == 1 && level.Level is { IsBoss: false } && level.Node.Find<Figure>() is null)
            return;

        var (side, edge) = level.Node.Position.X > 0 ? (-1, Anchor.Right) : (1, Anchor.Left);
        var shown = Math.Min(markers.Count, MostBubbles);
        foreach (var (place, marker) in markers.Index())
        {
            var spot = new Vector2(side * (LevelLook.Width / 2 + Gap), ((shown - 1) / 2f - place) * (BubbleHeight + 1));
            var bubble = marker.Child("BG")!.Pivoted(edge);
            bubble.Position = spot - marker.Position;
            bubble.Child("tail")!.At(edge, side * 2, 1).Pivoted(Anchor.Centre);
            marker.Active = place < shown;
        }

        if (markers.Count > shown)
            markers[shown - 1].Find<Label>()!.Text = Captions.Classmates.More(markers.Count - shown + 1);
    }

    private static Node Build()
    {
        var tail = new Box(Theme.Paper, 2).Named("tail").Floating().Sized(10).At(Anchor.Bottom, 0, 1).Pivoted(Anchor.Centre);
        tail.Node.Rotation = 45;
        var bubble = Group("BG", tail, Controls.Caption(size: 12).Named("Name").Fill(new Insets(9, 0)))
            .Floating().High(BubbleHeight).AtLeast(36)
            .With(new Raised(new Swatch(Theme.Paper, Theme.Shadow), BubbleHeight) { IsGlossy = false, Depth = 2 });
        return Group("marker", bubble).Floating().Sized(0).IgnoringPointer();
    }
}
