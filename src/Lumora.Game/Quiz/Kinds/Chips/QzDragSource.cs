namespace QzGamekit.Quiz;

/// <summary>Something that dims when it is pressed, and of which a drag carries off a ghost.</summary>
public abstract class QzDragSource : Component, IPressHandler, IDragHandler
{
    protected const float Dimmed = 0.5f;

    /// <summary>The area in which the ghost moves.</summary>
    public required Node m_Root;

    public float m_Scale = 1.1f;
    public float m_Opacity = 0.75f;

    private QzDragGhost? m_Ghost;

    /// <summary>Whether a drag of it is running.</summary>
    public bool Draggable => m_Ghost is not null;

    /// <summary>While it cannot, its drags scroll the page.</summary>
    protected abstract bool CanBeLifted { get; }

    public void OnPress(Pointer pointer)
    {
        if (CanBeLifted)
            Node.Opacity = Dimmed;
    }

    public void OnRelease(Pointer pointer)
    {
        if (CanBeLifted)
            Node.Opacity = 1;
    }

    public bool WantsDrag(Pointer pointer) => CanBeLifted;

    public void OnDragBegin(Pointer pointer)
    {
        m_Ghost = new QzDragGhost(Node, m_Root, pointer.PressPosition, m_Scale, m_Opacity);
        OnLifted();
    }

    public void OnDrag(Pointer pointer) => m_Ghost?.Follow(pointer.Position);

    public void OnDragEnd(Pointer pointer)
    {
        if (!Draggable)
            return;
        DropGhost();
        OnLetGo(pointer.Position);
    }

    protected virtual void OnLifted() { }

    protected abstract void OnLetGo(Vector2 stagePoint);

    protected override void OnDisable()
    {
        Node.Opacity = 1;
        DropGhost();
    }

    protected void DropGhost()
    {
        m_Ghost?.Destroy();
        m_Ghost = null;
    }
}
