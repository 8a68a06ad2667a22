namespace QzGamekit.Quiz.Pair;

/// <summary>An entry of a bin: it shows one placed chip, and gives it back when it is dragged away.</summary>
public sealed class QzPairDroppableSlot : QzDragSource
{
    public required TextGraphic m_SlotText;

    public QzPairDraggable? draggable { get; private set; }

    public QzPairDroppable? droppable { get; private set; }

    protected override bool CanBeLifted => true;

    public void RaiseDrop(QzPairDraggable? chip, QzPairDroppable? bin, string label, float fontSize)
    {
        (draggable, droppable) = (chip, bin);
        m_SlotText.Size = fontSize;
        m_SlotText.Text = QzTypo.Adjust(label);
    }

    public void Clear()
    {
        RaiseDrop(null, null, "", m_SlotText.Size);
        Node.Hide();
    }

    protected override void OnLetGo(Vector2 stagePoint)
    {
        if (!Node.Contains(stagePoint))
            droppable?.RaiseRemove(draggable, this);
    }
}
