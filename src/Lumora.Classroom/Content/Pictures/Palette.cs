/*
 * Holds the colours shared by the art classes, which import them with a static using. Plain
 * colours stand alone, while a Tone pairs a fill with the darker shade used for its outline or
 * shadow.
 */
using SkiaSharp;

namespace Lumora.Classroom.Content.Pictures;

/// <summary>A colour and its darker shade.</summary>
internal readonly record struct Tone(SKColor Face, SKColor Edge);

/// <summary>The game's colours, so that pictures look at home on its cards.</summary>
internal static class Palette
{
    /// <summary>
    /// The first two hex digits are the opacity, so they must be FF for a solid colour.
    /// </summary>
    public static readonly SKColor Ink = 0xFF3B2F4A;
    public static readonly SKColor White = SKColors.White;
    /// <summary>
    /// Opacity 0x99 is 153 of 255, or 60 percent, so the colour beneath shows through.
    /// </summary>
    public static readonly SKColor Shine = 0x99FFFFFF;
    public static readonly SKColor Cream = 0xFFF3E6CC;
    public static readonly SKColor Blush = 0xFFFFA9B8;
    public static readonly SKColor PaleSky = 0xFFCFE8FC;

    public static readonly Tone Leaf = new(0xFF4CB85C, 0xFF2E8540);
    public static readonly Tone Sky = new(0xFF3FA7F5, 0xFF1F73C2);
    public static readonly Tone Berry = new(0xFFF0566E, 0xFFB83350);
    public static readonly Tone Sun = new(0xFFFFC83D, 0xFFD9961A);
    public static readonly Tone Plum = new(0xFF8E6BE8, 0xFF6243B8);
    public static readonly Tone Wood = new(0xFFE3A869, 0xFFA96F3A);
    public static readonly Tone Stone = new(0xFFB9BCCB, 0xFF868AA0);
    public static readonly Tone Orange = new(0xFFFF9A45, 0xFFD06A1C);
    /// <summary>
    /// Both shades are pale; Counters uses them for beads that are crossed out.
    /// </summary>
    public static readonly Tone Faded = new(0xFFFBDDE2, 0xFFE7A9B4);
}
