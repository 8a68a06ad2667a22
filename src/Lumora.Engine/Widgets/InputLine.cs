namespace Lumora.Engine.Widgets;

/// <summary>The looks of an <see cref="InputField"/>: one line of text that slides sideways to keep its caret in view.</summary>
public sealed class InputLine : Graphic, IMeasured
{
    private const float CaretWidth = 2;

    private float _scrolled;

    internal InputLine() => Color = TextGraphic.DefaultColor;

    public Font Font { get; set => SetLayout(ref field, value); } = Font.Body;

    public float Size { get; set => SetLayout(ref field, value); } = 18;

    public Align HorizontalAlign { get; set => SetLook(ref field, value); } = Align.Start;

    internal string Text { get; set => SetLook(ref field, value); } = "";

    internal string Placeholder { get; set => SetLook(ref field, value); } = "";

    internal int Caret { get; set => SetLook(ref field, value); }

    internal bool ShowsCaret { get; set => SetLook(ref field, value); }

    /// <summary>The width does not follow the text: a field keeps its size while the pupil types.</summary>
    public Vector2 Measure(float maxWidth) => new(Math.Min(maxWidth, 6 * Size), Font.LineHeight * Size);

    /// <summary>The caret position nearest to a point of the stage.</summary>
    internal int CaretAt(Vector2 stagePoint)
    {
        var offsets = Font.Shape(Text).Offsets;
        var x = Node.ToLocal(stagePoint).X - Node.Rect.Left - TextLeft(Node.Size.X);
        return Enumerable.Range(0, Text.Length + 1)
            .Where(index => LineBreaks.StartsCluster(Text, index))
            .MinBy(index => Math.Abs(offsets[index] * Size - x));
    }

    // The line keeps its place whatever it holds: marks may reach above and below it, and only the sides are cut off.
    protected internal override SKRect InkBounds(SKSize size) => SKRect.Inflate(SKRect.Create(size), CaretWidth, Size);

    protected internal override void Draw(SKCanvas canvas, SKSize size)
    {
        canvas.ClipRect(InkBounds(size));
        var left = TextLeft(size.Width);
        var top = (size.Height - Font.LineHeight * Size) / 2;
        if (Text.Length > 0)
        {
            var text = TextBlock.Lay(Text, Font, Size);
            text.Draw(canvas, new SKPoint(left, top - text.MarksAbove), new TextPaint(Color));
        }
        else
        {
            var hint = TextBlock.Lay(Placeholder, Font, Size, size.Width - CaretWidth, maxLines: 1);
            var hintLeft = CaretWidth + (size.Width - CaretWidth - hint.Width) * TextGraphic.Share(HorizontalAlign);
            hint.Draw(canvas, new SKPoint(hintLeft, top - hint.MarksAbove), new TextPaint(Color.WithAlpha((byte)(Color.Alpha / 2))));
        }

        if (!ShowsCaret)
            return;

        var x = left + Font.Shape(Text).Offsets[Caret] * Size;
        var (middle, reach) = (size.Height / 2, 0.58f * Size);
        canvas.DrawLine(x, middle - reach, x, middle + reach, Paints.Stroke(Color, CaretWidth));
    }

    /// <summary>Where the text starts, after sliding it no further than it takes to show the caret.</summary>
    private float TextLeft(float width)
    {
        var offsets = Font.Shape(Text).Offsets;
        var (caret, spare) = (offsets[Caret] * Size, width - offsets[^1] * Size);
        _scrolled = Math.Clamp(Math.Clamp(_scrolled, caret - width, caret), 0, Math.Max(0, -spare));
        return Math.Max(0, spare) * TextGraphic.Share(HorizontalAlign) - _scrolled;
    }
}
