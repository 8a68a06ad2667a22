namespace QzGamekit.Game;

/// <summary>The arrows of a horizontal view.</summary>
public sealed class ArrowPickerCtlHor() : ArrowPicker(secondsToSettle: 0.5f)
{
    private const float HANDLE_SIZE = 0.8125f;

    public required Node arrowLeft;
    public required Node arrowRight;

    // From these normalized positions on, the view counts as being at that end.
    public float left = 0.01f;
    public float right = 0.99f;

    public override void Check()
    {
        var scrolls = m_Scroll.Range > 0;
        if (scrolls)
            m_Scroll.Node.Find<Scrollbar>()?.HandleSize = HANDLE_SIZE;
        arrowLeft.Active = scrolls && m_Scroll.NormalizedPosition > left;
        arrowRight.Active = scrolls && m_Scroll.NormalizedPosition < right;
    }
}
