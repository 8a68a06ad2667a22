/*
 * Reads the backslash commands of the markup. TryCommand matches a name at the current position; a
 * sign joins the letters being gathered, while TryForm turns a form into an atom or a change of
 * size. A form that lacks what it needs returns false, and the text consumed so far is then shown
 * as it stands. Cells and matrices are read by a parser of their own over part of the text.
 */
using System.Globalization;

namespace Lumora.Engine.Formulas;

internal sealed partial class MarkupParser
{
    private const int LongestOption = 32;
    private const float LargestScale = 4;
    private const float WidestColumn = 1000;

    private bool TryCommand()
    {
        if (Take(@"\[1100 black]") || Take(@"\[0001 black]"))
            return true;
        if (_text[_at] != '\\' || Commands.At(_text.AsSpan((_at + 1).._end)) is not { } name)
            return false;

        // Kept so that a failed form can be shown from its backslash on, including any option and
        // spaces already passed.
        var start = _at;
        _at += 1 + name.Length;
        if (Commands.Signs.TryGetValue(name, out var sign))
            _words.Append(sign);
        else if (!TryForm(name))
            _words.Append(_text, start, _at - start);

        return true;
    }

    // Each form checks its arguments before it reads any, so nothing is ever read twice.
    private bool TryForm(string name)
    {
        if (name == "n")
        {
            Add(new Atom.LineEnd());
            return true;
        }

        // The line end above reads no option, so brackets after it remain text.
        var option = Option();
        if (name == "size")
            return TrySize(option);
        if (name is "lhold" or "rhold")
            return TryCell(option, name == "rhold");

        while (_at < _end && _text[_at] == ' ')
            _at++;

        var isFraction = name is "frac" or "lfrac" or "nfrac";
        // Spaces may precede the first group, but a fraction's second must follow the first
        // directly.
        if (!IsGroup(_at) || (isFraction && !IsGroup(_closers[_at] + 1)))
            return false;

        // The position stays at the opening brace, so the content is read next as ordinary markup
        // and the option is dropped.
        if (name == "bg")
            return true;

        // Arguments are evaluated left to right, so a fraction's top is read before its bottom. A
        // border option such as "1100 black" is cut to "1100".
        Add(name switch
        {
            "root" => new Atom.Root(option ?? "", Argument()),
            "border" => new Atom.Border(option is ['0' or '1', _, _, _, ..] ? option[..4] : "1111", Argument()),
            "link" => new Atom.Link(Argument()),
            "matrix" => ReadMatrix(),
            _ => new Atom.Fraction(Argument(), Argument(), HasBar: name != "nfrac"),
        });
        return true;
    }

    private bool TrySize(string? option)
    {
        if (Number(option) is not { } scale)
            return false;

        // Letters gathered so far must become an atom before the scale changes, or they would take
        // the new size.
        EndWords();
        // Zero is kept as it is, while 0.05 becomes 0.1 and 9 becomes 4.
        _scale = scale > 0 ? Math.Clamp(scale, 0.1f, LargestScale) : 0;
        return true;
    }

    private bool TryCell(string? option, bool holdsRight)
    {
        if (option is null || _depth >= DeepestNesting)
            return false;

        // A cell such as 1/2 or ___ loses its braces to the fraction or box it becomes: then that one form is the cell.
        var cell = Part(_at, _end);
        // If neither a group nor a command follows, the cell stays empty and nothing is consumed.
        if (_at < _end && _text[_at] is '{' or '\\')
            cell.ReadOne();

        cell.EndWords();
        _at = cell._at;
        Add(new Atom.Cell(Math.Min(Number(option) ?? 0, WidestColumn), holdsRight, cell._atoms));
        return true;
    }

    private Atom.Matrix ReadMatrix()
    {
        var close = _closers[_at];
        List<List<List<Atom>>> rows = [[]];
        // Jumps over nested groups, so only outer separators split: {a&{b|c}|d} gives a row of two
        // cells and a row of one. The closing brace ends the last cell.
        for (int start = _at + 1, i = start; i <= close; i = Math.Max(i, _closers[i]) + 1)
        {
            if (i < close && _text[i] is not ('&' or '|'))
                continue;

            rows[^1].Add(Part(start, i).ReadAll());
            if (_text[i] == '|')
                rows.Add([]);

            start = i + 1;
        }

        _at = close + 1;
        return new Atom.Matrix(rows);
    }

    private string? Option()
    {
        var ahead = _text.AsSpan(_at, Math.Min(LongestOption, _end - _at));
        var close = ahead.IndexOfAny("]{}\n");
        // The test for a missing end comes first, as the span may be empty. On null the position
        // has not moved; "[]" gives an empty string instead.
        if (close < 0 || ahead[0] != '[' || ahead[close] != ']')
            return null;

        _at += close + 1;
        return ahead[1..close].ToString();
    }

    /// <summary>
    /// Negative numbers and NaN give null, like text that is no number.
    /// </summary>
    private static float? Number(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && number >= 0 ? number : null;
}
