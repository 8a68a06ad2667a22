namespace QzGamekit.Game;

/// <summary>Goes on the content of a scroll view inside another, and lets movement in one direction pass to the outer view.</summary>
public sealed class QzScrollRectDisable : Component, IDragHandler, IWheelHandler
{
    public DragDirection m_DragDirection = DragDirection.VERTICAL;

    /// <summary>The inner view; the one around this node when it is not set.</summary>
    public ScrollView? m_ScrollRect;

    public enum DragDirection
    {
        HORIZONTAL = 0,
        VERTICAL = 1,
        NONE = 2,
    }

    private ScrollView Inner => m_ScrollRect ??= Node.FindAbove<ScrollView>()!;

    private ScrollView? Outer => Inner.Node.Parent?.FindAbove<ScrollView>();

    public void OnDragBegin(Pointer pointer) { }

    public void OnDrag(Pointer pointer)
    {
        var passes = DirectionOf(pointer.Delta) == m_DragDirection;
        Inner.Interactable = !passes;
        var (moved, left) = passes ? (Outer, Inner) : (Inner, Outer);
        left?.OnDragEnd(pointer);
        left?.StopMoving();
        moved?.OnDrag(pointer);
    }

    public void OnDragEnd(Pointer pointer)
    {
        Inner.Interactable = true;
        Inner.OnDragEnd(pointer);
        Outer?.OnDragEnd(pointer);
    }

    public void OnWheel(Vector2 notches) => (DirectionOf(notches) == m_DragDirection ? Outer : Inner)?.OnWheel(notches);

    protected override void OnDisable() => m_ScrollRect?.Interactable = true;

    private static DragDirection DirectionOf(Vector2 step) => (Math.Abs(step.Y) - Math.Abs(step.X)) switch
    {
        < 0 => DragDirection.HORIZONTAL,
        > 0 => DragDirection.VERTICAL,
        _ => DragDirection.NONE,
    };
}
