/*
 * Breaks text into lines in ems, then stacks them into a box in the unit of the font size. Lay
 * shapes each paragraph, has LineBreaks split it, and cuts the last permitted line if text is left
 * over; the constructor then sets baselines, ink and height. Drawing reuses one Lettering, built
 * from the placed lines at the first Draw.
 */
namespace Lumora.Engine.Text;

/// <summary>Plain text, shaped and laid out in lines. Immutable.</summary>
public sealed class TextBlock : ITextLayout
{
    private const string Ellipsis = "…";

    private readonly List<(ShapedText Text, float X, float Baseline)> _placed = [];
    private Lettering? _lettering;

    private TextBlock(List<Line> lines, Font font, float size, float align, bool fits)
    {
        FontSize = size;
        Fits = fits;
        Lines = [.. lines.Select(line => line.Text)];
        // Lay passes at least one line, since even an empty text gives one empty paragraph, so Max
        // and lines[0] have something to read.
        Width = lines.Max(line => line.Width) * size;

        // Lines keep the font's pitch, and move apart or grow only for marks that would reach beyond it.
        MarksAbove = Math.Max(0, -font.Shape(lines[0].Text).Ink.Top - font.Ascent) * size;
        var baseline = font.Ascent * size + MarksAbove;
        foreach (var line in lines)
        {
            var shaped = font.Shape(line.Text);
            var x = (Width - line.Width * size) * align;
            // At size 20 and a line height of 1.5 the step is 30, unless the marks need more. The
            // shift is the start of the line above as seen from this one, because only ink that
            // overlaps sideways can collide.
            if (_placed is [.., var above])
                baseline += Math.Max(font.LineHeight * size, shaped.DistanceBelow(above.Text, above.X - x, size, size));

            _placed.Add((shaped, x, baseline));
            Ink = Ink.Join(shaped.Ink.Placed(x, baseline, size));
        }

        MarksBelow = Math.Max(0, _placed[^1].Text.Ink.Bottom - font.Descent) * size;
        Height = baseline + font.Descent * size + MarksBelow;
    }

    public float FontSize { get; }

    public float Width { get; }

    public float Height { get; }

    public bool Fits { get; }

    public IReadOnlyList<string> Lines { get; }

    public SKRect Ink { get; }

    public float MarksAbove { get; }

    public float MarksBelow { get; }

    /// <param name="wrap">Whether lines wider than <paramref name="maxWidth"/> are broken.</param>
    /// <param name="maxLines">When above 0, what does not fit these lines and the width ends in an ellipsis.</param>
    /// <param name="align">Where shorter lines stand: 0 left, 0.5 centred, 1 right.</param>
    public static TextBlock Lay(
        string text, Font font, float size, float maxWidth = float.PositiveInfinity,
        bool wrap = true, int maxLines = 0, float align = 0)
    {
        // Widths are compared in ems: 100 at size 20 gives a room of 5.0005.
        var room = (maxWidth + LineBreaks.Tolerance) / size;
        var lines = new List<Line>();
        var fits = true;
        var paragraphs = text.ReplaceLineEndings("\n").Split('\n');
        for (var p = 0; p < paragraphs.Length && (maxLines <= 0 || lines.Count < maxLines); p++)
        {
            var paragraph = paragraphs[p];
            var offsets = font.Shape(paragraph).Offsets;
            // The last permitted line is not wrapped if it opens a paragraph: it arrives whole,
            // and Cut shortens it if it is too wide.
            var wraps = wrap && lines.Count + 1 != maxLines;
            foreach (var (start, end) in Break(paragraph, offsets, wraps ? room : float.PositiveInfinity, ref fits))
            {
                var line = new Line(paragraph[start..end], offsets[end] - offsets[start]);
                var isLast = lines.Count + 1 == maxLines;
                // Trailing spaces do not count as more text, but a further paragraph does, even an
                // empty one.
                var hasMore = isLast && (p + 1 < paragraphs.Length || !paragraph.AsSpan(end).IsWhiteSpace());
                var overflows = hasMore || line.Width > room;
                fits &= !overflows;
                // Cut gets the rest of the paragraph, not just this line, so it can fill the room
                // past the last word break. Without a line limit, a line that is too wide stays
                // whole and only Fits tells.
                lines.Add(overflows && maxLines > 0 ? Cut(paragraph[start..], font, room) : line);
                if (isLast)
                    break;
            }
        }

        return new TextBlock(lines, font, size, align, fits);
    }

    public void Draw(SKCanvas canvas, SKPoint topLeft, TextPaint paint) => (_lettering ??= Letter()).Draw(canvas, topLeft, paint);

    private static List<(int Start, int End)> Break(string paragraph, float[] offsets, float room, ref bool fits)
    {
        var lines = LineBreaks.Wrap(paragraph, offsets, room, out var splitsWord);
        fits &= !splitsWord;
        return lines;
    }

    private static Line Cut(string text, Font font, float room)
    {
        var dots = font.Shape(Ellipsis).Width;
        var offsets = font.Shape(text).Offsets;
        // Reach takes at least one letter even if the dots alone exceed the room. The loop then
        // drops spaces and leading vowels before the dots, possibly leaving only the ellipsis.
        var end = LineBreaks.Reach(text, offsets, 0, room - dots);
        while (end > 0 && (text[end - 1] == ' ' || Thai.Leads(text[end - 1])))
            end--;

        return new Line(text[..end] + Ellipsis, offsets[end] + dots);
    }

    private Lettering Letter()
    {
        var builder = new LetteringBuilder();
        foreach (var (text, x, baseline) in _placed)
            builder.Add(text, FontSize, x, baseline);

        return builder.Build();
    }

    private readonly record struct Line(string Text, float Width);
}
