/*
 * Turns markup into a list of atoms that carry the scale in force where they were read. Parse puts
 * Thai marks in order and pairs the braces, then a parser walks the text from _at to _end. Plain
 * characters gather in _words until the next atom or the end flushes them, which keeps text and
 * forms in reading order. A group or superscript is read by a child parser over part of the same
 * text, with its own atoms and its own copy of the scale.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Lumora.Engine.Formulas;

/// <summary>Reads markup in one pass. Whatever it cannot make sense of stays in the result as text.</summary>
internal sealed partial class MarkupParser
{
    private const int DeepestNesting = 16;

    private readonly string _text;
    private readonly int[] _closers;
    private readonly int _end;
    private readonly int _depth;
    private readonly List<Atom> _atoms = [];
    private readonly StringBuilder _words = new();
    private int _at;
    private float _scale;

    private MarkupParser(string text, int[] closers, int start, int end, float scale, int depth) =>
        (_text, _closers, _at, _end, _scale, _depth) = (text, closers, start, end, scale, depth);

    public static List<Atom> Parse(string markup)
    {
        // The shaper stacks Thai marks itself, but only when they stand in their proper order.
        var text = RaisedToneMark().Replace(markup, "${vowel}${mark}").Replace("\r", "");
        // Braces are paired after the rewriting, because the indexes in the table must fit the
        // text that is read.
        return new MarkupParser(text, MatchBraces(text), 0, text.Length, 1, 0).ReadAll();
    }

    /// <summary>
    /// The mark leaves its superscript group and goes behind the vowel that followed the group;
    /// without such a vowel the mark alone remains.
    /// </summary>
    [GeneratedRegex(@"\^\{\\size\[1\.0\](?<mark>[\u0E48-\u0E4C])\}(?<vowel>[\u0E31\u0E34-\u0E37\u0E47]?)")]
    private static partial Regex RaisedToneMark();

    /// <summary>For each opening brace the index of its partner; 0 everywhere else.</summary>
    private static int[] MatchBraces(string text)
    {
        var closers = new int[text.Length + 1];
        var open = new Stack<int>();
        for (var i = 0; i < text.Length; i++)
        {
            // A stray closing brace finds the stack empty and is skipped: in "}{a}" only index 1
            // gets a partner, 3. A partner is never 0, since it stands after its opener.
            if (text[i] == '{')
                open.Push(i);
            else if (text[i] == '}' && open.TryPop(out var opener))
                closers[opener] = i;
        }

        return closers;
    }

    private List<Atom> ReadAll()
    {
        while (_at < _end)
            ReadOne();

        EndWords();
        return _atoms;
    }

    private void ReadOne()
    {
        if (IsGroup(_at))
            ReadGroup();
        else if (Take("\n") || Take(";;"))
            Add(new Atom.LineEnd());
        else if (!TryCommand() && !TrySuperscript())
            _words.Append(_text[_at++]);
    }

    private void ReadGroup()
    {
        var isSized = _text.AsSpan(_at).StartsWith(@"{\size[", StringComparison.Ordinal);
        var content = Argument();
        if (IsGroup(_at + 2) && Take("^^"))
        {
            Add(new Atom.Marked(content, Argument()));
            return;
        }

        EndWords();
        if (isSized && content is [Atom.Words { Text: "(" or ")" or "[" or "]" } sign])
            _atoms.Add(new Atom.Fence(sign.Text[0]) { Scale = sign.Scale });
        else
            _atoms.AddRange(content);
    }

    private bool TrySuperscript()
    {
        if (_text[_at] != '^' || (_at > 0 && _text[_at - 1] == '^'))
            return false;

        if (IsGroup(_at + 1))
        {
            _at++;
            Add(new Atom.Superscript(Argument()));
            return true;
        }

        var end = _at + 1;
        while (end < _end && char.IsAsciiDigit(_text[end]))
            end++;

        // Without braces a run of digits is raised, or else a single letter: x^12 raises 12, x^ab
        // only a.
        if (end == _at + 1 && end < _end && char.IsAsciiLetter(_text[end]))
            end++;
        if (end == _at + 1)
            return false;

        Add(new Atom.Superscript(Part(_at + 1, end).ReadAll()));
        _at = end;
        return true;
    }

    /// <summary>
    /// At the deepest nesting no brace opens a group any more, which bounds the recursion through
    /// groups.
    /// </summary>
    private bool IsGroup(int index) => index < _end && _closers[index] > 0 && _closers[index] < _end && _depth < DeepestNesting;

    private List<Atom> Argument()
    {
        var content = Part(_at + 1, _closers[_at]).ReadAll();
        _at = _closers[_at] + 1;
        return content;
    }

    private MarkupParser Part(int start, int end) => new(_text, _closers, start, end, _scale, _depth + 1);

    private bool Take(string token)
    {
        var found = _text.AsSpan(_at.._end).StartsWith(token, StringComparison.Ordinal);
        _at += found ? token.Length : 0;
        return found;
    }

    private void Add(Atom atom)
    {
        EndWords();
        Append(atom with { Scale = _scale });
    }

    private void EndWords()
    {
        // Buffered text gets the scale of this moment, so whatever changes _scale has to flush the
        // words first.
        if (_words.Length > 0)
            Append(new Atom.Words(_words.ToString()) { Scale = _scale });

        _words.Clear();
    }

    /// <summary>
    /// A scale of zero or less hides the atom, whatever it holds.
    /// </summary>
    private void Append(Atom atom) => _atoms.Add(atom.Scale > 0 ? atom : new Atom.Hidden());
}
