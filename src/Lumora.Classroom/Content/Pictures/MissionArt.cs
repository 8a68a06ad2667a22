/*
 * Paints the mission icons, and holds the star, smile and sparkle that RewardArt reuses. Gallery
 * picks Star, Flag, Trophy or Sword by name and passes it to Sketch.Png as the drawing action.
 * Shapes are painted from back to front, so moving a call changes what is hidden. Parts designed
 * around the origin are moved, turned and scaled by Sketch.At.
 */
using static Lumora.Classroom.Content.Pictures.Palette;

namespace Lumora.Classroom.Content.Pictures;

/// <summary>The pictures of missions.</summary>
internal static class MissionArt
{
    /// <summary>A plump star around the origin, about 100 units across.</summary>
    public const string StarShape =
        "M-5-47Q0-55 5-47L17-24L44-20Q53-18 47-11L28 9L32 36Q33 45 24 41L0 29L-24 41Q-33 45-32 36L-28 9L-47-11Q-53-18-44-20L-17-24Z";

    public static void Star(Sketch sketch)
    {
        sketch.At(64, 69, () =>
        {
            sketch.Inked(StarShape, Sun.Face);
            sketch.Shine("M-35-14L-13-17L-4-35");
            sketch.Smile();
        }, scale: 1.08f);
        sketch.Sparkle(106, 22, Sky);
        sketch.Sparkle(20, 26, Berry, 0.7f);
    }

    public static void Flag(Sketch sketch)
    {
        sketch.Inked("M12 118C16 92 68 92 74 118Z", Leaf.Face);
        sketch.Shine("M24 110Q28 105 33 104");
        sketch.Inked("M44 24C66 12 84 36 116 24L104 47L116 68C84 80 66 56 44 68Z", Berry.Face);
        sketch.At(74, 47, () => sketch.Shape(StarShape, White), degrees: 8, scale: 0.28f);
        // The pole comes after the hill and the cloth, so it stands in front of the hill and
        // covers the cloth's left edge at x = 44.
        sketch.InkedBox(37, 18, 10, 88, 5, Wood.Face);
        sketch.InkedCircle(42, 15, 8, Sun.Face);
        sketch.Sparkle(100, 98, Sun);
    }

    public static void Trophy(Sketch sketch)
    {
        const string handles = "M36 28H16C14 52 26 60 42 62M92 28H112C114 52 102 60 86 62";
        // The same open line is drawn twice, 13 wide in ink and then 5 wide in gold, which leaves
        // a dark border of 4 on both sides. The cup, painted later, hides the ends.
        sketch.Shape(handles, null, Ink, 13);
        sketch.Shape(handles, null, Sun.Face, 5);
        sketch.Inked("M57 74H71Q71 90 80 98H48Q57 90 57 74Z", Sun.Edge);
        sketch.Inked("M33 18H95V44C95 68 80 80 64 80S33 68 33 44Z", Sun.Face);
        sketch.InkedBox(28, 10, 72, 11, 5, Sun.Face);
        sketch.Shine("M42 30V45Q42 55 47 62");
        sketch.At(66, 49, () => sketch.Shape(StarShape, White, Sun.Edge, 7), scale: 0.32f);
        sketch.InkedBox(36, 97, 56, 22, 6, Plum.Face);
        sketch.Box(51, 104, 26, 8, 3, Sun.Face);
    }

    public static void Sword(Sketch sketch)
    {
        // The sword is drawn upright with its point at the top, and the whole is then turned by 45
        // degrees.
        sketch.At(64, 64, () =>
        {
            sketch.InkedBox(-6, 30, 12, 26, 3, Berry.Face);
            sketch.Shape("M0-72L14-54V26H-14V-54Z", 0xFFEAF5FF);
            // Covers the right half of the blade with a darker blue. The outline follows without a
            // fill, so the two halves meet at x = 0 with no ink line between them.
            sketch.Shape("M0-72L14-54V26H0Z", 0xFFA9D4F7);
            sketch.Inked("M0-72L14-54V26H-14V-54Z");
            // The guard is painted after the blade and grip to cover their join.
            sketch.InkedBox(-29, 22, 58, 14, 7, Sun.Face);
            sketch.InkedCircle(0, 29, 8, Sky.Face);
            sketch.InkedCircle(0, 60, 9, Sun.Face);
        }, degrees: 45);
        sketch.Sparkle(36, 28, Sun);
        sketch.Sparkle(104, 88, Plum, 0.8f);
    }

    /// <summary>A happy face around the origin.</summary>
    public static void Smile(this Sketch sketch)
    {
        foreach (var side in (int[])[-1, 1])
        {
            sketch.Circle(side * 11, -3, 4.2f, Ink);
            // The glint moves the same way in both eyes, while the eyes and cheeks mirror about x
            // = 0.
            sketch.Circle(side * 11 + 1.3f, -4.5f, 1.4f, White);
            sketch.Circle(side * 19, 6, 4.2f, Berry.Face.WithAlpha(130));
        }

        sketch.Shape("M-6 6Q0 13 6 6", null, Ink, 3);
    }

    /// <summary>
    /// The shape reaches 10 units from its centre at scale 1, so 0.7 gives a reach of 7.
    /// </summary>
    public static void Sparkle(this Sketch sketch, float x, float y, Tone tone, float scale = 1) =>
        sketch.At(x, y, () => sketch.Shape("M0-10Q2-2 10 0Q2 2 0 10Q-2 2-10 0Q-2-2 0-10Z", tone.Face, tone.Face), scale: scale);
}
