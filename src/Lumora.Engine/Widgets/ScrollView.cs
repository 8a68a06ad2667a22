namespace Lumora.Engine.Widgets;

/// <summary>Shows part of a larger content, moved by wheel, drag and touch, with inertia. Its node is the viewport.</summary>
public class ScrollView : Component, IUpdated, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 60;
    private const float SpeedKeptPerFrame = 0.95f;
    private const float RestingSpeed = 12;

    private float _dragFrom;
    private float _lastOffset;
    private float _lastRange;
    private float _wheelLeft;

    /// <param name="content">
    /// Becomes the viewport's child: as wide as the viewport and as high as it needs, or the other way round.
    /// </param>
    public ScrollView(Node content, bool horizontal = false)
    {
        Horizontal = horizontal;
        Content = horizontal ? content.Anchored(Anchor.BottomLeft, Anchor.TopLeft).Pivoted(Anchor.Left) : content.AlongTop();
        Node.Clipped().AddChild(content);
    }

    public Node Content { get; }

    public bool Horizontal { get; }

    /// <summary>While off, the pupil cannot scroll; code still can.</summary>
    public bool Interactable { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>The speed of coasting, in units of offset a second.</summary>
    public float Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>How far the content can move; 0 when it fits.</summary>
    public float Range => Math.Max(0, Along(Content.Size + Content.Margin.Size + Node.Padding.Size - Node.Size));

    /// <summary>How far the view is from the content's top, or its left end.</summary>
    public float Offset
    {
        get => Horizontal ? -Content.Position.X : Content.Position.Y;
        set
        {
            var offset = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, Range);
            Content.Position = Horizontal ? new Vector2(-offset, 0) : new Vector2(0, offset);
        }
    }

    /// <summary>From 0 at the bottom to 1 at the top, or from 0 at the left to 1 at the right. Setting it ends any coasting.</summary>
    public float NormalizedPosition
    {
        get => Flip(Range > 0 ? Math.Clamp(Offset / Range, 0, 1) : 0);
        set
        {
            StopMoving();
            Offset = Flip(value) * Range;
        }
    }

    /// <summary>The share of the content that shows.</summary>
    public float VisibleFraction => Range > 0 ? Along(Node.Size) / (Along(Node.Size) + Range) : 1;

    /// <summary>Raised with the normalized position in a frame in which the view moved or the content's length changed.</summary>
    public Signal<float> Scrolled { get; } = new();

    public Signal DragBegan { get; } = new();

    public Signal DragEnded { get; } = new();

    public Signal WheelTurned { get; } = new();

    public void StopMoving() => Velocity = _wheelLeft = 0;

    /// <summary>Scrolls just far enough to show a node of the content.</summary>
    public void Reveal(Node target, float margin = 8)
    {
        Rect item = target.RectIn(Node).Inflate(margin), view = Node.Rect;
        var (before, after) = Horizontal ? (view.Left - item.Left, item.Right - view.Right) : (item.Top - view.Top, view.Bottom - item.Bottom);
        StopMoving();
        Offset += before > 0 ? -before : Math.Clamp(after, 0, -before);
    }

    public virtual bool WantsDrag(Pointer pointer) => Interactable && Range > 0;

    public virtual void OnDragBegin(Pointer pointer)
    {
        if (!Interactable)
            return;
        StopMoving();
        IsDragging = true;
        _dragFrom = Travel(pointer.Position - pointer.Delta);
        DragBegan.Raise();
    }

    public virtual void OnDrag(Pointer pointer)
    {
        // A drag that another handler passes on may arrive without its beginning.
        if (!IsDragging)
            OnDragBegin(pointer);
        if (!IsDragging)
            return;

        var to = Travel(pointer.Position);
        Offset += to - _dragFrom;
        Velocity += (to - _dragFrom) * Stage.FramesPerSecond * 0.4f / 0.6f;
        _dragFrom = to;
    }

    public virtual void OnDragEnd(Pointer pointer)
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        Velocity = Inertia ? Velocity : 0;
        DragEnded.Raise();
    }

    public virtual void OnWheel(Vector2 notches)
    {
        if (!Interactable || Range == 0)
        {
            Node.Parent?.FindAbove<IWheelHandler>()?.OnWheel(notches);
            return;
        }

        Velocity = 0;
        _wheelLeft += ((Horizontal ? notches.X : 0) - notches.Y) * UnitsPerNotch;
        WheelTurned.Raise();
    }

    public virtual void OnUpdate()
    {
        var move = 0f;
        if (IsDragging)
        {
            // Together with the gain in OnDrag this averages the pointer's speed over the last few frames.
            Velocity *= 0.6f;
        }
        else
        {
            var glide = Math.Abs(_wheelLeft) < 1 ? _wheelLeft : _wheelLeft * 0.3f;
            _wheelLeft -= glide;
            Velocity = Math.Abs(Velocity) < RestingSpeed ? 0 : Velocity * SpeedKeptPerFrame;
            move = glide + Velocity * Stage.SecondsPerFrame;
        }

        var wanted = Offset + move;
        Offset = wanted;
        if (Offset != wanted)
            StopMoving();
        if (Offset == _lastOffset && Range == _lastRange)
            return;
        (_lastOffset, _lastRange) = (Offset, Range);
        Scrolled.Raise(NormalizedPosition);
    }

    // What follows the view may have read it before its content was filled in, so the first frame always reports.
    protected override void OnEnable() => _lastRange = float.NaN;

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMoving();
    }

    private float Along(Vector2 vector) => Horizontal ? vector.X : vector.Y;

    private float Flip(float fraction) => Horizontal ? fraction : 1 - fraction;

    private float Travel(Vector2 stagePoint) => Along(Node.ToLocal(stagePoint)) * (Horizontal ? -1 : 1);
}
