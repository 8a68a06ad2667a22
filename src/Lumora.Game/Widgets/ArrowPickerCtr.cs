namespace QzGamekit.Game;

/// <summary>The arrows of a vertical view.</summary>
public sealed class ArrowPickerCtr() : ArrowPicker(secondsToSettle: 0.75f)
{
    public required Node arrowTop;
    public required Node arrowBot;

    // From these normalized positions on, the view counts as being at that end.
    public float top = 0.99f;
    public float bot = 0.01f;

    /// <summary>Points on even while the content fits.</summary>
    public bool ignoredVerticalScrollbarSize;

    public override void Check()
    {
        var scrolls = ignoredVerticalScrollbarSize || m_Scroll.Range > 0;
        arrowTop.Active = scrolls && m_Scroll.NormalizedPosition < top;
        arrowBot.Active = scrolls && m_Scroll.NormalizedPosition > bot;
    }
}
