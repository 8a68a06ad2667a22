/*
 * Turns a picture path into PNG bytes, or null when the path names nothing it can draw. Draw tries
 * the icon pattern and then the diagram pattern, and Icon or Diagram picks a drawing action, which
 * is handed to Sketch.Png. The paths built by Picture are read back here, so a subject's name and
 * the order of its numbers must agree in both places. The limits in Diagram are what the art
 * classes rely on when they divide and lay out.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lumora.Classroom.Content.Pictures;

/// <summary>Draws the picture that a path names. Paths come from outside, so every number is checked against its range.</summary>
internal static partial class Gallery
{
    public static byte[]? Draw(string path)
    {
        // A path that fits the icon pattern is settled here, even when its name is unknown. It
        // could not be a diagram, since those need digits after the second slash.
        if (IconPath().Match(path) is { Success: true } icon)
            return Icon(icon.Groups["name"].Value) is { } paint ? Sketch.Png(Sketch.IconSize, Sketch.IconSize, paint) : null;

        if (DiagramPath().Match(path) is not { Success: true } diagram)
            return null;

        // Both number groups share one name, so their captures form one list in path order:
        // "bar-sum/1-2-8" gives 1, 2, 8. Four digits at most keep int.Parse from overflowing.
        int[] numbers = [.. diagram.Groups["number"].Captures.Select(number => int.Parse(number.Value, CultureInfo.InvariantCulture))];
        return Diagram(diagram.Groups["subject"].Value, numbers) is { } draw ? Sketch.Png(Sketch.Width, Sketch.Height, draw) : null;
    }

    /// <summary>
    /// The list patterns also fix how many numbers a subject takes, so "grid/1-2" gives null. The
    /// path pattern admits no minus sign, so a number without a lower bound may be zero but not
    /// negative. Divisors such as parts, size and hops are kept above zero. For "bars" the limit is
    /// on the finer bar: 3 parts times 4 passes, 4 times 4 does not.
    /// </summary>
    private static Action<Sketch>? Diagram(string subject, int[] numbers) => (subject, numbers) switch
    {
        ("counters", [> 0 and var red, var blue]) when red + blue <= Picture.MostCounters =>
            sketch => sketch.Counters(red, blue, taken: 0),
        ("take-away", [> 0 and <= Picture.MostCounters and var count, var taken]) when taken <= count =>
            sketch => sketch.Counters(count, 0, taken),
        ("blocks", [> 0 and < 400 and var count]) => sketch => sketch.Blocks(count),
        ("array", [> 0 and <= 10 and var rows, > 0 and <= 10 and var columns]) => sketch => sketch.Array(rows, columns),
        ("plates", [> 0 and <= 4 and var plates, > 1 and <= 6 and var each]) => sketch => sketch.Plates(plates, each),
        ("hops", [< 100 and var start, > 0 and <= 5 and var size, > 0 and <= 6 and var hops]) =>
            sketch => sketch.Hops(start, size, hops),
        ("ruler", [< 100 and var tenths]) => sketch => sketch.Ruler(tenths),
        ("parts", [> 0 and var first, > 0 and var second]) => sketch => sketch.Parts(first, second),
        ("rest", [var whole, > 0 and var part]) when part < whole => sketch => sketch.Rest(whole, part),
        ("pie", [> 0 and var count, > 1 and <= 12 and var parts]) when count <= 3 * parts => sketch => sketch.Pies(count, parts),
        ("pizza", [var count, > 1 and <= 8 and var parts]) when count <= parts => sketch => sketch.Pizza(count, parts),
        ("bar", [var count, > 1 and <= 12 and var parts]) when count <= parts => sketch => sketch.Bar(count, 0, 0, parts),
        ("bar-sum", [var a, var b, > 1 and <= 12 and var parts]) when a + b <= parts => sketch => sketch.Bar(a, b, 0, parts),
        ("bar-rest", [var a, var b, > 1 and <= 12 and var parts]) when b <= a && a <= parts => sketch => sketch.Bar(a, 0, b, parts),
        ("bars", [var count, > 1 and var parts, > 1 and var times]) when count <= parts && parts * times <= 12 =>
            sketch => sketch.Bars(count, parts, times),
        ("grid", [<= 100 and var count]) => sketch => sketch.Grid(count),
        _ => null,
    };

    /// <summary>
    /// Names are matched whole, folder included. A new icon needs a line here as well as its
    /// drawing method.
    /// </summary>
    private static Action<Sketch>? Icon(string name) => name switch
    {
        "rewards/pencil" => RewardArt.Pencil,
        "rewards/sticker" => RewardArt.Sticker,
        "rewards/eraser" => RewardArt.Eraser,
        "rewards/book" => RewardArt.Book,
        "rewards/icecream" => RewardArt.IceCream,
        "rewards/ball" => RewardArt.Ball,
        "rewards/crown" => RewardArt.Crown,
        "rewards/seat" => RewardArt.Seat,
        "missions/star" => MissionArt.Star,
        "missions/flag" => MissionArt.Flag,
        "missions/trophy" => MissionArt.Trophy,
        "missions/sword" => MissionArt.Sword,
        _ => null,
    };

    /// <summary>
    /// Ends with \z because $ would also accept a line break after the name.
    /// </summary>
    [GeneratedRegex(@"^/?pictures/(?<name>[a-z]+/[a-z]+)\.png\z")]
    private static partial Regex IconPath();

    /// <summary>
    /// Takes one to three numbers of one to four digits. [0-9] is used because \d would also match
    /// digits of other scripts.
    /// </summary>
    [GeneratedRegex(@"^/?pictures/(?<subject>[a-z-]+)/(?<number>[0-9]{1,4})(-(?<number>[0-9]{1,4})){0,2}\.png\z")]
    private static partial Regex DiagramPath();
}
