/*
 * Turns key presses into an entry, a pending operation and a result, with state telling which of
 * these the next key meets. Digits, point and sign go through BeginEntry, which opens the right
 * operand, and ShowEntry, which writes it out. Operators, equals and root read the entry as a
 * number and hand the outcome to ShowResult, which keeps it in operand1 and empties the entry. The
 * next operation can therefore start from the last result.
 */
using System.Globalization;

namespace QzGamekit.Game;

// What each key does. Operations run from left to right: a second operator first completes the pending one.
public sealed partial class QzCalculator
{
    private const int MAX_CHARS = 22;

    private CalcState state = CalcState.Operand1;
    private Operator m_Operator;
    private double operand1;

    /// <summary>The digits and the point being typed.</summary>
    private string display = "";

    /// <summary>"" or "-", for whichever operand is being typed.</summary>
    private string sign = "";

    public enum CalcState { None, Operand1, Operand2, Operator, Equal }

    private string Pending => $"{AdjustFormatToDisplay(operand1)} {OperatorToString(m_Operator)}";

    public void GetNumberic(string digit)
    {
        // A press that belongs to a drag of the panel types nothing. An entry with a point may
        // grow longer than one without.
        if (pan.isDragging || display.Length > (display.Contains('.') ? MAX_CHARS : MAX_DIGIDS))
            return;
        BeginEntry();
        // BeginEntry has turned an empty entry into "0", which the first digit replaces: 0 then 5
        // gives "5", but "0." keeps its zero.
        display = display == "0" ? digit : display + digit;
        ShowEntry();
    }

    public void GetDot()
    {
        if (display.Contains('.'))
            return;
        BeginEntry();
        display += ".";
        ShowEntry();
    }

    public void GetSign()
    {
        BeginEntry();
        // The sign is kept apart from the digits, so it can be pressed first: sign then 5 shows
        // "-0" and then "-5".
        sign = sign.Length == 0 ? "-" : "";
        ShowEntry();
    }

    /// <param name="key">"+", "-", "×" or "÷".</param>
    public void GetOperand(string key)
    {
        var next = StringToOperator(key);
        if (next == Operator.None)
            return;
        // For 2 + 3 × 4, the × finds Operand2 and stores 5, so equals gives 20. Straight after
        // another operator, operand1 stays and the operator alone is replaced; after equals, the
        // result becomes the left side.
        var result = state switch
        {
            CalcState.Operand1 => ReadEntry(),
            CalcState.Operand2 => DoCalculate(operand1, m_Operator, ReadEntry()),
            _ => operand1,
        };
        ShowResult(result, $"{AdjustFormatToDisplay(result)} {key}", next);
    }

    public void GetEqual()
    {
        if (state != CalcState.Operand2)
            return;
        var operand2 = ReadEntry();
        // The note is built before ShowResult overwrites operand1 and m_Operator, so Pending still
        // gives the left side, as in "2 + 3 =".
        ShowResult(DoCalculate(operand1, m_Operator, operand2), $"{Pending} {AdjustFormatToDisplay(operand2)} =");
    }

    public void GetSQRoot()
    {
        if (state == CalcState.Operator)
            return;
        // After equals the entry is empty, so the root is taken of the result. With an operation
        // pending it applies to the second operand and completes the sum: 2 + 9 √ shows 5 with the
        // note "2 + √9 =".
        var radicand = state == CalcState.Equal ? operand1 : ReadEntry();
        var (root, note) = (Math.Sqrt(radicand), $"√{AdjustFormatToDisplay(radicand)}");
        if (state == CalcState.Operand2)
            ShowResult(DoCalculate(operand1, m_Operator, root), $"{Pending} {note} =");
        else
            ShowResult(root, note);
    }

    public void DoClear() => Reset("0");

    private void ShowError() => Reset("Error");

    private void Reset(string shown)
    {
        (state, m_Operator, operand1, display, sign) = (CalcState.Operand1, Operator.None, 0, "", "");
        (m_DisplayText.Text, m_NoteText.Text) = (shown, "");
    }

    /// <summary>Typing starts a new calculation after a result, and the second operand after an operator.</summary>
    private void BeginEntry()
    {
        // A sign or a point pressed after a result also starts afresh and does not alter that
        // result.
        if (state == CalcState.Equal)
            DoClear();
        else if (state == CalcState.Operator)
            state = CalcState.Operand2;
        if (display.Length == 0)
            display = "0";
    }

    private double ReadEntry() => display.Length == 0 ? 0 : double.Parse(sign + display, CultureInfo.InvariantCulture);

    private void ShowEntry()
    {
        m_DisplayText.Text = sign + display;
        m_NoteText.Text = state == CalcState.Operand2 ? $"{Pending} {sign}{display}" : sign + display;
    }

    private void ShowResult(double result, string note, Operator next = Operator.None)
    {
        // Catches division by zero, the root of a negative number and overflow. The reset leaves
        // an empty first operand, so the next digit replaces the message.
        if (!double.IsFinite(result))
        {
            ShowError();
            return;
        }

        (m_DisplayText.Text, m_NoteText.Text) = (AdjustFormatToDisplay(result), note);
        (operand1, m_Operator, display, sign) = (result, next, "", "");
        state = next == Operator.None ? CalcState.Equal : CalcState.Operator;
    }
}
