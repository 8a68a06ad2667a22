/*
 * Binding a question reads the accepted answers, deals the choices and fills the chips. A drop
 * arrives through RaiseAttack or RaiseDefense with the chip's value, which is stored for Judge to
 * compare with the accepted answers. Chips, their targets and the grid come from the base class.
 */
using QzGamekit.Game;

namespace QzGamekit.Quiz.DragDrop;

/// <summary>Questions answered by dragging one chip onto a target, which hands it in at once.</summary>
public sealed class QzDragDropQuiz : QzChipQuiz<QzDraggable>
{
    private const string True = "ถูก";
    private const string False = "ผิด";

    public required Node m_DroppablesParent;

    public readonly Signal onBeginDragAndCannotDefense = new();

    private List<string> m_Accepted = [];
    private string? m_Dropped;

    public override string Type => "drag-drop";

    public override (QzDraggable Chip, Node Target)? FirstMove =>
        Chips.FirstOrDefault(IsRight) is { } chip ? (chip, m_DroppablesParent.FindAll<QzDroppable>().Last()) : null;

    public void RaiseAttack(string value)
    {
        // Stored before the call that hands it in, because Judge gives no verdict while this is
        // null.
        m_Dropped = value;
        RaiseAttack();
    }

    public void RaiseDefense(string value)
    {
        m_Dropped = value;
        RaiseDefense();
    }

    /// <summary>Only where help would hide a chip: not where one right and one wrong chip were dealt.</summary>
    public override bool CanHelp() =>
        FirstRowOf("choices").Count > 2 && Chips.Where(chip => chip.interactable).GroupBy(IsRight).Any(group => group.Count() > 1);

    /// <summary>Leaves one right chip and one wrong one.</summary>
    public override void DoHelp()
    {
        // Right and wrong chips form separate groups, and each keeps one at random: of one right
        // and three wrong chips, two wrong ones are hidden.
        foreach (var chip in Chips.GroupBy(IsRight).SelectMany(group => QzChoices.Shuffled(group).Skip(1)))
            chip.RaiseHide();
    }

    protected override void BindInput()
    {
        // Clears the previous question's drop, which would otherwise be judged against the new
        // answers.
        m_Dropped = null;
        m_Accepted = FirstRowOf("answer");
        if (m_Accepted.TrueForAll(item => item.Length == 0))
            throw new QzQuestionException("answer is empty");

        var columns = ResizeGrid();
        var values = Deal();
        // A true-or-false pair is shown with true first, whatever the shuffle gave.
        values = values is [True, False] or [False, True] ? [True, False] : QzChoices.NegativeLast(values);
        var alignLeft = QzChoices.AlignLeft(values.Take(QzChoices.Most));
        BindChips(values, [.. m_DroppablesParent.FindAll<QzDroppable>()], alignLeft, letters: null);

        var resize = columns switch
        {
            3 => QzUIConst.FONT_RESIZE_GRID3,
            2 => QzUIConst.FONT_RESIZE_GRID2,
            _ => QzUIConst.FONT_RESIZE_GRID1,
        };
        // Has to follow BindChips, which fills Chips with those of this question.
        foreach (var chip in Chips)
            chip.Face.Text.Size += resize * QzQuestionPage.TextScale;
    }

    protected override QzVerdict? Judge() => m_Dropped is null ? null : QzVerdict.OneOf(m_Accepted, m_Dropped);

    protected override void OnChipLifted()
    {
        base.OnChipLifted();
        if (CannotDefend)
            onBeginDragAndCannotDefense.Raise();
    }

    protected override void ReportGridKeys(string complaint, Exception failure)
    {
        if (Whereabouts is not null)
            QzServerLog.LogException(failure, $"{BindTag}-{complaint}", Whereabouts);
    }

    private bool IsRight(QzDraggable chip) => m_Accepted.Contains(chip.value);

    private List<string> Deal()
    {
        var pool = ReadPool().Distinct();
        // A tutorial keeps the authored order and adds no answer that the choices lack.
        if (isTutorial)
            return [.. pool];

        var right = m_Accepted.FindAll(item => item.Length > 0);
        // The limit counts wrong choices only: with a limit of 3 and one right answer, up to four
        // chips are dealt if Most allows it. Right answers are dealt even when the pool lacks
        // them.
        var room = Math.Min(QzQuiz.GetLimit(m_Question), QzChoices.Most - right.Count);
        return QzChoices.Shuffled(right.Concat(QzChoices.Shuffled(pool.Except(right)).Take(room)));
    }
}
