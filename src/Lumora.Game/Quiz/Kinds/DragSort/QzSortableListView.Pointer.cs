/*
 * Turns the pointer's state at each update into picking up, dragging and releasing one row.
 * RaiseBind takes the state from Unbound to Idle, a press on a row to Selected and the first
 * movement to Drag; LetGo returns it to Idle. OnDrag queues swaps that may still be waiting to be
 * drawn, so m_DraggingIndex can run ahead of the row's sibling index.
 */
namespace QzGamekit.Quiz.DragSort;

public sealed partial class QzSortableListView : IUpdated
{
    private MouseState m_MouseState;
    private QzDragGhost? m_Ghost;

    // In the container's space, so that scrolling under a resting pointer counts as movement.
    private Vector2 m_MousePosition;
    private int m_BeginDraggingIndex;
    private int m_DraggingIndex;

    private enum MouseState
    {
        Unbound,
        Idle,
        Selected,
        Drag,
    }

    public QzSortableListItem? SelectedObject { get; private set; }

    public QzSortableListItem? GhostOfSelectedObject => m_Ghost?.Node.Get<QzSortableListItem>();

    private Pointer Pointer => Stage.Input.Pointer;

    /// <summary>
    /// While either flag is set, a drag freezes as it stands. A release in that time is handled at
    /// the next update that runs, if the pointer is not held then.
    /// </summary>
    public void OnUpdate()
    {
        if (IsSkipUpdateByZoom || IsSkipUpdateByTakeNote)
            return;

        if (m_MouseState == MouseState.Idle)
            OnIdleState();
        else if (SelectedObject is { } item && Stage.Input.IsHeld)
            OnHeld(item);
        else if (SelectedObject is { } released)
            OnReleased(released);
    }

    private void OnIdleState()
    {
        // What the press really landed on: not an item that is scrolled out of sight, or lies beneath a dialog.
        if (!Interactable || !Stage.Input.WasPressed || Pointer.PressedNode?.FindAbove<QzSortableListItem>() is not { } item
            || item.Node.Parent != Container)
        {
            return;
        }

        (SelectedObject, m_MousePosition, m_MouseState) = (item, Container.ToLocal(Pointer.Position), MouseState.Selected);
        m_ScrollRect.Blocking = true;
        m_ScrollRect.StopMoving();
        Events.onMouseDown.Raise(item);
    }

    private void OnHeld(QzSortableListItem item)
    {
        var point = Container.ToLocal(Pointer.Position);
        if (point == m_MousePosition)
            return;

        m_MousePosition = point;
        if (m_MouseState == MouseState.Selected)
            OnBeginDrag(item);
        OnDrag(item);
    }

    private void OnReleased(QzSortableListItem item)
    {
        var isOver = item.Node.Contains(Pointer.Position);
        var wasDragged = m_MouseState == MouseState.Drag;
        Events.onMouseUp.Raise(isOver ? item : null);
        if (isOver)
            Events.onMouseClick.Raise(item);

        // The state is read before LetGo resets it, and OnEndDrag runs after, so its listeners
        // find neither ghost nor selection.
        LetGo();
        if (wasDragged)
            OnEndDrag(item);
    }

    private void OnBeginDrag(QzSortableListItem item)
    {
        // Waiting swaps are completed first, because the sibling index and row heights read below
        // must describe settled places.
        FinishSwaps();
        m_Ghost = new QzDragGhost(item.Node, m_Root, Pointer.PressPosition, m_InteractScale, opacity: 1);
        item.Unfocus();
        m_MouseState = MouseState.Drag;
        m_BeginDraggingIndex = m_DraggingIndex = item.Node.SiblingIndex;
        m_ItemPositions = [.. Rows.Select(row => row.LocalPosition.Y)];
        Events.onBeginDrag.Raise(item);
    }

    private void OnDrag(QzSortableListItem item)
    {
        // A listener to onBeginDrag that switches Interactable off has already destroyed the ghost
        // through LetGo.
        if (m_Ghost is not { } ghost)
            return;

        var list = Container.RectIn(m_Root);
        ghost.Bounds = list with { Left = list.Centre.X, Right = list.Centre.X };
        ghost.Follow(Pointer.Position);
        Events.onDrag.Raise(item);

        // One swap for each place that the ghost is now nearer to.
        var y = Container.ToLocal(ghost.Node.StagePosition).Y;
        var nearest = m_ItemPositions.Index().MinBy(place => Math.Abs(place.Item - y)).Index;
        // With places at 0, -100 and -200 and the ghost at -160, the nearest index is 2; from
        // index 0 the loop queues targets 1 and 2, so each swap is between neighbours.
        while (m_DraggingIndex != nearest)
            EnqueueSetChildSiblingIndex(item, m_DraggingIndex += Math.Sign(nearest - m_DraggingIndex));
    }

    private void OnEndDrag(QzSortableListItem item)
    {
        Events.onEndDrag.Raise(item);
        if (m_DraggingIndex != m_BeginDraggingIndex)
            onChanged.Raise();
    }

    private void LetGo()
    {
        m_Ghost?.Destroy();
        SelectedObject?.Focus();
        (m_Ghost, SelectedObject) = (null, null);
        m_ScrollRect.Blocking = false;
        // A list that is disabled before RaiseBind stays Unbound, and so takes no press.
        if (m_MouseState != MouseState.Unbound)
            m_MouseState = MouseState.Idle;
    }
}
