using System.Text;
using System.Text.RegularExpressions;

namespace QzGamekit.Quiz;

/// <summary>What the decoder, the encoder and the counter share.</summary>
internal static class QzMathNotation
{
    public const string A = "(?<a>" + Operand + ")";
    public const string B = "(?<b>" + Operand + ")";

    /// <summary>Stands for an answer box meanwhile, so that one may be an operand.</summary>
    public const string AnswerBox = "#PLACEHOLDER";

    /// <summary>Authors type this letter for a space that trimming must not remove.</summary>
    public const char HardSpace = '\u05E0';

    public const string StoredTableBegin = "#BEGIN-TABLE";
    public const string StoredTableEnd = "#END-TABLE";
    public const string Hidden = @"{\size[0]";
    public const string MarkupTableBegin = Hidden + "BEGIN-TABLE}";
    public const string MarkupTableEnd = Hidden + "END-TABLE}";

    /// <summary>Brackets go by their aliases meanwhile, because the markup has brackets of its own.</summary>
    public static readonly (string Stored, string Alias, string Markup)[] Brackets =
    [
        ("(", "#PARENTLEFT1", @"{\size[1](}"),
        (")", "#PARENTRIGHT1", @"{\size[1])}"),
        ("[", "#PARENTLEFT2", @"{\size[2][}"),
        ("]", "#PARENTRIGHT2", @"{\size[2]]}"),
    ];

    // "A-z" is meant: it takes in the backslash, so that \square is an operand.
    private const string Operand = @"[0-9A-zก-ฮ❑#.\-–×+÷,()\s]+";

    /// <summary>Applies patterns, given by their index, one after another.</summary>
    public static string Replace(string text, Regex[] patterns, params ReadOnlySpan<(int Pattern, string With)> steps)
    {
        foreach (var (pattern, with) in steps)
            text = patterns[pattern].Replace(text, with);

        return text;
    }

    /// <summary>Replaces each table, with its two marks, by what <paramref name="convert"/> makes of its lines.</summary>
    public static string ConvertTables(string text, string begin, string end, Func<string[], string> convert)
    {
        var pieces = text.Split(begin);
        var result = new StringBuilder(pieces[0]);
        foreach (var piece in pieces.Skip(1))
        {
            var parts = piece.Split(end);
            result.Append(convert(parts[0].Trim().Split('\n'))).Append(parts.ElementAtOrDefault(1));
        }

        return result.ToString();
    }

    /// <summary>The command that holds each column of a table header such as "TL:3|TR:2".</summary>
    public static string[] ColumnMarkers(string header) =>
    [
        .. header.Split('|').Select(item => item.Split(':') is [var code, var width, ..]
            ? $@"\{(code == "TL" ? "lhold" : "rhold")}[{width}]"
            : throw new FormatException($"The table column \"{item}\" has no width.")),
    ];
}
