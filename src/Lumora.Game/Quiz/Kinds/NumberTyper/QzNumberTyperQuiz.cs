/*
 * Types digits and points into the cell under the cursor. Keyboard input is passed to the
 * on-screen pad, whose signals, wired in OnCreate, lead to TakeLetters, EraseOne and EraseAll, so
 * both routes change the cells in one way. The base class holds the slots and the cursor and
 * judges the answer.
 */
namespace QzGamekit.Quiz.NumberTyper;

/// <summary>A question whose answer is typed into cells, digit by digit, on the keypad or the keyboard.</summary>
public sealed class QzNumberTyperQuiz : QzNumberQuiz
{
    public required QzNumberPad m_Pad;

    public override string Type => "number-typer";

    /// <summary>Whether the point is the pupil's to type. Where it is given, typing it moves nothing.</summary>
    public bool NeedsPoint { get; private set; }

    public override bool OnText(string text)
    {
        if (text is not [var letter] || !QzDigitLayout.IsDigitOrPoint(letter))
            return false;

        m_Pad.GetLetter(text);
        return true;
    }

    public override bool OnKey(Key key)
    {
        if (key == Key.Backspace)
            m_Pad.GetBackSpace();
        else if (key == Key.Delete)
            m_Pad.GetClear();
        return key is Key.Backspace or Key.Delete || base.OnKey(key);
    }

    public override void CheckReadyToSubmit()
    {
        if (!m_ReadyToSubmit && IsWritten)
            QzLog.Log("READY TO SUBMIT.");
        base.CheckReadyToSubmit();
    }

    protected override void OnCreate()
    {
        m_Pad.m_InputShow.Changed.Listen(TakeLetters);
        m_Pad.onBackSpace.Listen(EraseOne);
        m_Pad.onClear.Listen(EraseAll);
        foreach (var cell in Node.FindAll<QzNumberTyper>())
            cell.onPointerDown.Listen(() => Cursor = cell.IsOpen ? cell : Cursor);
    }

    protected override void BindSlots(string? choice)
    {
        BindDigits(choice, canEnterPoint: true);
        // With the solution 3.5, the template "xxx" leaves the point to type, while "x.x" gives
        // it.
        NeedsPoint = Slots.Zip(Solution).Any(pair => pair is ({ IsOpen: true }, '.'));
        // BindDigits throws when no slot is open, so a first one exists here.
        Cursor = OpenSlots[0];
    }

    private void TakeLetters(string letters)
    {
        m_Pad.m_InputShow.Text = "";
        // Without wrapping, the cursor stays on the last open cell, and a further digit is offered
        // to that cell again.
        foreach (var letter in letters.Where(letter => letter != '.' || NeedsPoint))
            Enter(letter, wraps: false);
    }

    private void EraseOne()
    {
        // An empty cell passes the erasure to the open one before it: "1", "2", "" with the cursor
        // last leaves only "1".
        if (Cursor is { Text: "" })
            MoveCursor(-1);
        (Cursor as QzNumberTyper)?.Clear();
        CheckReadyToSubmit();
    }

    private void EraseAll()
    {
        foreach (var cell in Slots.Cast<QzNumberTyper>())
            cell.Clear();
        // Null when no slot is open, as before a question is bound.
        Cursor = OpenSlots.FirstOrDefault();
        CheckReadyToSubmit();
    }
}
