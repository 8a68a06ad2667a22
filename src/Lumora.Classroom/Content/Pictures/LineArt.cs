/*
 * Draws numbers as lengths, in two families. Hops and Ruler set labels and markers on the axis
 * drawn by NumberLine, which shares the Left, Length and Axis constants with them. Parts and Rest
 * both go through Model, which stacks a whole above its two parts, with "?" standing for the
 * unknown one. Gallery supplies numbers that keep the divisions here away from zero.
 */
using Lumora.Classroom.Content.Questions;
using static Lumora.Classroom.Content.Pictures.Palette;

namespace Lumora.Classroom.Content.Pictures;

/// <summary>Numbers as lengths: number lines and part-and-whole bars.</summary>
internal static class LineArt
{
    private const float Left = 30;
    private const float Length = 240;
    private const float Axis = 80;
    /// <summary>
    /// The tip is at the origin and the shaft rises from it, so the arrow is placed by the point it
    /// marks.
    /// </summary>
    private const string Arrow = "M0 0L-14-20H-6V-46H6V-20H14Z";

    /// <summary>A frog's hops. Where it lands is the question, so that place shows a question mark.</summary>
    public static void Hops(this Sketch sketch, int start, int size, int hops)
    {
        // The hops fill the whole line: 4 hops of 3 make 12 steps of 20 units, so one hop is 60
        // wide.
        var step = Length / (size * hops);
        sketch.NumberLine(size * hops, major: size);
        for (var hop = 0; hop < hops; hop++)
        {
            var width = size * step;
            sketch.At(Left + hop * width, Axis - 9, () =>
            {
                // Invariant formatting keeps a point as the decimal mark; a culture with a decimal
                // comma would change the path's coordinates.
                sketch.Shape(FormattableString.Invariant($"M1 0C6-36 {width - 8}-36 {width - 3}-5"), null, Leaf.Face, 3);
                sketch.At(width - 2, 0, () => sketch.Shape("M0 0L-5-9H5Z", Leaf.Face, Leaf.Face), degrees: -14);
            });
            // From 4, hops of 3 are labelled 4, 7, 10, 13, and the landing place gets the question
            // mark below. With hops of 1, just the start is labelled.
            if (hop == 0 || size > 1)
                sketch.Text($"{start + hop * size}", Left + hop * width, Axis + 22, 17, Ink);
        }

        sketch.Circle(Left + Length, Axis + 23, 12, Sun.Face, Sun.Edge);
        sketch.Text("?", Left + Length, Axis + 23, 17, Ink);
        sketch.At(Left - 6, Axis - 24, sketch.Frog);
    }

    public static void Ruler(this Sketch sketch, int tenths)
    {
        sketch.NumberLine(10, major: 5);
        // The line covers the unit around the number: 37 tenths run from 3 to 4, with the arrow at
        // 30 + 7 × 24 = 198.
        sketch.Text($"{tenths / 10}", Left, Axis + 23, 20, Ink);
        sketch.Text($"{tenths / 10 + 1}", Left + Length, Axis + 23, 20, Ink);
        sketch.At(Left + tenths % 10 * Length / 10, Axis - 13, () => sketch.Shape(Arrow, Berry.Face, Berry.Edge));
    }

    /// <summary>
    /// The cast to float comes before the division; whole-number division would make the share
    /// zero.
    /// </summary>
    public static void Parts(this Sketch sketch, int first, int second) =>
        sketch.Model("?", $"{(Number)first}", $"{(Number)second}", (float)first / (first + second));

    public static void Rest(this Sketch sketch, int whole, int part) =>
        sketch.Model($"{(Number)whole}", $"{(Number)part}", "?", (float)part / whole);

    private static void Model(this Sketch sketch, string whole, string first, string second, float share)
    {
        // A tiny part would have no room for its number.
        var split = 280 * Math.Clamp(share, 0.27f, 0.73f);
        sketch.Label(whole, 10, 12, 280, Plum);
        sketch.Label(first, 10, 64, split - 3, Berry);
        // The parts leave a gap of 6 between them, and the second ends at 290 like the whole,
        // whatever the split.
        sketch.Label(second, 13 + split, 64, 277 - split, Sky);
    }

    private static void Label(this Sketch sketch, string text, float x, float y, float width, Tone tone)
    {
        // The text itself selects the look: "?" gets a white box with coloured writing, a known
        // number the reverse.
        var known = text != "?";
        sketch.Box(x, y, width, 44, 10, known ? tone.Face : White, tone.Edge, 2.5f);
        sketch.Text(text, x + width / 2, y + 22, 22, known ? White : tone.Edge);
    }

    private static void NumberLine(this Sketch sketch, int steps, int major)
    {
        sketch.Line(8, Axis, 292, Axis, Ink, 2.5f);
        sketch.At(0, Axis, () => sketch.Shape("M14-5L8 0L14 5M286-5L292 0L286 5", null, Ink, 2.5f));
        // Both ends get a tick, so there is one more than there are steps. Hops passes its size as
        // major, which puts the tall ticks where the frog lands.
        for (var tick = 0; tick <= steps; tick++)
        {
            float x = Left + tick * Length / steps, reach = tick % major == 0 ? 8 : 4.5f;
            sketch.Line(x, Axis - reach, x, Axis + reach, Ink, tick % major == 0 ? 2.5f : 1.5f);
        }
    }

    private static void Frog(this Sketch sketch)
    {
        sketch.Shape("M-13-6A6.5 6.5 0 1 1-2-9H2A6.5 6.5 0 1 1 13-6C22 4 14 13 0 13S-22 4-13-6Z", Leaf.Face, Ink, 1.8f);
        foreach (var side in (int[])[-1, 1])
        {
            sketch.Circle(side * 8, -10, 4, White);
            // The pupils shift right on both sides rather than being mirrored, so the frog looks
            // along the line.
            sketch.Circle(side * 8 + 1, -10, 2.2f, Ink);
            sketch.Circle(side * 11, 3, 2.5f, Blush);
        }

        sketch.Shape("M-6 2Q0 8 6 2", null, Ink, 1.8f);
    }
}
