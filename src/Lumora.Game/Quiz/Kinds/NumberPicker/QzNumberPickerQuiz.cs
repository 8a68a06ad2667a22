/*
 * Chooses the wheels for a question by its first accepted answer: a comparison sign, an operator,
 * or otherwise digits. OnCreate listens to every wheel beneath the node, so a turn by drag, click
 * or key reaches OnTurned, which moves the cursor there and checks whether the answer can be
 * submitted.
 */
namespace QzGamekit.Quiz.NumberPicker;

/// <summary>A question whose answer is dialled: a number or a fraction on digit wheels, or a sign on a single wheel.</summary>
public sealed class QzNumberPickerQuiz : QzNumberQuiz
{
    public required QzNumberComparePicker m_Compare;
    public required QzNumberSignPicker m_Sign;

    private const int FramesToSettle = 3;

    public override string Type => "number-picker";

    /// <summary>
    /// Only a text of exactly one character is entered; an empty or longer one is refused.
    /// </summary>
    public override bool OnText(string text) => text is [var letter] && Enter(letter, wraps: true);

    public override bool OnKey(Key key)
    {
        // Up and Down turn the wheel at the cursor, or else the first open slot. Backspace is
        // passed on as Left.
        if (key is not (Key.Up or Key.Down) || (Cursor ?? OpenSlots.FirstOrDefault()) is not QzWheel wheel)
            return base.OnKey(key == Key.Backspace ? Key.Left : key);

        if (key == Key.Up)
            wheel.ClickToRaiseIncrease();
        else
            wheel.ClickToRaiseDecrease();
        return true;
    }

    protected override void OnCreate()
    {
        foreach (var wheel in Node.FindAll<QzWheel>())
        {
            wheel.onChanged.Listen(() => OnTurned(wheel));
            wheel.onClicked.Listen(onClicked.Raise);
            wheel.onBeginDrag.Listen(onBeginDrag.Raise);
            wheel.onEndDrag.Listen(onEndDrag.Raise);
        }
    }

    protected override void BindSlots(string? choice)
    {
        m_Compare.Node.Active = QzNumberCompareSignItem.TEXTS.Contains(Accepted[0]);
        m_Sign.Node.Active = QzNumberSignItem.TEXTS.Contains(Accepted[0]);
        if (m_Compare.Node.Active)
            BindSign(m_Compare, choice ?? "=");
        else if (m_Sign.Node.Active)
            BindSign(m_Sign, choice ?? "+");
        else
            BindDigits(choice, canEnterPoint: false);

        StartRoutine(ValidatePickers());
    }

    private void BindSign(QzWheel wheel, string start)
    {
        BindSign(wheel);
        // MoveTo raises no events, so the starting sign does not count as a turn.
        wheel.MoveTo(start);
    }

    private void OnTurned(QzWheel wheel)
    {
        Cursor = wheel;
        CheckReadyToSubmit();
    }

    /// <summary>Seats the strips again, because the screen may size the wheels to the question after the bind.</summary>
    private IEnumerable<Wait> ValidatePickers()
    {
        for (var frame = 0; frame < FramesToSettle; frame++)
        {
            yield return Wait.EndOfFrame;
            // A wheel being dragged is left alone, so that it is not pulled from under the
            // pointer. The others move to the value they already hold, which needs an item set by
            // an earlier MoveTo and raises no onChanged.
            foreach (var wheel in Slots.OfType<QzWheel>().Where(wheel => !wheel.m_Scroll.IsDragging))
                wheel.MoveTo(wheel.item!.value);
        }
    }
}
