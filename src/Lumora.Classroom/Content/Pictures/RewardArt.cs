/*
 * Paints the icons of the reward shop, which Gallery selects by name and passes to Sketch.Png. The
 * methods work alone and keep no state, but borrow the star, smile and sparkle from MissionArt.
 * Shapes go down from back to front, so a later one hides the joins and rough ends of earlier
 * ones. Tilted objects are drawn straight around the origin and turned as a whole by Sketch.At.
 */
using static Lumora.Classroom.Content.Pictures.Palette;

namespace Lumora.Classroom.Content.Pictures;

/// <summary>The pictures of the reward shop.</summary>
internal static class RewardArt
{
    public static void Pencil(Sketch sketch)
    {
        sketch.At(64, 64, () =>
        {
            sketch.InkedBox(-16, -62, 32, 30, 10, Blush);
            sketch.Inked("M-16 34L0 68L16 34Z", 0xFFFFE6BF);
            sketch.Inked("M-5 57L0 68L5 57Z", Ink);
            // The body and its shaded strip are filled without ink, and the outline is added
            // afterwards with no fill, so no line divides light from shade.
            sketch.Box(-16, -36, 32, 70, 0, Sun.Face);
            sketch.Box(6, -36, 10, 70, 0, Sun.Edge);
            sketch.InkedBox(-16, -36, 32, 70, 1, null);
            // The metal band spans y = -44 to -32, covering both the end of the rubber at -32 and
            // the top of the body at -36.
            sketch.InkedBox(-17, -44, 34, 12, 3, Stone.Face);
            sketch.Shine("M-8-23V16");
        }, degrees: 45);
        sketch.Sparkle(30, 30, Sky);
        sketch.Sparkle(100, 98, Berry, 0.8f);
    }

    public static void Sticker(Sketch sketch)
    {
        // The long arc runs from (116, 70) to (70, 116) and closes with a straight cut at the
        // lower right. The flap at the end starts and finishes on the same two points, so they
        // must change together.
        const string peeled = "M116 70A52 52 0 1 0 70 116Z";
        sketch.Inked(peeled, White);
        // A radius of 45 inside 52 leaves a white rim of 7.
        sketch.Shape("M108 75A45 45 0 1 0 75 108Z", Plum.Face);
        sketch.At(61, 63, () =>
        {
            // The line width grows as the star shrinks: 5 at scale 0.68 here, 7 at 0.42 on the
            // book and 8 at 0.38 on the seat, a product of about 3 each time.
            sketch.Shape(MissionArt.StarShape, Sun.Face, Ink, 5);
            sketch.Smile();
        }, degrees: -10, scale: 0.68f);
        sketch.Inked("M116 70C92 70 72 88 70 116Z", Cream);
    }

    public static void Eraser(Sketch sketch)
    {
        sketch.At(64, 60, () =>
        {
            sketch.InkedBox(-52, -24, 100, 48, 12, Blush);
            sketch.Shine("M-43-6Q-43-15-34-15H-28");
            // The sleeve is slightly taller than the rubber and covers its right end, leaving the
            // left part bare.
            sketch.InkedBox(-17, -27, 68, 54, 5, Sky.Face);
            sketch.At(17, -2, sketch.Smile);
        }, degrees: -28);
        sketch.Circle(50, 113, 3.5f, Blush);
        sketch.Circle(63, 108, 2.5f, Blush);
        sketch.Circle(74, 114, 3, Blush);
    }

    public static void Book(Sketch sketch) => sketch.At(64, 64, () =>
    {
        // Back cover, pages, bookmark and front cover follow in that order. The front cover stops
        // at y = 30, so the pages and the ribbon show below it.
        sketch.InkedBox(-40, -50, 80, 100, 10, Leaf.Edge);
        sketch.Inked("M40 30H-29A9 9 0 0 0-29 50H40Q34 40 40 30Z", White);
        sketch.Inked("M8 38H24V59L16 53L8 59Z", Berry.Face);
        sketch.Inked("M-26-50H34Q40-50 40-44V30H-26Z", Leaf.Face);
        sketch.At(7, -18, () => sketch.Shape(MissionArt.StarShape, Sun.Face, Ink, 7), scale: 0.42f);
        sketch.Shine("M-12 10H26M-4 19H18");
    }, degrees: -7);

    public static void IceCream(Sketch sketch)
    {
        sketch.Shape("M38 70L64 122L90 70Z", Wood.Face);
        sketch.Shape("M46 84L69 110M60 76L76 95M82 84L59 110M68 76L52 95", null, Wood.Edge, 2.5f);
        // The cone is outlined after the waffle lines so that the ink covers their ends. The scoop
        // then hides the top edge.
        sketch.Inked("M38 70L64 122L90 70Z");
        sketch.Inked("M33 58C28 12 100 12 95 58C106 66 96 80 85 74C80 84 68 82 64 76C58 84 46 82 43 74C32 80 22 66 33 58Z", Blush);
        sketch.Shine("M41 46Q43 37 51 33");
        sketch.At(64, 55, sketch.Smile, scale: 0.9f);
        sketch.Shape("M66 12Q68 5 76 4", null, Leaf.Edge, 3);
        sketch.InkedCircle(64, 19, 8, Berry.Face);
    }

    public static void Ball(Sketch sketch)
    {
        const string swirl = "M0 0Q-18-24 0-52A52 52 0 0 1 45-26Q12-28 0 0Z";
        Tone[] tones = [Berry, Sun, Sky];
        sketch.At(64, 64, () =>
        {
            sketch.Circle(0, 0, 52, White);
            // One swirl is turned for each tone, to -50, 70 and 190 degrees. The step of 120 suits
            // three tones; another number of them needs a different angle.
            for (var panel = 0; panel < tones.Length; panel++)
                sketch.At(0, 0, () => sketch.Inked(swirl, tones[panel].Face), degrees: 120 * panel - 50);
            // Redraws the rim with a transparent fill, so one even line lies over the outer edges
            // of the panels.
            sketch.Circle(0, 0, 52, 0, Ink, 4);
            sketch.InkedCircle(0, 0, 10, Leaf.Face);
            sketch.Shine("M-31-30Q-25-37-17-40");
        });
    }

    public static void Crown(Sketch sketch)
    {
        sketch.Inked("M24 96L15 42L42 64L64 26L86 64L113 42L104 96Z", Sun.Face);
        sketch.Shine("M26 62L30 83");
        sketch.InkedBox(20, 92, 88, 18, 7, Sun.Edge);
        // The three balls share their x values with the crown's tips at 15, 64 and 113, so they
        // must move with the outline.
        sketch.InkedCircle(15, 39, 7, Sky.Face);
        sketch.InkedCircle(64, 22, 8, Berry.Face);
        sketch.InkedCircle(113, 39, 7, Sky.Face);
        sketch.Inked("M64 58L75 71L64 84L53 71Z", Berry.Face);
        // The dots are even about x = 64 and sit on the middle of the band, which runs from y = 92
        // to 110.
        foreach (var x in (int[])[38, 55, 73, 90])
            sketch.Circle(x, 101, 3, White);
    }

    public static void Seat(Sketch sketch)
    {
        sketch.InkedBox(30, 96, 12, 24, 4, Wood.Face);
        sketch.InkedBox(86, 96, 12, 24, 4, Wood.Face);
        sketch.InkedBox(28, 10, 72, 80, 22, Berry.Face);
        sketch.Shine("M37 36Q37 23 49 19");
        sketch.At(64, 45, () => sketch.Shape(MissionArt.StarShape, Sun.Face, Ink, 8), scale: 0.38f);
        sketch.InkedBox(22, 84, 84, 22, 8, Berry.Edge);
        sketch.InkedBox(28, 72, 72, 19, 8, Blush);
        // The arm rests come last: they overlap the ends of the cushion, which reaches from 28 to
        // 100, and so make it look set between them.
        sketch.InkedBox(12, 58, 22, 48, 11, Berry.Face);
        sketch.InkedBox(94, 58, 22, 48, 11, Berry.Face);
    }
}
