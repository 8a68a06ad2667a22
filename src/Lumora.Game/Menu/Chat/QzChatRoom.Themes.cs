namespace QzGamekit.Game;

// The look of the pupil's own bubbles. The teacher's are never restyled.
public sealed partial class QzChatRoom
{
    private const string NO_THEME = "0";

    /// <summary>One picture for each theme. The first is replaced by the icon of the pupil's avatar group.</summary>
    public required Picture[] m_Icons;

    /// <summary>The choice box: one toggle for each theme.</summary>
    public required Toggle[] m_Toggles;

    /// <summary>The icon of an avatar group, by its number in <see cref="AvatarGroupTable"/>.</summary>
    public required Func<int, Art> m_GroupIcons;

    private bool m_IsAvatarIDChanged;

    /// <summary>The theme that was last applied to all bubbles.</summary>
    private string m_previousIcon = NO_THEME;

    public string m_ChatIcon { get; private set; } = ChatTheme.OWN_AVATAR;

    public static string? GetAvatarGroup(string avatarId) => AvatarCatalogue.GroupOf(avatarId)?.Text("id");

    public Art? MapAvatarIdToIcon(string avatarId) =>
        AvatarGroupTable.ChatIconOf(GetAvatarGroup(avatarId)) is { } number ? m_GroupIcons(number) : null;

    public void OnAvatarToChatIconChanged() => m_IsAvatarIDChanged = true;

    public void InitIcon()
    {
        if (!QzPrefs.HasChatIcon)
        {
            m_Toggles[0].IsOn = true;
            m_previousIcon = NO_THEME;
            QzPrefs.SetChatIcon(ChatTheme.OWN_AVATAR);
            QzPrefs.Save();
        }

        m_ChatIcon = QzPrefs.GetChatIcon();
    }

    public void SetAvatarToIcon()
    {
        if (MapAvatarIdToIcon(QzPrefs.HasAvatar ? QzPrefs.GetAvatarID() : QzKit.Settings.Product.DefaultAvatarId) is { } icon)
            m_Icons[0].Art = icon;
        if (!m_IsAvatarIDChanged || m_ChatIcon != ChatTheme.OWN_AVATAR)
            return;

        m_previousIcon = NO_THEME;
        ChangeIconOnContent();
        m_IsAvatarIDChanged = false;
    }

    public void InitChangeIconMessageBox()
    {
        foreach (var (index, toggle) in m_Toggles.Index())
            toggle.IsOn = index == ChatTheme.IndexOf(m_ChatIcon);
    }

    public void RaiseChangeIcon()
    {
        var chosen = Array.FindIndex(m_Toggles, toggle => toggle.IsOn);
        if (chosen < 0 || ChatTheme.All[chosen].Id == m_ChatIcon)
            return;

        m_ChatIcon = ChatTheme.All[chosen].Id;
        ChangeIconOnContent();
    }

    public void ChangeIconOnContent()
    {
        if (m_previousIcon == m_ChatIcon)
            return;

        m_previousIcon = m_ChatIcon;
        QzPrefs.SetChatIcon(m_ChatIcon);
        QzPrefs.Save();
        foreach (var bubble in SentBubbles)
            ApplyTheme(bubble);
    }

    public void SetSendMessageIcon(string theme, Picture avatar, Label messageText, Graphic messageBackground)
    {
        var index = ChatTheme.IndexOf(theme);
        avatar.Art = m_Icons[index].Art;
        ChatTheme.All[index].Paint(messageText, messageBackground);
    }

    private void ApplyTheme(Node bubble) => SetSendMessageIcon(
        m_ChatIcon, bubble.Require<Picture>("Avatar"), bubble.Require<Label>("MessageText"), bubble.Require<Graphic>("MessageBG"));
}
