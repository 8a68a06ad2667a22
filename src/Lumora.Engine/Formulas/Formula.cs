namespace Lumora.Engine.Formulas;

/// <summary>Typeset markup: words, fractions, division signs, marks, tables and answer boxes. Immutable.</summary>
public sealed class Formula : ITextLayout
{
    private readonly MathBox _page;
    private Lettering? _lettering;

    private Formula(MathBox page, float size, bool fits, (float Above, float Below) markRoom)
    {
        _page = page;
        FontSize = size;
        Fits = fits;
        (MarksAbove, MarksBelow) = markRoom;

        var links = new List<SKRect>();
        var ink = SKRect.Create(Width, Height);
        page.Visit(0, 0, (box, x, y) =>
        {
            if (box.Letters is var (text, em))
                ink = ink.Join(text.Ink.Placed(x, y, em));
            if (box.Link is { } link)
                links.Add(link.Placed(x, y));
        });
        LinkBoxes = links;
        Ink = ink;
    }

    public float FontSize { get; }

    public float Width => _page.Width;

    public float Height => _page.Height;

    public SKRect Ink { get; }

    public float MarksAbove { get; }

    public float MarksBelow { get; }

    public bool Fits { get; }

    /// <summary>The answer boxes, in text order.</summary>
    public IReadOnlyList<SKRect> LinkBoxes { get; }

    /// <summary>Never fails: markup that is unknown or unbalanced is shown as it stands.</summary>
    /// <param name="align">Where shorter lines stand: 0 left, 0.5 centred, 1 right.</param>
    /// <param name="linkSize">The size of an answer box; by default it holds a short number.</param>
    public static Formula Lay(
        string markup, Font font, float size, float maxWidth = float.PositiveInfinity,
        bool wrap = true, float align = 0, SKSize? linkSize = null)
    {
        var typesetter = new Typesetter(font, linkSize);
        var page = typesetter.Page(MarkupParser.Parse(markup), size, wrap ? maxWidth : float.PositiveInfinity, align);
        var fits = !typesetter.SplitsWord && page.Width <= maxWidth + 2 * LineBreaks.Tolerance;
        return new Formula(page, size, fits, typesetter.MarkRoom);
    }

    /// <summary>Does what <see cref="Font.WarmUp"/> does, and spares the first question the typesetter's slow first run.</summary>
    public static void WarmUp()
    {
        Graphic.UseWholeProcessor();
        Font.WarmUp();
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        const string sample = @"น^{\size[1.0]้}ำ {\size[1](}\frac{1}{2} - \square{\size[1])} = \link{ }";
        Lay(sample, Font.Question, 18, maxWidth: 80).Draw(surface.Canvas, default, new TextPaint(SKColors.Black));
    }

    /// <summary>Draws all but the answer boxes.</summary>
    public void Draw(SKCanvas canvas, SKPoint topLeft, TextPaint paint) => (_lettering ??= Letter()).Draw(canvas, topLeft, paint);

    /// <summary>Draws the answer boxes as dashed frames.</summary>
    public void DrawLinkBoxes(SKCanvas canvas, SKPoint topLeft, SKColor color)
    {
        if (LinkBoxes.Count == 0 || color.Alpha == 0)
            return;

        using var dashes = SKPathEffect.CreateDash([0.22f * FontSize, 0.2f * FontSize], 0);
        var pen = Paints.Stroke(color, 0.08f * FontSize);
        pen.PathEffect = dashes;
        foreach (var link in LinkBoxes)
            canvas.DrawRoundRect(link.Placed(topLeft.X, topLeft.Y), link.Height / 5, link.Height / 5, pen);
    }

    private Lettering Letter()
    {
        var builder = new LetteringBuilder();
        _page.Visit(0, 0, (box, x, y) =>
        {
            if (box.Letters is var (text, size))
                builder.Add(text, size, x, y);

            if (box.Stroke is { } stroke)
            {
                using var shape = stroke.ToShape();
                builder.Add(shape, x, y);
            }
        });
        return builder.Build();
    }
}
