namespace QzGamekit.Quiz.NumberPicker;

public abstract partial class QzWheel : IPressHandler, IDragHandler, IWheelHandler
{
    // A touchpad sends fractions of a notch.
    private float m_Notches;

    public void OnPress(Pointer pointer)
    {
        if (!WantsDrag(pointer) || item is null)
            return;

        var strip = Strip;
        var middle = item.value + strip.Count / Copies;
        m_Before?.Text = strip[middle - 1].Node.Get<TextGraphic>()?.Text;
        m_After?.Text = strip[middle + 1].Node.Get<TextGraphic>()?.Text;
        ShowNeighbours(true);
    }

    public void OnRelease(Pointer pointer) => ShowNeighbours(false);

    /// <summary>A drag of a locked wheel, or one that began beside the window, is left to the page.</summary>
    public bool WantsDrag(Pointer pointer) => IsOpen && m_Scroll.Node.Contains(pointer.PressPosition);

    public void OnDragBegin(Pointer pointer)
    {
        ShowNeighbours(false);
        m_Scroll.OnDragBegin(pointer);
        onBeginDrag.Raise();
    }

    public void OnDrag(Pointer pointer)
    {
        if (IsOpen)
            m_Scroll.OnDrag(pointer);
    }

    public void OnDragEnd(Pointer pointer)
    {
        m_Scroll.OnDragEnd(pointer);
        if (!IsOpen)
            return;

        var strip = Strip;
        var position = (int)MathF.Round((1 - m_Scroll.NormalizedPosition) * (strip.Count - 1));
        var rest = Recentred(position, strip.Count / Copies);
        ShowPosition(rest, strip.Count);

        // A full turn counts as a change too: it is a way to hand in the digit that the wheel started on.
        var changed = strip[position] != item;
        item = strip[rest];
        if (changed)
            onChanged.Raise();
        onEndDrag.Raise();
    }

    public void OnWheel(Vector2 notches)
    {
        if (!IsOpen)
        {
            Node.Parent?.FindAbove<IWheelHandler>()?.OnWheel(notches);
            return;
        }

        for (m_Notches += notches.Y; m_Notches >= 1; m_Notches--)
            ClickToRaiseIncrease();
        for (; m_Notches <= -1; m_Notches++)
            ClickToRaiseDecrease();
    }

    protected override void OnEnable() => ShowNeighbours(false);

    private void ShowNeighbours(bool shown)
    {
        m_Before?.Node.Active = shown;
        m_After?.Node.Active = shown;
    }
}
