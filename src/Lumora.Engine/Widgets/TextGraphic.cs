using System.Diagnostics.CodeAnalysis;

namespace Lumora.Engine.Widgets;

/// <summary>What plain labels and formula labels share: text that measures itself, inside its node's padding.</summary>
public abstract class TextGraphic : Graphic, IMeasured
{
    internal static readonly SKColor DefaultColor = new(0xFF3B2F4A);

    // A node is measured in the room on offer and drawn in the room it got; usually one layout serves both.
    private Laid? _measured;
    private Laid? _shown;
    private TextSnapshot? _snapshot;

    protected TextGraphic(string text, Font font)
    {
        Text = text;
        Font = font;
        Color = DefaultColor;
    }

    [AllowNull]
    public string Text { get; set => SetText(ref field, value ?? ""); }

    public Font Font { get; set => SetText(ref field, value); }

    public float Size { get; set => SetText(ref field, value); } = 16;

    /// <summary>When above 0, text that does not fit its node shrinks, down to this size.</summary>
    public float MinSize { get; set => SetText(ref field, value); }

    public bool Wrap { get; set => SetText(ref field, value); } = true;

    public Align HorizontalAlign { get; set => SetText(ref field, value); } = Align.Centre;

    public Align VerticalAlign { get; set => SetLook(ref field, value); } = Align.Centre;

    /// <summary>
    /// Whether the text measures as high as if its first line carried the font's tallest stacked marks, so that labels side by
    /// side stand level whatever they say.
    /// </summary>
    public bool EvenHeight { get; set => SetText(ref field, value); }

    public SKColor OutlineColor { get; set => SetLook(ref field, value); }

    /// <summary>How far the outline reaches beyond the letters. It takes no room.</summary>
    public float OutlineWidth { get; set => SetLook(ref field, value); }

    /// <summary>The size that the text is drawn at, after any shrinking.</summary>
    public float ShownSize => Shown(NodeSize).Layout.FontSize;

    /// <summary>Whether all of the text lies inside its node, with no word split or cut off.</summary>
    public bool Fits => FitsIn(Shown(NodeSize).Layout, Room(NodeSize).Y);

    /// <summary>All that the text draws, stacked marks included, in the node's own space.</summary>
    public Rect InkRect
    {
        get
        {
            var (layout, topLeft) = Shown(NodeSize);
            var (left, top, ink) = (Node.Rect.Left + topLeft.X, Node.Rect.Top - topLeft.Y, layout.Ink);
            return new Rect(left + ink.Left, top - ink.Bottom, left + ink.Right, top - ink.Top);
        }
    }

    protected SKSize NodeSize => new(Node.Size.X, Node.Size.Y);

    public Vector2 Measure(float maxWidth)
    {
        var layout = Fit(Room(new SKSize(maxWidth, Node.Height ?? Node.MaxSize.Y)), ref _measured);
        var spare = EvenHeight ? Math.Max(0, Font.StackedMarksRoom * layout.FontSize - layout.MarksAbove) : 0;
        return new Vector2(layout.Width, layout.Height + spare) + Node.Padding.Size;
    }

    /// <summary>How much of the spare room comes before something that is aligned so.</summary>
    internal static float Share(Align align) => align switch
    {
        Align.Start => 0,
        Align.End => 1,
        _ => 0.5f,
    };

    protected internal override void Draw(SKCanvas canvas, SKSize size)
    {
        var (layout, topLeft) = Shown(size);
        var paint = new TextPaint(Color, OutlineColor, OutlineWidth);
        if (OutlineWidth <= 0 || !TextSnapshot.Suits(layout, canvas.TotalMatrix, Stage.PixelsPerUnit))
        {
            layout.Draw(canvas, topLeft, paint);
            return;
        }

        if (_snapshot?.Shows(layout, paint, Stage.PixelsPerUnit) != true)
            _snapshot = new TextSnapshot(layout, paint, Stage.PixelsPerUnit);

        _snapshot.Draw(canvas, topLeft);
    }

    protected internal override SKRect InkBounds(SKSize size)
    {
        if (Text.Length == 0)
            return SKRect.Empty;

        var (layout, topLeft) = Shown(size);
        return SKRect.Inflate(layout.Ink.Placed(topLeft.X, topLeft.Y), OutlineWidth + 1, OutlineWidth + 1);
    }

    protected abstract ITextLayout Lay(float size, float maxWidth);

    /// <summary>The text as it is drawn in a node of a size, and where.</summary>
    protected (ITextLayout Layout, SKPoint TopLeft) Shown(SKSize size)
    {
        var room = Room(size);
        var layout = Fit(room, ref _shown);
        return (layout, new SKPoint(
            Node.Padding.Left + (room.X - layout.Width) * Share(HorizontalAlign),
            Node.Padding.Top + Top(layout, room.Y)));
    }

    /// <summary>Stores a property that changes how the text is laid out.</summary>
    protected void SetText<T>(ref T store, T value)
    {
        if (SetLayout(ref store, value))
            _measured = _shown = null;
    }

    /// <summary>
    /// Where the box starts in the room: its first baseline where a line without tall marks would have it, unless that lets
    /// the marks out of the room.
    /// </summary>
    private float Top(ITextLayout layout, float room)
    {
        var (above, below) = (layout.MarksAbove, layout.MarksBelow);
        var core = layout.Height - above - below;

        // An even text keeps the room for the tallest marks above it, whether or not this text has them.
        var reserve = EvenHeight ? Math.Max(above, Font.StackedMarksRoom * layout.FontSize) : 0;
        var top = reserve + (room - reserve - core) * Share(VerticalAlign) - above;
        var (highest, lowest) = (-layout.Ink.Top, room - layout.Ink.Bottom);
        return highest <= lowest ? Math.Clamp(top, highest, lowest) : top;
    }

    // The room above the first line and below the last is mostly empty, so part of it may stand out.
    private static bool FitsIn(ITextLayout layout, float height) => layout.Fits && layout.Height - 0.3f * layout.FontSize <= height;

    private Vector2 Room(SKSize size) => Vector2.Max(new Vector2(size.Width, size.Height) - Node.Padding.Size, Vector2.Zero);

    private ITextLayout Fit(Vector2 room, ref Laid? kept)
    {
        if (kept?.Serves(room) != true)
            kept = _measured?.Serves(room) == true ? _measured : new Laid(Shrunk(room), room);

        return kept.Value.Layout;
    }

    private ITextLayout Shrunk(Vector2 room)
    {
        var layout = Lay(Math.Max(Size, 1), room.X);
        while (MinSize > 0 && layout.FontSize > MinSize && !FitsIn(layout, room.Y))
            layout = Lay(Math.Max(MinSize, MathF.Floor(layout.FontSize * 0.96f)), room.X);

        return layout;
    }

    private readonly record struct Laid(ITextLayout Layout, Vector2 Room)
    {
        /// <summary>Taking away room that the text did not use changes nothing.</summary>
        public bool Serves(Vector2 room) => Serves(room.X, Layout.Width, Room.X) && Serves(room.Y, Layout.Height, Room.Y);

        private static bool Serves(float length, float used, float offered) =>
            length >= Math.Min(used, offered) - LineBreaks.Tolerance && length <= offered + LineBreaks.Tolerance;
    }
}
