/*
 * Follows the mouse and the fingers and turns their presses, moves and releases into calls on
 * handlers. One pointer leads at a time: Press chooses it and remembers the node it landed on,
 * Move keeps the hover up to date and starts a drag once the pointer has gone far enough, and
 * Release ends the drag or makes the click. BeginFrame has to run before the events of a frame,
 * for it clears the flags and deltas that these gather.
 */
namespace Lumora.Engine.Input;

public sealed partial class InputRouter
{
    /// <summary>How far a press travels, in canvas units, before it is a drag.</summary>
    private const float DragThreshold = 6;

    private readonly Pointer _mouse = new(InputEvent.Mouse);
    private readonly List<Pointer> _touches = [];
    private List<IHoverHandler> _hovered = [];

    /// <summary>The first finger while there is one, else the mouse. Only this pointer reaches handlers.</summary>
    public Pointer Pointer { get => field ?? _mouse; private set; }

    /// <summary>The fingers that are down, oldest first.</summary>
    public IReadOnlyList<Pointer> Touches => _touches;

    /// <summary>While off, a second finger is ignored altogether.</summary>
    public bool MultiTouch { get; set; } = true;

    public bool WasPressed { get; private set; }

    public bool IsHeld => Pointer.IsDown;

    public bool WasReleased { get; private set; }

    /// <summary>
    /// The foremost node that catches the pointer at a point of the stage. Where something has just left, it is a hidden one
    /// of that thing, unless what now lies there has come since; a press there lands on nothing.
    /// </summary>
    public Node? HitTest(Vector2 stagePoint)
    {
        _stage.Window.EnsureLayout();
        var hit = HitTest(_stage.Window, stagePoint, stagePoint, withLingering: true);
        if (hit is not { IsShown: false })
            return hit;
        // The second search leaves out what has gone: a node shown since then wins, otherwise the
        // hidden one is returned and shields what lies beneath.
        var beneath = HitTest(_stage.Window, stagePoint, stagePoint, withLingering: false);
        return beneath is not null && HasComeSince(beneath, hit) ? beneath : hit;
    }

    private Node? HitTest(Node node, Vector2 inParent, Vector2 stagePoint, bool withLingering)
    {
        // A node whose matrix cannot be inverted, such as one scaled to zero, has no area to hit.
        if ((!node.Active && !(withLingering && IsLingering(node, stagePoint))) || node.IgnoresPointer
            || !Matrix3x2.Invert(node.LocalMatrix, out var toLocal))
            return null;
        var point = Vector2.Transform(inParent, toLocal);
        var inside = node.OwnRect.Contains(point);
        if (node.Clips && !inside)
            return null;

        // The last child is the foremost. A child may be hit outside its parent's rectangle unless
        // the parent clips.
        for (var i = node.ChildList.Count - 1; i >= 0; i--)
        {
            if (HitTest(node.ChildList[i], point, stagePoint, withLingering) is { } hit)
                return hit;
        }

        var catches = inside
            && node.ComponentList.Exists(component => component.Enabled && component is IPointerHandler or Graphic { CatchesPointer: true });
        // The filter has a say only over the node itself, as the children have been tried already.
        return catches && node.Get<IHitFilter>()?.Catches(stagePoint) != false ? node : null;
    }

    private void BeginFrame()
    {
        WasPressed = WasReleased = false;
        ForgetWhatHasGoneForGood();
        _mouse.Delta = Vector2.Zero;
        foreach (var touch in _touches)
            touch.Delta = Vector2.Zero;
    }

    private Pointer? Find(long id) => id == InputEvent.Mouse ? _mouse : _touches.Find(touch => touch.Id == id);

    private void Press(long id, Vector2 position)
    {
        // A release that the host never saw must not leave a control held down.
        if (Find(id) is { IsDown: true } stale)
            Release(id, stale.Position);
        // An ignored finger is not recorded, so its later moves and release find no pointer.
        if (IsHeld && (id == InputEvent.Mouse || !MultiTouch))
            return;

        var pointer = Find(id) ?? new Pointer(id);
        // Read before IsDown is set: if this pointer already is Pointer, IsHeld would then be true
        // and the press could not lead.
        var leads = !IsHeld;
        pointer.Position = pointer.PressPosition = position;
        (pointer.IsDown, pointer.HasTravelled) = (true, false);
        if (pointer != _mouse)
            _touches.Add(pointer);
        if (!leads)
            return;

        Pointer = pointer;
        WasPressed = true;
        pointer.PressedNode = Landing(position);
        Hover(pointer.PressedNode);
        pointer.Pressed = Handlers<IPressHandler>(pointer.PressedNode).FirstOrDefault();
        pointer.Pressed?.OnPress(pointer);
    }

    private void Move(long id, Vector2 position)
    {
        // A mouse that does not lead goes on even if it has not moved, so that it can take over
        // from a lifted finger.
        if (Find(id) is not { } pointer || (pointer == Pointer && pointer.Position == position))
            return;
        pointer.Delta += position - pointer.Position;
        pointer.Position = position;
        if (!IsHeld && pointer == _mouse)
            Pointer = pointer;
        if (pointer != Pointer)
            return;

        Hover(Landing(position));
        if (pointer is { IsDown: true, HasTravelled: false } && Vector2.Distance(position, pointer.PressPosition) > DragThreshold)
            BeginDrag(pointer);
        if (IsLive(pointer.Dragged))
            pointer.Dragged!.OnDrag(pointer);
    }

    private static void BeginDrag(Pointer pointer)
    {
        pointer.HasTravelled = true;
        // The first drag step covers the whole way since the press, so that nothing is lost to the
        // threshold. If all handlers decline, Dragged is null and the release can still be a
        // click.
        pointer.Delta = pointer.Position - pointer.PressPosition;
        pointer.Dragged = Handlers<IDragHandler>(pointer.PressedNode).FirstOrDefault(handler => handler.WantsDrag(pointer));
        if (pointer.Dragged is not Component dragged)
            return;

        if ((pointer.Pressed as Component)?.Node != dragged.Node)
            EndPress(pointer);
        pointer.Dragged.OnDragBegin(pointer);
    }

    private static void EndPress(Pointer pointer)
    {
        var pressed = pointer.Pressed;
        // Cleared before the call, so that OnRelease cannot come twice for one press.
        pointer.Pressed = null;
        if (IsLive(pressed))
            pressed!.OnRelease(pointer);
    }

    private void Release(long id, Vector2 position)
    {
        if (Find(id) is not { IsDown: true } pointer)
            return;
        // The last stretch may still start or continue a drag, so Dragged is read only after it.
        Move(id, position);
        pointer.IsDown = false;
        _touches.Remove(pointer);
        if (pointer != Pointer)
            return;

        WasReleased = true;
        var dragged = pointer.Dragged;
        var clicked = Handlers<IClickHandler>(pointer.PressedNode).FirstOrDefault();
        // Handlers are compared, not nodes, so a release on another child of the same button
        // counts. This is settled before OnRelease runs, which may change the tree.
        var isClick = dragged is null && clicked == Handlers<IClickHandler>(Landing(position)).FirstOrDefault();
        pointer.Dragged = null;
        EndPress(pointer);
        if (IsLive(dragged))
            dragged!.OnDragEnd(pointer);
        else if (isClick && IsLive(clicked))
            Click(clicked!, pointer);
        Hover(pointer == _mouse ? Landing(position) : null);
    }

    private void Hover(Node? node)
    {
        var before = _hovered;
        // A handler in both lists hears nothing, so going from a child to its parent does not
        // count as leaving the parent.
        _hovered = [.. Handlers<IHoverHandler>(node)];
        foreach (var left in before.Except(_hovered).Where(IsLive))
            left.OnPointerExit();
        foreach (var entered in _hovered.Except(before).Where(IsLive))
            entered.OnPointerEnter();
    }
}
