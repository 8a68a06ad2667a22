using System.Globalization;
using System.Text;

namespace Lumora.Engine.Text;

/// <summary>One line of text turned into glyphs. Lengths are in ems, so one shaping serves every size.</summary>
internal sealed class ShapedText
{
    /// <summary>The least gap, in ems, between a line's marks and the letters of the line above.</summary>
    private const float Clearance = 0.15f;

    public ShapedText(string text, Font font)
    {
        text = text.Replace('\t', ' ');
        var glyphs = new List<Glyph>(text.Length);
        var advances = new float[text.Length];
        for (var start = 0; start < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(start), out var rune, out var length);
            var end = start + length;
            if (font.FaceFor(rune.Value) is { } face && !Rune.IsControl(rune))
            {
                while (end < text.Length && Continues(text[start], text[end]) && font.FaceFor(text[end]) == face)
                    end++;

                Width = face.Shape(text, start..end, Width, glyphs, advances);
            }
            else if (Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune))
            {
                Width += advances[start] = 0.25f;
            }
            else if (!IsInvisible(rune))
            {
                var symbol = Symbols.For(rune.Value);
                glyphs.Add(new Glyph(null, 0, symbol, new SKPoint(Width, 0), symbol.Bounds));
                Width += advances[start] = symbol.Bounds.Right + symbol.Bounds.Left;
            }

            start = end;
        }

        Glyphs = [.. glyphs];
        Offsets = new float[text.Length + 1];
        for (var i = 0; i < text.Length; i++)
            Offsets[i + 1] = Offsets[i] + advances[i];

        foreach (var glyph in glyphs)
            Ink = Ink.Join(glyph.InkAt(0));
    }

    public Glyph[] Glyphs { get; }

    /// <summary>Where each character starts, and lastly where the text ends.</summary>
    public float[] Offsets { get; }

    public float Width { get; }

    /// <summary>What the glyphs cover, stacked marks included, measured from the start of the baseline.</summary>
    public SKRect Ink { get; }

    /// <summary>
    /// How far below another line this one must stand, so that its stacked marks clear the letters of that line, which stand
    /// on its baseline, and the lower vowels that hang beneath them.
    /// </summary>
    /// <param name="shift">Where the other line starts, measured from the start of this one, in the unit of the result.</param>
    /// <param name="size">The size that this line is set in.</param>
    /// <param name="aboveSize">The size that the other line is set in.</param>
    public float DistanceBelow(ShapedText above, float shift, float size, float aboveSize)
    {
        var span = above.Ink.Placed(shift, 0, aboveSize);
        var lows = above.Glyphs.Select(glyph => glyph.InkAt(shift, aboveSize)).Where(ink => ink.Bottom > 0.1f * aboveSize).ToList();
        var distance = 0f;
        foreach (var high in Glyphs.Select(glyph => glyph.InkAt(0, size)).Where(ink => ink.Width > 0))
        {
            if (Overlaps(high, span))
                distance = Math.Max(distance, Clearance * size - high.Top);

            foreach (var low in lows.Where(low => Overlaps(high, low)))
                distance = Math.Max(distance, low.Bottom - high.Top + Clearance * size);
        }

        return distance;
    }

    private static bool Overlaps(SKRect one, SKRect other) => one.Left < other.Right && other.Left < one.Right;

    // Thai is shaped apart from other scripts, or its marks would not stack.
    private static bool Continues(char first, char next) => Thai.IsLetter(first) == Thai.IsLetter(next) && !char.IsControl(next);

    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.NonSpacingMark;
}
