namespace Lumora.Engine.Widgets;

/// <summary>Shows and moves a scroll view's position. Its node is the track; the handle hides while the content fits.</summary>
public sealed class Scrollbar : Control, IDragHandler
{
    private const float ShortestHandle = 0.1f;

    private readonly ScrollView _view;

    public Scrollbar(ScrollView view, Node handle)
    {
        _view = view;
        Handle = Node.AddChild(handle);
        view.Scrolled.Bind(Follow);
        StateChanged.Bind(Follow);
    }

    public Node Handle { get; }

    /// <summary>The view's normalized position.</summary>
    public float Value
    {
        get => _view.NormalizedPosition;
        set => _view.NormalizedPosition = value;
    }

    /// <summary>The handle's share of the track; without it, the share of the content that shows.</summary>
    public float? HandleSize { get; set => SetState(ref field, value); }

    private float Share => HandleSize ?? Math.Max(ShortestHandle, _view.VisibleFraction);

    public bool WantsDrag(Pointer pointer) => Interactable && Share < 1;

    public void OnDragBegin(Pointer pointer) { }

    public void OnDrag(Pointer pointer)
    {
        var along = (Node.ToLocal(pointer.Position) - Node.Rect.Min) / Node.Size;
        Value = ((_view.Horizontal ? along.X : along.Y) - Share / 2) / (1 - Share);
    }

    public void OnDragEnd(Pointer pointer) { }

    private void Follow()
    {
        var from = Value * (1 - Share);
        Handle.Active = _view.Range > 0;
        if (_view.Horizontal)
            Handle.Anchored(new Vector2(from, 0), new Vector2(from + Share, 1));
        else
            Handle.Anchored(new Vector2(0, from), new Vector2(1, from + Share));
    }
}
