namespace QzGamekit.Game;

/// <summary>Shows a tooltip while the pointer is over its node. A press toggles it.</summary>
public sealed class QzTooltipTrigger : Component, IHoverHandler, IPressHandler
{
    public required Node m_tooltip;

    private long m_EnteredInFrame;

    public void Toggle() => m_tooltip.Active = !m_tooltip.Active;

    public void OnPointerEnter()
    {
        m_EnteredInFrame = Stage.Frame;
        m_tooltip.Show();
    }

    public void OnPointerExit() => m_tooltip.Hide();

    public void OnPress(Pointer pointer)
    {
        // A finger arrives and presses at once, and would never see the tooltip.
        if (Stage.Frame != m_EnteredInFrame)
            Toggle();
    }

    public void OnRelease(Pointer pointer) { }

    protected override void OnEnable() => m_tooltip.Hide();
}
