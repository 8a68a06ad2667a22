namespace QzGamekit.Quiz.DragDrop;

/// <summary>A chip of the drag-and-drop kind: dropping it on a target hands in its value.</summary>
public sealed class QzDraggable : QzChip<QzDraggable>;
