/*
 * Turns typed text and keys into changes of the field's text and caret. OnText and OnKey act only
 * while the field is focused; they work out a new text and caret and pass them to Edit, or to
 * MoveCaret when only the caret moves. Edit also serves the setters of Text and IsMasked, so
 * storing, masking and raising Changed happen in one place.
 */
namespace Lumora.Engine.Widgets;

// The caret steps over a letter with all its marks, but Backspace takes the marks off one by one, as Thai typists expect.
public sealed partial class InputField
{
    public bool OnText(string text)
    {
        if (!IsFocused)
            return false;

        // Edits a copy, so that a longer text raises Changed at most once, while Validator sees
        // the characters accepted so far.
        var (edited, caret) = (_text, Line.Caret);
        foreach (var rune in text.EnumerateRunes())
        {
            // Both halves of a character go in, or neither.
            var units = string.Concat(rune.ToString().Select(unit => Validator?.Invoke(edited, caret, unit) ?? unit));
            // A '\0' from Validator is a control character, so it drops the whole rune. With one
            // unit left, an emoji of two is skipped but a following letter still fits.
            if (units.Any(IsRefused) || (CharacterLimit > 0 && edited.Length + units.Length > CharacterLimit))
                continue;

            edited = edited.Insert(caret, units);
            caret += units.Length;
        }

        Edit(edited, caret);
        return true;
    }

    public bool OnKey(Key key)
    {
        if (!IsFocused)
            return false;

        var caret = Line.Caret;
        switch (key)
        {
            case Key.Backspace:
                // At caret 0 this gives 0, and nothing is removed.
                var start = Math.Max(0, caret - (caret > 1 && char.IsLowSurrogate(_text[caret - 1]) ? 2 : 1));
                Edit(_text[..start] + _text[caret..], start);
                break;
            case Key.Delete:
                Edit(_text[..caret] + _text[LineBreaks.NextCluster(_text, caret)..], caret);
                break;
            case Key.Left:
                MoveCaret(LineBreaks.PreviousCluster(_text, caret));
                break;
            case Key.Right:
                MoveCaret(LineBreaks.NextCluster(_text, caret));
                break;
            case Key.Home:
                MoveCaret(0);
                break;
            case Key.End:
                MoveCaret(_text.Length);
                break;
            case Key.Enter:
                Submitted.Raise(_text);
                break;
            default:
                return false;
        }

        return true;
    }

    private static bool IsRefused(char unit) => char.IsControl(unit) || unit is '\u2028' or '\u2029';

    /// <summary>
    /// A cut between two surrogates keeps one unit less: "ab" and an emoji, limited to 3, leave
    /// "ab".
    /// </summary>
    private string Limited(string text) =>
        CharacterLimit <= 0 || text.Length <= CharacterLimit
            ? text
            : text[..(char.IsLowSurrogate(text[CharacterLimit]) ? CharacterLimit - 1 : CharacterLimit)];

    private void Edit(string text, int caret)
    {
        var changed = text != _text;
        _text = text;
        // One dot per UTF-16 unit keeps caret indices valid in both strings.
        Line.Text = IsMasked ? new string('●', text.Length) : text;
        MoveCaret(caret);
        if (changed)
            Changed.Raise(text);
    }

    private void MoveCaret(int caret)
    {
        Line.Caret = caret;
        // Restarts the blink with the caret visible, and stops OnUpdate from unfocusing in this
        // frame.
        _caretMovedAt = Stage.Frame;
    }
}
