/*
 * Decode sets literal brackets aside under aliases, expands tables, rewrites the brace forms by
 * regular expression and only then gives the brackets their markup. The order matters, because the
 * table and form steps write square brackets of their own, which a later bracket replacement would
 * damage.
 */
using System.Text.RegularExpressions;
using static QzGamekit.Quiz.QzMathNotation;

namespace QzGamekit.Quiz;

/// <summary>Turns the stored notation into the typesetter's markup.</summary>
public static class QzMathDecoder
{
    private static readonly Regex[] s_PATTERNS =
    [
        new("{" + A + "/" + B + "}"),
        new("{" + A + "}{" + B + "}"),
        new("{LD:" + A + "}"),
        new("{SD:" + A + "}"),
        new("{L:" + A + "}"),
        new("{SL:" + A + "}"),
        new("{R:" + A + "}"),
        new("{A:" + A + "}"),
        new("{_+}"),
        new("❑"),
    ];

    /// <exception cref="FormatException">A table's header lacks a width, or a row has more cells than the header.</exception>
    public static string Decode(string text)
    {
        text = text.Replace(HardSpace, ' ');
        foreach (var (stored, alias, _) in Brackets)
            text = text.Replace(stored, alias);

        text = ParseRegex(ParseTable(text));
        foreach (var (_, alias, markup) in Brackets)
            text = text.Replace(alias, markup);

        return text;
    }

    public static string ParseTable(string text) => ConvertTables(text, StoredTableBegin, StoredTableEnd, lines =>
    {
        var markers = ColumnMarkers(lines[0]);
        // The header survives as hidden text for the encoder to read back: "TL:3|TR:2" becomes
        // "TL--3-TR--2".
        var header = lines[0].Replace("|", "-").Replace(":", "--");
        var rows = string.Join('\n', lines.Skip(1).Select(line => DecodeRow(line, markers)));
        return $"{MarkupTableBegin}\n{Hidden}{header}}}\n{rows}\n{MarkupTableEnd}";
    });

    /// <summary>
    /// Answer boxes go first, so that "{3/{___}}" becomes "{3/#PLACEHOLDER}" and matches as a
    /// fraction. Step 1 must precede step 0, whose result "\frac{3}{4}" contains "{3}{4}" and would
    /// be matched again.
    /// </summary>
    public static string ParseRegex(string text) => Replace(text, s_PATTERNS,
        (8, AnswerBox),
        (1, @"\frac{${a}}{${b}}"),
        (0, @"\frac{${a}}{${b}}"),
        (2, @"\root[)]{${a}}"),
        (3, @"\border[1100 black]{${a}}"),
        (4, @"{${a}}^^{\leftrightarrow}"),
        (5, @"\border[0001 black]{${a}}"),
        (6, @"{${a}}^^{\rightarrow}"),
        (7, @"{${a}}^^{\land}"),
        (9, @"\square")).Replace(AnswerBox, @"\link{       }");

    private static string DecodeRow(string line, string[] markers)
    {
        var cells = line.Split('|');
        if (cells.Length > markers.Length)
            throw new FormatException($"The table row \"{line}\" has more cells than the table has columns.");

        // A row shorter than the header uses only the first markers.
        return string.Concat(cells.Select((cell, column) => markers[column] + "{" + cell + "}"));
    }
}
