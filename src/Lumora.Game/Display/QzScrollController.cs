/*
 * Keeps one choice, shown or hidden, for the whole stage and applies it to this screen's icons and
 * bars, both when the screen starts and when DoShowScrollBar is called.
 */
namespace QzGamekit.Game;

/// <summary>Shows or hides the scroll bars of a quiz screen. Its pages scroll either way.</summary>
public sealed class QzScrollController : Component
{
    public Node? m_ScrollHideIcon;
    public Node? m_ScrollShowIcon;
    public ShowScrollBarGroup[] m_ShowGroups = [];

    public static bool IsShowScrollBar
    {
        get => Stage.Current.Shared<Setting>().IsShown;
        set => Stage.Current.Shared<Setting>().IsShown = value;
    }

    public void DoShowScrollBar(bool isShow)
    {
        // The return comes before the choice is stored, so a screen without groups leaves the
        // shared choice, and its own icons, as they were.
        if (m_ShowGroups.Length == 0)
            return;

        IsShowScrollBar = isShow;
        m_ScrollShowIcon?.Active = isShow;
        m_ScrollHideIcon?.Active = !isShow;
        foreach (var group in m_ShowGroups)
            group.scrollbarVertical.Interactable = group.handleImage.Enabled = isShow;
    }

    protected override void OnStart() => DoShowScrollBar(IsShowScrollBar);

    public sealed record ShowScrollBarGroup(Scrollbar scrollbarVertical, Graphic handleImage);

    private sealed class Setting
    {
        public bool IsShown { get; set; }
    }
}
