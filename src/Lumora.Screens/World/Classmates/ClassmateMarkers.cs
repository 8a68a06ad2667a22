using QzGamekit.Game;

namespace Lumora.Screens.World;

/// <summary>The bubbles with classmates' names over the levels.</summary>
internal static class ClassmateMarkers
{
    private const float BubbleHeight = 24;
    private const int MostBubbles = 3;

    /// <summary>Lifts the bubbles over the head of the avatar or the boss who stands on their level.</summary>
    private const float Headroom = 52;

    public static Template Template { get; } = new("classmate-marker", Build);

    /// <summary>Piles a level's bubbles so that each can be read. In a crowd, the last one counts the rest.</summary>
    public static void Arrange(LevelButton level, IReadOnlyList<Node> markers)
    {
        var isTaken = level.Level is { IsBoss: true } || level.Node.Find<Figure>() is not null;
        var foot = markers[0].Position + new Vector2(0, isTaken ? Headroom : 0);
        foreach (var (place, marker) in markers.Index())
        {
            var bubble = marker.Child("BG")!;
            marker.Active = place < MostBubbles;
            bubble.Position = foot + new Vector2(0, place * (BubbleHeight + 1)) - marker.Position;
            bubble.Child("tail")!.Active = place == 0;
        }

        if (markers.Count > MostBubbles)
            markers[MostBubbles - 1].Find<Label>()!.Text = Captions.Classmates.More(markers.Count - MostBubbles + 1);
    }

    private static Node Build()
    {
        var tail = new Box(Theme.Paper, 2).Named("tail").Floating().Sized(10).At(Anchor.Bottom, 0, 1).Pivoted(Anchor.Centre);
        tail.Node.Rotation = 45;
        var bubble = Group("BG", tail, Controls.Caption(size: 12).Named("Name").Fill(new Insets(9, 0))).Floating().High(BubbleHeight).AtLeast(36)
            .With(new Raised(new Swatch(Theme.Paper, Theme.Shadow), BubbleHeight) { IsGlossy = false, Depth = 2 });
        return Group("marker", bubble).Floating().Sized(0).IgnoringPointer();
    }
}
