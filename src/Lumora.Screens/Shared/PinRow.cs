using QzGamekit.Game;

namespace Lumora.Screens;

/// <summary>The four boxes of a PIN, named "pin-box0" and so on, and the eye button that shows their digits.</summary>
public sealed class PinRow : IHasNode
{
    public PinRow(float boxSize = 54)
    {
        Boxes = [.. Enumerable.Range(0, QzPinBoxes.PIN_LENGTH).Select(index => PinBox(boxSize).Named($"pin-box{index}"))];
        Eye = Controls.IconButton("eye", Theme.Plum).Spaced(new Insets(4, 0, 0, 0));
        Node = Row(7, [.. Boxes, Eye]).Named("pin-row");
    }

    public static Art EyeOpen => Art.Load("icons/eye");

    public static Art EyeClosed => Art.Load("icons/eye-closed");

    public Node Node { get; }

    public Button[] Boxes { get; }

    public Button Eye { get; }

    /// <summary>Lets a tap on one of the boxes bring the cursor there.</summary>
    public static void BindCursor(IEnumerable<Button> boxes, Action<int> moveCursor)
    {
        foreach (var (index, box) in boxes.Index())
            box.Clicked.Bind(() => moveCursor(index));
    }

    private static Button PinBox(float size) => new Button().Sized(size).With(new Frame()).Holding(
        Controls.Caption(size: size * 0.55f).Named("Text").Fill(),
        Mask(size).Named("Mask").Fill());

    // An asterisk hangs at the top of its line; this brings it to the middle of the box.
    private static Label Mask(float size)
    {
        var mask = Controls.Caption(size: size * 0.95f).Padded(new Insets(0, 0, 0, -size * 0.36f));
        (mask.MinSize, mask.Color) = (0, Theme.Plum.Face);
        return mask;
    }

    /// <summary>The game dims every box but the cursor's; a dimmed one is drawn plain, the other ringed.</summary>
    private sealed class Frame : Graphic
    {
        protected override void Draw(SKCanvas canvas, SKSize size)
        {
            var hasCursor = Color.Alpha == byte.MaxValue;
            var rect = SKRect.Inflate(SKRect.Create(size), -2, -2);
            canvas.DrawRoundRect(rect, 14, 14, Paints.Fill(Color));
            canvas.DrawRoundRect(rect, 14, 14, hasCursor ? Paints.Stroke(Theme.Sky.Face, 4) : Paints.Stroke(Theme.Wood.Face, 2));
        }
    }
}
