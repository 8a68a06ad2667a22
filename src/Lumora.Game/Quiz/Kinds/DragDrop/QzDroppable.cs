namespace QzGamekit.Quiz.DragDrop;

/// <summary>A target of the drag-and-drop kind. It swells beneath a chip, and takes none while it is disabled.</summary>
public sealed class QzDroppable : Component, IQzDropTarget<QzDraggable>
{
    public float m_Scale = 1.8f;

    /// <summary>Raised with the dropped chip's value.</summary>
    public readonly QzStringEvent OnDrop = new();

    private Vector2 m_TempScale = Vector2.One;

    public void RaiseHover(bool hovering) => Node.Scale = m_TempScale * (hovering ? m_Scale : 1);

    public void RaiseDrop(QzDraggable draggable) => OnDrop.Raise(draggable.value);

    protected override void OnCreate() => m_TempScale = Node.Scale;
}
