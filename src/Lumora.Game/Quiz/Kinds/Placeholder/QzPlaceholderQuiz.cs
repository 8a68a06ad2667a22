/*
 * Binds a fill-in question in two steps whose order matters: BindDescription writes the text and
 * matches slots to its blanks, then BindInput uses those Slots to filter the accepted rows, deal
 * the chips and reset readiness. Drops and removals then run CheckReadyToSubmit, and Judge joins
 * the slots' values with '|' to compare them with the accepted rows. Slots and m_Fillings are
 * replaced with each question.
 */
using QzGamekit.Game;

namespace QzGamekit.Quiz.Placeholder;

/// <summary>Questions answered by dragging chips into the blanks of a text. The slots are the children of the description.</summary>
public sealed class QzPlaceholderQuiz : QzChipQuiz<QzPlaceholderDraggable>
{
    private const string Blank = "{___}";

    /// <summary>The accepted rows that the question's blanks and chips can hold.</summary>
    private List<List<string>> m_Fillings = [];

    public override string Type => "placeholder";

    /// <summary>The slots of the bound question, in the order of its blanks.</summary>
    public IReadOnlyList<QzPlaceholderDroppable> Slots { get; private set; } = [];

    /// <summary>Whether the chips are the ten digits.</summary>
    public bool HasDigitChips => TextOf("choices").Equals("num", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// A row in m_Fillings is as long as Slots, so one with a first item guarantees Slots[0]. There
    /// is no move when the chips cannot make an accepted row, as may happen with a tutorial's fixed
    /// deal.
    /// </summary>
    public override (QzPlaceholderDraggable Chip, Node Target)? FirstMove =>
        DealtFilling is [var first, ..] ? (Chips.First(chip => chip.value == first), Slots[0]) : null;

    /// <summary>The first accepted row that the chips on show can make.</summary>
    private List<string>? DealtFilling => m_Fillings.Find(row => !row.Except(Chips.Select(chip => chip.value)).Any());

    public void CheckReadyToSubmit() => ReportReadiness(Slots.All(slot => slot.Answer is not null));

    /// <summary>
    /// An empty slot adds no text but keeps its separator: 3, nothing, 5 gives "3||5".
    /// </summary>
    public string GetValue() => string.Join('|', Slots.Select(slot => slot.Answer?.value));

    public string GetAnswer(string value) => QzVerdict.Mark(value, RowsOf("answer").Exists(row => string.Join('|', row) == value));

    public string GetStampAnswer() => string.Join("||", RowsOf("answer", "encode").Select(row => string.Join('|', row)));

    public string GetStampValue() =>
        string.Join('|', Slots.Select(slot => slot.Answer is { } chip ? QzMathSymbol.EncodeForStamp(chip.value) : "{empty}"));

    /// <summary>
    /// One blank needs four chips, and so do two; three blanks need five.
    /// </summary>
    public override bool CanHelp() => Chips.Count > Slots.Count + 1 && Chips.Count > 3;

    /// <summary>Empties the slots, and leaves the chips of one accepted row and one other.</summary>
    public override void DoHelp()
    {
        foreach (var slot in Slots)
            slot.RaiseDrop(null);

        var kept = DealtFilling ?? [];
        // With two kept values and three other chips, one of the three stays at random and two go.
        foreach (var chip in QzChoices.Shuffled(Chips.Where(chip => !kept.Contains(chip.value))).Skip(1))
        {
            chip.RaiseLock();
            chip.RaiseHide();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var slot in m_Page.Description.Node.FindAll<QzPlaceholderDroppable>())
            Watch(slot.onDrop, slot.onRemove, CheckReadyToSubmit);
    }

    protected override void BindDescription(string description)
    {
        // Twice, because in a run of blanks one pass parts only every other pair.
        var parted = description.Replace(Blank + Blank, $"{Blank} {Blank}").Replace(Blank + Blank, $"{Blank} {Blank}");
        base.BindDescription(parted.Replace(Blank, "{_________}"));
        BindDroppables();
    }

    protected override void BindInput()
    {
        m_Fillings = RowsOf("answer").FindAll(CanBeFilledIn);
        if (m_Fillings.Count == 0)
            throw new QzQuestionException("no answer fits the blanks");

        // Reordered before binding, because the letters follow the positions.
        var items = QzChoices.NegativeLast(Deal());
        BindChips(items, Slots, QzChoices.AlignLeft(items), HasDigitChips ? null : position => $"{QzChoices.s_LABELS[position]} ");
        var smallest = Chips.Min(chip => chip.Face.Text.Size);
        foreach (var chip in Chips)
            chip.Face.Text.Size = smallest;

        var showsLetters = items.Exists(item => QzChoices.IsTooLarge(item, QzUIConst.MAX_CHAR_CHOICE_PHOLDER));
        foreach (var slot in Slots)
            slot.IsSelectFromHeader = showsLetters;
        ResizeGrid();
        // RaiseActive empties slots without raising onDrop or onRemove, so readiness has to be
        // reset here.
        onSubmitNotReady.Raise();
    }

    protected override QzVerdict Judge() => new(GetValue(), GetAnswer(GetValue()), GetStampAnswer(), GetStampValue());

    protected override void ReportGridKeys(string complaint, Exception failure)
    {
        if (Whereabouts is not null)
            QzServerLog.LogError($"{complaint} - {Whereabouts}", BindTag);
        QzServerLog.LogException(failure, $"{BindTag}::Exception");
    }

    private void BindDroppables()
    {
        var blanks = m_Page.Description.LinkBoxes.Count;
        var slots = m_Page.Description.Node.FindAll<QzPlaceholderDroppable>().ToList();
        foreach (var (position, slot) in slots.Index())
            slot.RaiseActive(position < blanks);
        // Two blanks and four slots leave the first two. With fewer slots than blanks, Slots is
        // shorter, and rows as long as the blanks are refused.
        Slots = [.. slots.Take(blanks)];
    }

    /// <summary>
    /// Distinct values are counted because one chip can fill several blanks. An empty item rules a
    /// row out, since an unfilled slot would match it.
    /// </summary>
    private bool CanBeFilledIn(List<string> row) =>
        row.Count == Slots.Count && row.Distinct().Count() <= QzChoices.Most
        && row.TrueForAll(item => HasDigitChips ? item is [>= '0' and <= '9'] : item.Length > 0);

    private List<string> Deal()
    {
        if (HasDigitChips)
            return [.. "0123456789".Select(char.ToString)];

        var most = Math.Clamp(QzQuiz.GetLimit(m_Question), 0, QzChoices.Most);
        if (isTutorial)
            return [.. ReadPool().Take(most)];

        var right = m_Fillings[Stage.Random.Next(m_Fillings.Count)].Distinct().ToList();
        // For the row 2, 2, 5 and a limit of four, 2 and 5 are joined by two others. When the row
        // alone exceeds the limit, Take gets a negative count and adds nothing, so the row stays
        // whole.
        return QzChoices.Shuffled(right.Concat(QzChoices.Shuffled(ReadPool()).Except(right).Take(most - right.Count)));
    }
}
