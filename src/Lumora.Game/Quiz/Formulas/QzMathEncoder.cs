/*
 * Encode mirrors the decoder: marked-up brackets become aliases, tables and then forms return to
 * the stored notation, and the aliases become plain brackets last. The result is normalised rather
 * than identical to what was typed: "{3}{4}" comes back as "{3/4}", and an answer box of whatever
 * length as "{___}".
 */
using System.Text.RegularExpressions;
using static QzGamekit.Quiz.QzMathNotation;

namespace QzGamekit.Quiz;

/// <summary>Turns the typesetter's markup back into the stored notation.</summary>
public static class QzMathEncoder
{
    /// <summary>
    /// QzMathCounter uses this array by index too, so a change of order must be carried into both
    /// classes.
    /// </summary>
    internal static readonly Regex[] s_PATTERNS =
    [
        new(@"\\frac{" + A + "}{" + B + "}"),
        new(@"\\root\[\)\]\s*{" + A + "}"),
        new(@"\\border\[1100 black\]\s*{" + A + "}"),
        new("{" + A + @"}\^\^{\\leftrightarrow}"),
        new(@"\\border\[0001 black\]\s*{" + A + "}"),
        new("{" + A + @"}\^\^{\\rightarrow}"),
        new("{" + A + @"}\^\^{\\land}"),
        new(@"\\link{\s+}"),
        new(@"\\square"),
    ];

    /// <exception cref="FormatException">A table's header lacks a width, or a row holds none of its columns.</exception>
    public static string Encode(string text)
    {
        foreach (var (_, alias, markup) in Brackets)
            text = text.Replace(markup, alias);

        text = ParseRegex(ParseTable(text));
        foreach (var (stored, alias, _) in Brackets)
            text = text.Replace(alias, stored);

        return text;
    }

    public static string ParseTable(string text) => ConvertTables(text, MarkupTableBegin, MarkupTableEnd, lines =>
    {
        // The double dash is replaced before the single one: "TL--3-TR--2" becomes "TL:3-TR:2" and
        // then "TL:3|TR:2".
        var header = lines[0].Replace(Hidden, "").Replace("}", "").Replace("--", ":").Replace("-", "|");
        var separators = ColumnMarkers(header).Select((marker, column) => (column > 0 ? "}" : "") + marker + "{").ToArray();
        var rows = string.Join('\n', lines.Skip(1).Select(line => EncodeRow(line, separators))).Trim();
        return $"{StoredTableBegin}\n{header}\n{rows}\n{StoredTableEnd}";
    });

    public static string ParseRegex(string text) => Replace(text, s_PATTERNS,
        (7, AnswerBox),
        (0, "{${a}/${b}}"),
        (1, "{LD:${a}}"),
        (2, "{SD:${a}}"),
        (3, "{L:${a}}"),
        (4, "{SL:${a}}"),
        (5, "{R:${a}}"),
        (6, "{A:${a}}"),
        (8, "❑")).Replace(AnswerBox, "{___}");

    private static string EncodeRow(string line, string[] separators)
    {
        // For "\lhold[3]{a}\rhold[2]{b}" the separators are "\lhold[3]{" and "}\rhold[2]{". The
        // split gives "", "a" and "b}"; the empty start is skipped, and the last brace is cut off
        // after joining, which leaves "a|b".
        var cells = string.Join('|', line.Split(separators, StringSplitOptions.None).Skip(1));
        return cells.Length > 0 ? cells[..^1] : throw new FormatException($"The table row \"{line}\" holds no cell.");
    }
}
