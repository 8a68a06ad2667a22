namespace QzGamekit.Quiz;

/// <summary>What dialled and typed numbers share: the slots, their reading, the judgement and the help.</summary>
public abstract partial class QzNumberQuiz : QzQuizKind
{
    public required QzDigitBoard m_Board;

    private List<Helpable> m_Helpables = [];

    /// <summary>Whether the screen was last told that the answer is ready.</summary>
    private bool m_IsOffered;

    /// <summary>The slots of the bound question, in reading order.</summary>
    public IReadOnlyList<IQzSlot> Slots { get; private set; } = [];

    /// <summary>An accepted answer that the slots can show, with a character for each of them.</summary>
    public string Solution { get; private set; } = "";

    public bool ShowsSolution => Slots.Count > 0 && Accepted.Contains(GetValue());

    /// <summary>
    /// Whether the slots show a number in the way an accepted answer is written, right or wrong. Wheels always do; cells
    /// once they are typed or given, in every group as many together as an answer has there.
    /// </summary>
    public bool IsWritten => Slots.Count > 0 && (m_Board.Node.Active ? m_Board.IsWritten : Slots.All(slot => slot.Text.Length > 0));

    protected IReadOnlyList<string> Accepted { get; private set; } = [];

    public string GetValue() => m_Board.Node.Active ? m_Board.Value : Slots[0].Text;

    public override bool CanHelp() => m_Helpables.Count > 1;

    /// <summary>Fills and closes every open slot but one.</summary>
    public override void DoHelp()
    {
        if (m_Helpables.Count == 0)
            return;

        var left = QzChoices.Take(m_Helpables).slot;
        foreach (var (slot, answer) in m_Helpables)
            slot.Help(answer);
        Cursor = left;
        CheckReadyToSubmit();
    }

    /// <summary>Tells the screen when the answer becomes written out, and when it is no longer, but not of every change between.</summary>
    public virtual void CheckReadyToSubmit()
    {
        QzServerLog.Guard($"{GetType().Name}::ValidateComma", m_Board.ValidateComma);
        if (IsWritten == m_IsOffered)
            return;

        m_IsOffered = IsWritten;
        if (m_IsOffered)
            RaiseSubmitReady();
        else
            onSubmitNotReady.Raise();
    }

    protected sealed override void BindInput()
    {
        (m_Helpables, Slots, Cursor, m_IsOffered) = ([], [], null, false);
        Accepted = FirstRowOf("answer");
        if (Accepted.Count == 0)
            throw new QzQuestionException("answer is empty");

        BindSlots(FirstRowOf("choices") is { Count: > 0 } choices ? QzChoices.Take(choices) : null);
    }

    /// <param name="choice">One of the question's choices, drawn at random: a template, or a sign to start on.</param>
    protected abstract void BindSlots(string? choice);

    protected void BindDigits(string? template, bool canEnterPoint)
    {
        var layout = new QzDigitLayout(Accepted, template ?? "", canEnterPoint);
        m_Board.Show(layout);
        (Slots, Solution) = ([.. m_Board.Slots], string.Concat(layout.Helps.Parts));
        m_Helpables = [.. m_Board.Slots.Zip(Solution, (slot, answer) => new Helpable(slot, answer)).Where(one => one.slot.IsOpen)];
        if (m_Helpables.Count == 0)
            throw new QzQuestionException("every digit is given");
    }

    /// <summary>Shows one slot in place of the digits. It gets no help.</summary>
    protected void BindSign(IQzSlot slot)
    {
        m_Board.Node.Hide();
        (Slots, Solution) = ([slot], Accepted[0]);
    }

    protected override QzVerdict? Judge() => Slots.Count == 0 ? null : QzVerdict.OneOf(Accepted, GetValue());

    private sealed record Helpable(IQzDigitSlot slot, char answer);
}
