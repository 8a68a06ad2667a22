namespace Lumora.Classroom.Content.Questions;

/// <summary>The notation in which quiz documents store mathematics.</summary>
internal static class Formula
{
    public const string Unknown = "❑";
    public const string Blank = "{___}";

    /// <summary>A space that is not trimmed.</summary>
    public const string Gap = "\u05E0";

    /// <summary>A line break inside a chip.</summary>
    public const string ChipBreak = ";;";

    public static string Fraction(object top, object bottom) => $"{{{top}/{bottom}}}";

    public static string Stack(object top, object bottom) => $"{{{top}}}{{{bottom}}}";

    public static string LongDivision(int dividend, int divisor) => $"{divisor}{{LD:{dividend}}}";

    public static string ShortDivision(int dividend, int divisor) => $"{divisor}{{SD:{dividend}}}";

    public static string Line(string points) => $"{{L:{points}}}";

    public static string Segment(string points) => $"{{SL:{points}}}";

    public static string Ray(string points) => $"{{R:{points}}}";

    public static string Angle(string points) => $"{points[0]}{{A:{points[1]}}}{points[2]}";

    /// <summary>Names on the left and amounts on the right; widths are in ems.</summary>
    public static string Table(IEnumerable<(string Name, string Amount)> rows) =>
        $"#BEGIN-TABLE\nTL:6|TR:6\n{string.Join('\n', rows.Select(row => $"{row.Name}|{row.Amount}"))}\n#END-TABLE";

    public static string Lines(params string[] lines) => string.Join('\n', lines.Where(line => line.Length > 0));

    public static string Fill(string text, object value) => text.Replace(Unknown, $"{value}", StringComparison.Ordinal);
}
