using QzGamekit.Game;

namespace QzGamekit.Quiz.Placeholder;

/// <summary>A blank of the question's text. It holds one chip's value, and is emptied by dragging that away.</summary>
public sealed class QzPlaceholderDroppable : QzDragSource, IQzDropTarget<QzPlaceholderDraggable>
{
    /// <summary>A value narrower than this shows as itself even where others show as letters.</summary>
    private const int NarrowValue = 4;

    public required TextGraphic m_SlotText;

    /// <summary>Enlarges the slot's text to suit the text around it.</summary>
    public float m_TextScale = 1;

    public readonly Signal onDrop = new();
    public readonly Signal onRemove = new();

    /// <summary>The slot was filled or emptied, or a chip came over it or left.</summary>
    public readonly Signal onLookChanged = new();

    /// <summary>Set when some choice of the question is too large for a slot, so that letters stand in for the values.</summary>
    public bool IsSelectFromHeader { get; set; }

    public QzPlaceholderDraggable? Answer { get; private set; }

    public bool IsHovered { get; private set; }

    protected override bool CanBeLifted => Answer is not null;

    public static string GetLabel(QzPlaceholderDraggable draggable) =>
        !QzChoices.IsPicture(draggable.value) && QzMathSymbol.Count(draggable.value) < NarrowValue
            ? draggable.value
            : QzChoices.s_LABELS[draggable.index];

    public void RaiseHover(bool hovering)
    {
        IsHovered = hovering;
        onLookChanged.Raise();
    }

    /// <summary>Without a chip the slot is emptied.</summary>
    public void RaiseDrop(QzPlaceholderDraggable? draggable)
    {
        Hold(draggable);
        (draggable is null ? onRemove : onDrop).Raise();
    }

    /// <summary>Empties the slot for a new question, which uses it or not.</summary>
    public void RaiseActive(bool active)
    {
        DropGhost();
        Hold(null);
        Node.Active = active;
    }

    protected override void OnLetGo(Vector2 stagePoint)
    {
        if (!Node.Contains(stagePoint))
            RaiseDrop(null);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsHovered = false;
        Hold(null);
    }

    private void Hold(QzPlaceholderDraggable? chip)
    {
        Answer = chip;
        var shown = chip is null ? "" : IsSelectFromHeader ? GetLabel(chip) : chip.value;
        m_SlotText.Size = m_TextScale * QzChoices.TextSize(shown, QzUIConst.FONT_SIZE_PHOLDER, QzUIConst.FRACTION_RESIZE_PHOLDER);
        m_SlotText.Text = QzTypo.Adjust(shown);
        onLookChanged.Raise();
    }
}
