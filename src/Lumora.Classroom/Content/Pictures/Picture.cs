namespace Lumora.Classroom.Content.Pictures;

/// <summary>Paths of the pictures that show mathematics. A path says all that <see cref="Gallery"/> needs to draw it.</summary>
internal static class Picture
{
    public const int MostCounters = 20;

    private const string Folder = "pictures/";

    public static bool IsPath(string text) => text.StartsWith(Folder, StringComparison.Ordinal);

    public static string Counters(int red, int blue) => Path("counters", red, blue);

    public static string TakeAway(int count, int taken) => Path("take-away", count, taken);

    public static string Blocks(int count) => Path("blocks", count);

    public static string Array(int rows, int columns) => Path("array", rows, columns);

    public static string Plates(int plates, int each) => Path("plates", plates, each);

    public static string Hops(int start, int size, int hops) => Path("hops", start, size, hops);

    public static string Ruler(int tenths) => Path("ruler", tenths);

    /// <summary>Two known parts of an unknown whole.</summary>
    public static string Parts(int first, int second) => Path("parts", first, second);

    /// <summary>A known whole with one known part.</summary>
    public static string Rest(int whole, int part) => Path("rest", whole, part);

    public static string Pie(int count, int parts) => Path("pie", count, parts);

    public static string Pizza(int count, int parts) => Path("pizza", count, parts);

    public static string Bar(int count, int parts) => Path("bar", count, parts);

    public static string BarSum(int first, int second, int parts) => Path("bar-sum", first, second, parts);

    public static string BarRest(int count, int taken, int parts) => Path("bar-rest", count, taken, parts);

    /// <summary>A bar above the same bar cut finer.</summary>
    public static string Bars(int count, int parts, int times) => Path("bars", count, parts, times);

    public static string Grid(int hundredths) => Path("grid", hundredths);

    private static string Path(string subject, params int[] numbers) => $"{Folder}{subject}/{string.Join('-', numbers)}.png";
}
