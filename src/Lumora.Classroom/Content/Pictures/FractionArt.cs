/*
 * Draws fractions as shaded parts of a whole, for paths that Gallery has already checked. Pies and
 * Pizza go round slice by slice, Bar and Bars share Strip, and Grid shades a square and rules it
 * with CountingArt's Lattice. Parts are counted from zero and the shaded ones come first. Later
 * shapes cover earlier ones, so the drawing order matters.
 */
using static Lumora.Classroom.Content.Pictures.Palette;

namespace Lumora.Classroom.Content.Pictures;

/// <summary>Wholes cut into equal parts: pies, pizzas, bars and the hundred square.</summary>
internal static class FractionArt
{
    private const float MiddleX = Sketch.Width / 2f;
    private const float MiddleY = Sketch.Height / 2f;

    /// <summary>As many pies as the slices need.</summary>
    public static void Pies(this Sketch sketch, int count, int parts)
    {
        // Rounds up: 9 quarters need (9 + 3) / 4 = 3 pies. Gallery allows at most three pies'
        // worth of slices, and parts must not be zero.
        var pies = (count + parts - 1) / parts;
        // Three pies of radius 45 take 3 × 99 - 9 = 288 units across; at radius 56 they would take
        // 354.
        float radius = pies < 3 ? 56 : 45;
        // Runs to the end of the last pie, so its unused slices are drawn white. slice / parts
        // picks the pie and slice % parts the place in it.
        for (var slice = 0; slice < pies * parts; slice++)
        {
            var x = MiddleX + (slice / parts - (pies - 1) / 2f) * (2 * radius + 9);
            sketch.Slice(x, MiddleY, radius, slice % parts, parts, slice < count ? Berry.Face : White, Ink, 2.5f);
        }
    }

    public static void Pizza(this Sketch sketch, int count, int parts)
    {
        const float radius = 52;
        sketch.Circle(MiddleX, MiddleY, 59, Cream);
        // Missing slices get a thin outline first, so that the thicker edges of the remaining
        // slices lie over it.
        for (var slice = count; slice < parts; slice++)
            sketch.Slice(MiddleX, MiddleY, radius, slice, parts, null, 0xFFC9AE86, 1.8f);

        for (var slice = 0; slice < count; slice++)
        {
            sketch.Slice(MiddleX, MiddleY, radius, slice, parts, Wood.Face, null);
            // The radius is 7 less than the layer beneath, which leaves a rim of crust showing.
            sketch.Slice(MiddleX, MiddleY, radius - 7, slice, parts, Sun.Face, null);
            var toppings = parts <= 4 ? 2 : 1;
            for (var topping = 0; topping < toppings; topping++)
            {
                // Toppings spread evenly over the slice's share of the turn: in the first of four
                // slices they sit at 1/16 and 3/16 of the circle.
                var spot = Sketch.Around(MiddleX, MiddleY, 32, (slice + (topping + 0.5f) / toppings) / parts);
                sketch.Circle(spot.X, spot.Y, 6, Berry.Face, Berry.Edge, 1);
            }

            var herb = Sketch.Around(MiddleX, MiddleY, 17, (slice + 0.5f) / parts);
            sketch.Circle(herb.X, herb.Y, 2.2f, Leaf.Face);
            sketch.Slice(MiddleX, MiddleY, radius, slice, parts, null, Wood.Edge, 2.5f);
        }
    }

    /// <summary>Blue parts, then yellow ones; the last <paramref name="taken"/> of them are crossed out.</summary>
    public static void Bar(this Sketch sketch, int blue, int yellow, int taken, int parts) =>
        sketch.Strip(26, 68, blue, yellow, taken, parts);

    public static void Bars(this Sketch sketch, int count, int parts, int times)
    {
        sketch.Strip(10, 44, count, 0, 0, parts);
        // Multiplying both numbers keeps the shaded length equal: 1 of 2 with times 3 gives 3 of 6
        // directly below.
        sketch.Strip(66, 44, 0, count * times, 0, parts * times);
    }

    /// <summary>Shaded column by column, so that tenths can be seen.</summary>
    public static void Grid(this Sketch sketch, int hundredths)
    {
        const float cell = 11.5f, left = MiddleX - 5 * cell, top = MiddleY - 5 * cell;
        sketch.Box(left, top, 10 * cell, 10 * cell, 0, White);
        // Full tenths first, then the odd hundredths downwards in the next column: 37 fills three
        // columns and 7 cells of the fourth. The ruling comes last with a transparent face, so the
        // shading shows through.
        sketch.Box(left, top, hundredths / 10 * cell, 10 * cell, 0, Sun.Face);
        sketch.Box(left + hundredths / 10 * cell, top, cell, hundredths % 10 * cell, 0, Sun.Face);
        sketch.Lattice(left, top, cell, 10, 10, new Tone(0, Ink), corner: 1, line: 1.6f);
    }

    private static void Strip(this Sketch sketch, float top, float height, int blue, int yellow, int taken, int parts)
    {
        var width = 284f / parts;
        var filled = blue + yellow;
        for (var part = 0; part < parts; part++)
        {
            var x = 8 + part * width;
            // The crossed-out parts end where the filled ones end: 5 filled with 2 taken marks
            // parts 3 and 4. This is tested before the colours, so it overrides both blue and
            // yellow.
            var gone = part >= filled - taken && part < filled;
            var fill = gone ? PaleSky : part < blue ? Sky.Face : part < filled ? Sun.Face : White;
            sketch.Box(x, top, width, height, 0, fill, Ink, 2.5f);
            if (gone)
                sketch.Cross(x + width / 2, top + height / 2, Math.Min(12, width * 0.28f));
        }
    }
}
