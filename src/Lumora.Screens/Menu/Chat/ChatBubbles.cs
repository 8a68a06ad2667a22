/*
 * Builds the looks that the chat room fills in: a template for each side of the conversation and
 * the wallpapers. Both templates go through Line, which pushes the row to one side and aligns its
 * parts across it, and they share the avatar, bubble and time helpers. The parts carry node names
 * such as "MessageText" and "Time", and the picture and texts start without content.
 */
using static Lumora.Screens.Controls;

namespace Lumora.Screens.Menu;

/// <summary>The teacher's bubbles on the left, the pupil's on the right, and the wallpapers behind them.</summary>
internal static class ChatBubbles
{
    private static readonly string[] Doodles = ["pencil", "sparkle", "chat", "music", "plus", "bulb", "calculator"];

    public static Template Received { get; } = new("received", () =>
        Line(Align.Start, Avatar(Theme.Plum), Bubble(Theme.Plum.Pale), Foot(Align.Start, Time(Align.Start))));

    /// <summary>
    /// The parts run in the opposite order to Received, so the avatar ends up at the outer edge on
    /// either side.
    /// </summary>
    public static Template Sent { get; } = new("sent", () =>
        Line(Align.End, Foot(Align.End, ReadTag(), Time(Align.End)), Bubble(Theme.Shadow), Avatar(Theme.Leaf)));

    /// <summary>A wash of colour with white doodles. It starts hidden.</summary>
    public static Box Wallpaper(Swatch swatch) =>
        new Box(Theme.Mix(swatch.Face, SKColors.White, 0.87f), 18).Named("wallpaper").Fill().Hidden()
            .Holding(new Picture(Art.Painted(new SKSize(330, 660), Doodle)) { Fit = Picture.Fitting.Cover }.Fill(4));

    private static Node Line(Align side, params ReadOnlySpan<Node> parts) =>
        Group("line", parts).With(new RowLayout { Gap = 3, Along = side, Across = Align.End });

    private static Node Avatar(Swatch swatch) =>
        new Box(SKColors.White, 17) { BorderColor = swatch.Face, BorderWidth = 1.5f }.Sized(34)
            .Holding(new Picture().Named("Avatar").Fill(2.5f));

    private static Box Bubble(SKColor border) =>
        new Box(SKColors.White, 15) { BorderColor = border, BorderWidth = 1.5f }.Named("MessageBG").AtLeast(34, 36)
            .Holding(Body(align: Align.Start).Named("MessageText")).Padded(new Insets(9, 5));

    private static Node Foot(Align side, params ReadOnlySpan<Node> parts) => Column(0, side, parts).Named("Tag").Stretch();

    private static Label Time(Align side)
    {
        var time = Note(align: side).Named("Time");
        (time.Size, time.MinSize, time.Wrap) = (10, 7, false);
        return time;
    }

    /// <summary>
    /// Starts hidden, so a sent bubble carries no read mark until something shows this node.
    /// </summary>
    private static Label ReadTag()
    {
        var tag = Caption(Captions.Chat.Read, 11, Align.End).Named("Read").High(15).Hidden();
        tag.Color = Theme.Leaf.Edge;
        return tag;
    }

    private static void Doodle(SKCanvas canvas)
    {
        // 44 doodles make 11 rows of 4, and odd rows shift by 38, half a column. For i = 5, row
        // and column are both 1, so the centre is (146, 90), the tilt is 185 % 60 - 30 = -25
        // degrees and the picture is "bulb".
        for (var i = 0; i < 44; i++)
        {
            var (row, column) = Math.DivRem(i, 4);
            canvas.Save();
            canvas.Translate(32 + column * 76 + row % 2 * 38, 30 + row * 60);
            canvas.RotateDegrees(i * 37 % 60 - 30);
            canvas.Scale(1.2f);
            // Moves the icon's point (12, 12) onto the origin, so that the rotation and scaling
            // above turn about that point and not about the icon's corner.
            canvas.Translate(-12, -12);
            Art.Load($"icons/{Doodles[i % Doodles.Length]}").Paint(canvas);
            canvas.Restore();
        }
    }
}
