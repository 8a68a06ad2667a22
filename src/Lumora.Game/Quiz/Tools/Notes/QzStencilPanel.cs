namespace QzGamekit.Quiz;

/// <summary>A part of the note screen that is not paper, such as the tool bar: drawing stops and the usual pointer returns.</summary>
public sealed class QzStencilPanel : Component, IHoverHandler
{
    public QzLineDrawer? m_LineDrawer;

    public void OnPointerEnter()
    {
        QzCursorController.Instance?.SwitchToDefault(true);
        m_LineDrawer?.SetDrawable(false);
        m_LineDrawer?.EndDraw();
    }

    public void OnPointerExit() { }
}
