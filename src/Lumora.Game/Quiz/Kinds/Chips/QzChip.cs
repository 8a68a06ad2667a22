namespace QzGamekit.Quiz;

/// <summary>An answer chip: it marks the target that its ghost is carried over, and lands on the one it is let go on.</summary>
public abstract class QzChip<TSelf> : QzDragSource, IUpdated where TSelf : QzChip<TSelf>
{
    public readonly Signal onBeginDrag = new();
    public readonly Signal onEndDrag = new();
    public readonly Signal onShow = new();

    /// <summary>Help has taken the chip out of the question.</summary>
    public readonly Signal onHide = new();

    private IQzDropTarget<TSelf>? m_Hovering;
    private bool m_Locked;

    /// <summary>In the order in which they are tried.</summary>
    public IReadOnlyList<IQzDropTarget<TSelf>> droppables { get; set; } = [];

    /// <summary>The chip's position among those shown.</summary>
    public int index { get; set; }

    /// <summary>The choice, in display form.</summary>
    public string value { get; set; } = "";

    /// <summary>False from <see cref="RaiseHide"/> to <see cref="RaiseShow"/>.</summary>
    public bool interactable { get; private set; }

    public QzChoiceFace Face => Node.Require<QzChoiceFace>();

    public bool IsFree => interactable && !m_Locked;

    protected override bool CanBeLifted => IsFree;

    public void RaiseLock() => (m_Locked, Node.Opacity) = (true, Dimmed);

    public void RaiseUnlock() => (m_Locked, Node.Opacity) = (false, 1);

    public void RaiseShow()
    {
        interactable = true;
        onShow.Raise();
    }

    public void RaiseHide()
    {
        interactable = false;
        onHide.Raise();
    }

    /// <summary>The first target under the pointer that takes this chip. One that is scrolled out of sight is under nothing.</summary>
    public IQzDropTarget<TSelf>? GetIntersects()
    {
        var point = Stage.Input.Pointer.Position;
        return droppables.FirstOrDefault(target => target.IsLive && target.Node.Contains(point) && target.CanDrop((TSelf)this)
            && target.Node.FindAbove<ScrollView>()?.Node.Contains(point) != false);
    }

    // In every frame and not only when the pointer moves, because the page may scroll beneath a resting pointer.
    public void OnUpdate()
    {
        if (Draggable)
            Hover(GetIntersects());
    }

    protected override void OnLifted() => onBeginDrag.Raise();

    protected override void OnLetGo(Vector2 stagePoint)
    {
        var target = IsFree ? GetIntersects() : null;
        Hover(null);
        target?.RaiseDrop((TSelf)this);
        onEndDrag.Raise();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_Locked = false;
        Hover(null);
    }

    private void Hover(IQzDropTarget<TSelf>? target)
    {
        if (target == m_Hovering)
            return;
        m_Hovering?.RaiseHover(false);
        m_Hovering = target;
        target?.RaiseHover(true);
    }
}
