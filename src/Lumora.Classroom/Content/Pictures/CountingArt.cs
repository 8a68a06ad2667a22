/*
 * Draws counting pictures as extension methods on Sketch. Gallery checks the numbers in a path and
 * then calls Counters, Array, Plates or Blocks with them. Those four lay their shapes out from the
 * middle of the sketch, working out a cell size or pitch first and then placing items by row and
 * column. Lattice draws the ruled rectangles for frames and blocks here, and FractionArt uses it
 * for the hundred square. Nothing is kept between calls.
 */
using static Lumora.Classroom.Content.Pictures.Palette;

namespace Lumora.Classroom.Content.Pictures;

/// <summary>Things to count: counters in frames of ten, arrays, plates of oranges and place-value blocks.</summary>
internal static class CountingArt
{
    private const float MiddleX = Sketch.Width / 2f;
    private const float MiddleY = Sketch.Height / 2f;

    /// <summary>Red counters, then blue ones; the last <paramref name="taken"/> are crossed out.</summary>
    public static void Counters(this Sketch sketch, int red, int blue, int taken)
    {
        const float gap = 10;
        // A second frame appears from 11 counters on. Two frames hold 20, the limit Gallery
        // enforces through Picture.MostCounters; a 21st counter would land beyond the last frame.
        int count = red + blue, frames = count > 10 ? 2 : 1;
        // Two frames need the smaller cell: 2 × 5 × 28 plus the gap of 10 is 290 units across. A
        // frame is two cells high, so one cell above the middle centres it.
        float cell = frames == 1 ? 54 : 28, top = MiddleY - cell;
        float Left(int frame) => MiddleX - (frames * (5 * cell + gap) - gap) / 2 + frame * (5 * cell + gap);

        for (var frame = 0; frame < frames; frame++)
            sketch.Lattice(Left(frame), top, cell, 5, 2, new Tone(White, Wood.Face), corner: 8, line: 2.5f);

        for (var index = 0; index < count; index++)
        {
            // Integer division splits the index into frame, row and column. Index 13 gives frame
            // 1, row 0, column 3; the added 0.5 moves the bead to the centre of its cell.
            float x = Left(index / 10) + (index % 5 + 0.5f) * cell, y = top + (index % 10 / 5 + 0.5f) * cell;
            // Crossing out starts from the end: with 7 counters and 2 taken, indexes 5 and 6 are
            // marked.
            var gone = index >= count - taken;
            sketch.Bead(x, y, cell * 0.36f, gone ? Faded : index < red ? Berry : Sky);
            if (gone)
                sketch.Cross(x, y, cell * 0.26f);
        }
    }

    public static void Array(this Sketch sketch, int rows, int columns)
    {
        Tone[] tones = [Berry, Sky, Sun, Leaf, Plum];
        // The tightest limit wins: 2 rows of 3 keep the full 42, while 10 by 10 shrinks to 11.4 so
        // that the height stays within 114.
        var cell = Math.Min(42, Math.Min(114f / rows, 290f / columns));
        for (var row = 0; row < rows; row++)
        {
            // Offsets run evenly about zero, so four rows sit at -1.5, -0.5, 0.5 and 1.5 cells
            // from the middle.
            var y = MiddleY + (row - (rows - 1) / 2f) * cell;
            for (var column = 0; column < columns; column++)
                sketch.Bead(MiddleX + (column - (columns - 1) / 2f) * cell, y, cell * 0.4f, tones[row % tones.Length]);
        }
    }

    public static void Plates(this Sketch sketch, int plates, int each)
    {
        // Up to 116 units per plate, less when the plates must share the width. Plate is designed
        // for a pitch of 100, hence the scale below.
        var pitch = Math.Min(116f, (float)Sketch.Width / plates);
        for (var plate = 0; plate < plates; plate++)
            sketch.At(MiddleX + (plate - (plates - 1) / 2f) * pitch, MiddleY, () => sketch.Plate(each), scale: pitch / 100);
    }

    public static void Blocks(this Sketch sketch, int count)
    {
        int hundreds = count / 100, tens = count / 10 % 10, ones = count % 10;

        // In cubes: a flat takes 11 with its gap, a rod 1.7, and a column of five ones 1.7.
        var width = hundreds * 11 + tens * 1.7f + (ones + 4) / 5 * 1.7f + 0.5f;
        // For 234 the width is 22 + 5.1 + 1.7 + 0.5 = 29.3 cubes, so a cube is about 9.97 units.
        // Small numbers stop at 11.
        var cube = Math.Min(11, 292 / width);
        // The loops below move x along as they draw, so hundreds, tens and ones must keep this
        // order.
        float x = MiddleX - width * cube / 2, top = MiddleY - 5 * cube;
        for (var flat = 0; flat < hundreds; flat++, x += 11 * cube)
            sketch.Lattice(x, top, cube, 10, 10, Sky, corner: 1.5f, line: 1);
        for (var rod = 0; rod < tens; rod++, x += 1.7f * cube)
            sketch.Lattice(x, top, cube, 1, 10, Leaf, corner: 1.5f, line: 1);
        // Ones stack upwards from the bottom row in columns of five; one / 5 is integer division,
        // so the sixth starts a new column 1.7 cubes to the right.
        for (var one = 0; one < ones; one++)
            sketch.Box(x + (0.6f + one / 5 * 1.7f) * cube, top + (9 - one % 5 * 1.7f) * cube, cube, cube, 1.5f, Sun.Face, Sun.Edge, 1.2f);
    }

    /// <summary>A rectangle ruled into squares.</summary>
    public static void Lattice(
        this Sketch sketch, float x, float y, float cell, int columns, int rows, Tone tone, float corner, float line)
    {
        // The box already draws the outer edges, so the rules start at 1 and are thinner than the
        // outline.
        sketch.Box(x, y, columns * cell, rows * cell, corner, tone.Face, tone.Edge, line);
        for (var column = 1; column < columns; column++)
            sketch.Line(x + column * cell, y, x + column * cell, y + rows * cell, tone.Edge, line * 0.6f);
        for (var row = 1; row < rows; row++)
            sketch.Line(x, y + row * cell, x + columns * cell, y + row * cell, tone.Edge, line * 0.6f);
    }

    private static void Plate(this Sketch sketch, int oranges)
    {
        sketch.Circle(0, 0, 46, PaleSky, Sky.Face, 2.5f);
        sketch.Circle(0, 0, 38, White);
        for (var index = 0; index < oranges; index++)
        {
            // The ring widens with the number of oranges: 2 sit at radius 15 and 6 at radius 25,
            // which still keeps them inside the inner circle of 38.
            var spot = Sketch.Around(0, 0, 10 + 2.5f * oranges, (index + 0.5f) / oranges);
            sketch.Bead(spot.X, spot.Y, 10.5f, Orange);
            sketch.At(spot.X, spot.Y - 8, () => sketch.Shape("M0 0Q1-6 8-4Q6 2 0 0Z", Leaf.Face, Leaf.Edge, 1));
        }
    }
}
