/*
 * Builds a box with its strokes for each kind of form. Set picks the method for an atom, and the
 * forms set their parts through Inline, which comes back to Set for the forms within. Fences and
 * superscripts are set while a line is gathered, since they depend on their neighbours. Content is
 * set before its form, whose measures follow from it; y points down, so what lies above the
 * baseline is negative.
 */
namespace Lumora.Engine.Formulas;

/// <summary>Turns atoms into boxes. <c>size</c> is the font size in force, <c>em</c> that times an atom's scale.</summary>
internal sealed partial class Typesetter(Font font, SKSize? linkSize)
{
    private const float DigitHeight = 0.7f;
    private const float Pen = 0.078f;
    private const float ScriptScale = 0.68f;

    // Fraction bars, boxes and fences are centred on the height of the minus sign.
    private readonly float _axis = -font.Shape("−").Ink.MidY;

    private MathBox Set(Atom atom, float size)
    {
        // Parts are set at size and not at em, for their atoms bring their own scale and would
        // otherwise be scaled twice; em is for the form's own lines and gaps.
        var em = size * atom.Scale;
        return atom switch
        {
            Atom.Fraction fraction => SetFraction(fraction, size, em),
            Atom.Root { Index: ")" } division => SetLongDivision(Inline(division.Content, size), em),
            Atom.Root root => SetRoot(root.Index, Inline(root.Content, size), em),
            Atom.Border border => SetBorder(border.Sides, Inline(border.Content, size), em),
            Atom.Marked marked => SetMarked(marked, size, em),
            Atom.Link link => SetLink(Inline(link.Content, size), em),
            Atom.Matrix matrix => SetMatrix(matrix, size, em),
            Atom.Cell cell => Inline(cell.Content, size),
            _ => new MathBox(0, 0, 0),
        };
    }

    private MathBox SetText(string text, float em)
    {
        var shaped = font.Shape(text);

        // Digits all count as equally tall, or 1/2 and 3/4 would not line up.
        var descent = shaped.Ink.Bottom > 0.03f ? shaped.Ink.Bottom : 0;
        // At em 10, ink that rises 0.72 counts as 7 and ink that rises 0.8 as 8; low letters get 7
        // as well.
        var ascent = -shaped.Ink.Top > DigitHeight + 0.03f ? -shaped.Ink.Top : DigitHeight;
        return new MathBox(shaped.Width * em, ascent * em, descent * em) { Letters = (shaped, em) };
    }

    private MathBox SetFraction(Atom.Fraction fraction, float size, float em)
    {
        // The shrinking adds up in nested fractions: at size 10, the parts of an inner one are set
        // at 10 × 0.92 × 0.92, about 8.5.
        var (top, bottom) = (Inline(fraction.Top, size * 0.92f), Inline(fraction.Bottom, size * 0.92f));
        var (bar, gap, side) = (-_axis * em, 0.22f * em, 0.14f * em);
        var width = Math.Max(top.Width, bottom.Width) + 0.3f * em + 2 * side;
        var box = new MathBox(width, -bar + gap + top.Height, bar + gap + bottom.Height)
        {
            Stroke = fraction.HasBar ? new($"M{side} {bar}H{width - side}", Pen * em) : null,
        };
        return box.WithCentred(top, bar - gap - top.Descent).WithCentred(bottom, bar + gap + bottom.Ascent);
    }

    private static MathBox SetLongDivision(MathBox content, float em)
    {
        // The bracket reaches at least 0.16 em below the baseline, even when the content does not.
        // Its curve bulges half as far as its control point, to 0.37 em, and so stays clear of the
        // content at 0.56.
        var (top, bottom) = (-content.Ascent - 0.22f * em, Math.Max(content.Descent, 0.16f * em));
        var (left, right) = (0.14f * em, content.Width + 0.68f * em);
        var box = new MathBox(right + 0.1f * em, -top + Pen * em, bottom)
        {
            Stroke = new($"M{right} {top}H{left}Q{left + 0.46f * em} {(top + bottom) / 2} {left} {bottom}", Pen * em),
        };
        return box.With(content, 0.56f * em);
    }

    private MathBox SetRoot(string indexText, MathBox content, float em)
    {
        var index = SetText(indexText, em * 0.5f);
        var (top, bottom) = (-content.Ascent - 0.2f * em, content.Descent + 0.06f * em);
        // A wide index pushes the hook to the right. At em 10, an index 6 wide gives x = 4.5 and
        // itself starts at 1, so it does not stick out on the left.
        var (x, hook) = (Math.Max(0.1f * em, index.Width - 0.15f * em), bottom - 0.42f * em);
        var right = x + 0.72f * em + content.Width;
        var (tick, dip, peak) = (x + 0.12f * em, x + 0.3f * em, x + 0.54f * em);
        var box = new MathBox(right + 0.1f * em, -top + Pen * em, bottom)
        {
            Stroke = new($"M{x} {hook + 0.07f * em}L{tick} {hook}L{dip} {bottom}L{peak} {top}H{right}", Pen * em),
        };
        return box.With(index, x + 0.25f * em - index.Width, hook - 0.14f * em).With(content, x + 0.64f * em);
    }

    private static MathBox SetBorder(string sides, MathBox content, float em)
    {
        // sides needs at least four characters, in the order left, bottom, right, top; a 1 draws
        // the side.
        var (hasLeft, hasBottom, hasRight, hasTop) = (sides[0] == '1', sides[1] == '1', sides[2] == '1', sides[3] == '1');
        var pad = hasLeft || hasRight ? 0.24f * em : 0;
        var left = (hasLeft ? 0.18f : 0.06f) * em;
        var right = left + content.Width + 2 * pad;
        var top = -content.Ascent - (hasTop ? 0.2f : 0.1f) * em;
        var bottom = hasBottom ? Math.Max(content.Descent + 0.1f * em, 0.22f * em) : content.Descent;

        // The path visits all four corners in any case; a side that is not drawn becomes a move
        // without a line.
        var (down, across, up, back) = (To(hasLeft), To(hasBottom), To(hasRight), To(hasTop));
        var box = new MathBox(right + (hasRight ? 0.18f : 0.06f) * em, -top + Pen * em, bottom + Pen * em)
        {
            Stroke = new($"M{left} {top}{down}{left} {bottom}{across}{right} {bottom}{up}{right} {top}{back}{left} {top}", Pen * em),
        };
        return box.With(content, left + pad);

        static char To(bool drawn) => drawn ? 'L' : 'M';
    }

    private MathBox SetMarked(Atom.Marked marked, float size, float em)
    {
        var content = Inline(marked.Content, size);
        var span = Math.Max(content.Width, 0.7f * em);
        var (head, rise, middle) = (0.19f * em, 0.13f * em, 0.22f * em);
        // The arrows stretch with the content. Any mark but these three signs, or one that is not
        // a single run of words, is set as content of its own at script size.
        var mark = (marked.Mark is [Atom.Words words] ? words.Text : "") switch
        {
            "→" => Drawn(span, $"M0 {-rise}H{span}m{-head} {-rise}l{head} {rise}l{-head} {rise}"),
            "↔" => Drawn(span, $"M0 {-rise}H{span}m{-head} {-rise}l{head} {rise}l{-head} {rise}M{head} 0L0 {-rise}l{head} {-rise}"),
            "∧" => Drawn(2 * middle, $"M0 0l{middle} {-1.8f * rise}l{middle} {1.8f * rise}"),
            _ => Inline(marked.Mark, size * ScriptScale),
        };

        var lift = content.Ascent + 0.13f * em + mark.Descent;
        var side = mark.Width >= content.Width ? 0.06f * em : 0;
        return new MathBox(Math.Max(content.Width, mark.Width) + 2 * side, lift + mark.Ascent, content.Descent)
            .WithCentred(content)
            .WithCentred(mark, -lift);

        MathBox Drawn(float width, FormattableString path) => new(width, 2 * rise + Pen * em, 0) { Stroke = new(path, 0.066f * em) };
    }

    private MathBox SetSuperscript(Atom.Superscript script, MathBox? before, float size)
    {
        var content = Inline(script.Content, size * ScriptScale);
        var em = size * script.Scale;
        // At em 10, a digit with ascent 7 gives 4.2, as 3.4 would be too low; a fraction with
        // ascent 16 gives 12.4. With nothing before it the script is lifted by 4.2 too. Its own
        // descent comes on top.
        var lift = Math.Max(0.42f * em, (before?.Ascent ?? 0) - 0.36f * em) + content.Descent;
        return new MathBox(content.Width + 0.06f * em, lift + content.Ascent, 0).With(content, 0.03f * em, -lift);
    }

    private MathBox SetLink(MathBox content, float em)
    {
        var least = linkSize ?? new SKSize(2.2f * em, 1.35f * em);
        var (width, height) = (Math.Max(least.Width, content.Width), Math.Max(least.Height, content.Height));
        var side = 0.14f * em;
        // The answer box is centred on the axis, as a fraction bar is, while the content keeps its
        // baseline.
        var link = SKRect.Create(side, -_axis * em - height / 2, width, height);
        return new MathBox(width + 2 * side, -link.Top, link.Bottom) { Link = link }.WithCentred(content);
    }

    /// <summary>A bracket around <paramref name="inside"/>: the font's own, unless that is too short.</summary>
    private MathBox SetFence(Atom.Fence fence, (float Ascent, float Descent) inside, float size)
    {
        // At their full scale of 2, square brackets would dwarf the sum; a step larger than the parentheses is enough.
        var em = size * MathF.Pow(fence.Scale, 0.25f);
        var glyph = SetText(fence.Sign.ToString(), em);
        // An unmatched fence comes with an inside of no height and so keeps the font's glyph. An
        // enlarged glyph would sit too high; the shift brings its middle back to the axis of the
        // text.
        if (inside.Ascent + inside.Descent < 1.6f * size)
            return new MathBox(glyph.Width, glyph.Ascent, glyph.Descent).With(glyph, 0, (em - size) * _axis);

        var (top, bottom) = (-inside.Ascent - 0.1f * size, inside.Descent + 0.1f * size);
        var isRound = fence.Sign is '(' or ')';
        var width = (isRound ? 0.5f : 0.42f) * size;
        var (tip, back) = fence.Opens ? (width - 0.06f * size, 0.14f * size) : (0.06f * size, width - 0.14f * size);
        // The control points lie a third beyond the back, so that the curve just touches it. An
        // opening parenthesis at size 10 has its tip at 4.4, back at 1.4 and bulge at 0.4;
        // halfway, the curve is at 0.25 × 4.4 + 0.75 × 0.4 = 1.4.
        var (bulge, bend) = (back + (back - tip) / 3, (bottom - top) / 4);
        return new MathBox(width, -top, bottom)
        {
            Stroke = isRound
                ? new($"M{tip} {top}C{bulge} {top + bend} {bulge} {bottom - bend} {tip} {bottom}", Pen * size)
                : new($"M{tip} {top}H{back}V{bottom}H{tip}", Pen * size),
        };
    }
}
