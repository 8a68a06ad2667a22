using QzGamekit.Game;

namespace QzGamekit.Quiz;

/// <summary>What the kinds that are answered by dragging chips share: a grid of chips, filled for each question.</summary>
public abstract class QzChipQuiz<TChip> : QzQuizKind where TChip : QzChip<TChip>
{
    /// <summary>Its children are the chips; a question shows as many as it needs.</summary>
    public required GridLayout m_Choices;

    public required QzChoiceLayout m_ChoiceLayout;

    /// <summary>The chips of the bound question, in display order.</summary>
    public IReadOnlyList<TChip> Chips { get; private set; } = [];

    /// <summary>A drag that begins a right answer, for a tutorial to show; none when the chips hold no such answer.</summary>
    public abstract (TChip Chip, Node Target)? FirstMove { get; }

    protected override void OnCreate()
    {
        foreach (var chip in m_Choices.Node.FindAll<TChip>())
        {
            chip.onBeginDrag.Listen(OnChipLifted);
            chip.onEndDrag.Listen(onEndDrag.Raise);
        }
    }

    protected virtual void OnChipLifted() => onBeginDrag.Raise();

    /// <summary>Passes a target's events on, and checks the answer after each.</summary>
    protected void Watch(Signal dropped, Signal removed, Action check)
    {
        dropped.Listen(onDrop.Raise);
        dropped.Listen(check);
        removed.Listen(onRemove.Raise);
        removed.Listen(check);
    }

    protected void ReportReadiness(bool isComplete)
    {
        if (isComplete)
            RaiseSubmitReady();
        else
            onSubmitNotReady.Raise();
    }

    /// <param name="letters">The badge of the chip at a position; none for chips without badges.</param>
    protected void BindChips(List<string> items, IReadOnlyList<IQzDropTarget<TChip>> targets, bool alignLeft, Func<int, string>? letters)
    {
        if (items.Count == 0)
            throw new QzQuestionException("choices are empty");

        var chips = m_Choices.Node.FindAll<TChip>().ToList();
        Chips = [.. chips.Take(items.Count)];
        foreach (var (position, chip) in chips.Index())
        {
            chip.Node.Active = position < items.Count;
            if (!chip.Node.Active)
                continue;

            chip.Face.ShowLetter(letters?.Invoke(position));
            chip.Face.Show(m_Page, items[position], alignLeft);
            (chip.value, chip.index, chip.droppables) = (items[position], position, targets);
            chip.RaiseUnlock();
            chip.RaiseShow();
        }
    }

    /// <summary>The choices' first row. A stray separator makes no blank chip.</summary>
    protected List<string> ReadPool() => FirstRowOf("choices").FindAll(item => item.Length > 0);

    /// <summary>Gives the grid the columns that the question asks for.</summary>
    /// <returns>Their number.</returns>
    protected int ResizeGrid()
    {
        var (cellPerRow, cellHeight) = (0, 0f);
        try
        {
            cellPerRow = (int)m_Question["cellPerRow"]!;
            cellHeight = (float)m_Question["cellHeight"]!;
        }
        catch (Exception failure) when (failure is ArgumentException or FormatException or OverflowException)
        {
            ReportGridKeys("cellPerRow or cellHeight not found", failure);
        }

        var columns = cellPerRow >= 1 ? cellPerRow : cellHeight switch
        {
            > 0 and <= 0.25f => 4,
            > 0 and <= 0.5f => 3,
            > 0 and <= 0.75f => 2,
            _ => 1,
        };
        m_ChoiceLayout.SetGridLayout(m_Choices, columns);
        return columns;
    }

    protected abstract void ReportGridKeys(string complaint, Exception failure);
}
