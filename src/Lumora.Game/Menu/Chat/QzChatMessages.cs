using System.Globalization;

namespace QzGamekit.Game;

/// <summary>Shows how many of the teacher's messages are unread, and passes a change of the chat list on to the chat screen.</summary>
public sealed class QzChatMessages : Component
{
    public readonly Signal m_UpdateChatRoom = new();
    public readonly Signal m_SetMessageQueueing = new();

    public required Node m_ChatRoom;
    public required Node m_UnreadCountCircle1;
    public required Node m_UnreadCountCircle2;

    public void RaiseReload() => (m_ChatRoom.IsShown ? m_UpdateChatRoom : m_SetMessageQueueing).Raise();

    public void OnShowUnreadCountText()
    {
        if (ChatRecords.Stored() is { } records)
            QzPrefs.SetStudentUnreadCount(records.Count(ChatRecords.IsUnread));

        var count = QzPrefs.GetStudentUnreadCount();
        foreach (var badge in new[] { m_UnreadCountCircle1, m_UnreadCountCircle2 })
        {
            badge.Require<Label>("Text").Text = count > 9 ? "9+" : count.ToString(CultureInfo.InvariantCulture);
            badge.Active = count > 0;
        }
    }
}
