using Lumora.Services.Http;
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>The chat screen. It shows the stored chat list, so the pupil's own message appears once the database has it.</summary>
public sealed partial class QzChatRoom : Component, IUpdated
{
    public readonly ChatEvents m_ChatEvents = new();

    public required Template m_ReceivedMsgTemplate;
    public required Template m_SentMsgTemplate;
    public required ScrollView m_Scroll;
    public required InputField m_MessageInput;
    public required Button m_SendButton;
    public required Art m_TeacherSprite;
    public Graphic[] m_BackgroundImgs = [];
    public float m_MessageMaxWidth = 210;

    private bool m_IsMessageQueue;
    private bool m_IsRefreshing;

    /// <summary>Goes up whenever the view is emptied, so that a late answer leaves the next pupil's chat alone.</summary>
    private int m_Conversation;

    public void SetIsMessageQueue(bool isQueued) => m_IsMessageQueue = isQueued;

    /// <summary>Brings the view up to the stored list and marks what it shows as read. Refreshes take turns.</summary>
    public async void Refresh()
    {
        m_IsMessageQueue = m_IsRefreshing;
        if (m_IsRefreshing)
            return;

        m_IsRefreshing = true;
        try
        {
            await ShowAndMarkRecords();
        }
        catch (Exception e)
        {
            QzLog.Log($"The chat was not refreshed: {e.Message}");
        }
        finally
        {
            m_IsRefreshing = false;
        }
    }

    public void ClearContent()
    {
        QzRows.RemoveFrom(m_Scroll.Content, 0);
        m_ShownRecords.Clear();
        m_MessageInput.Text = "";
        m_previousIcon = NO_THEME;
        m_Conversation++;
    }

    public void OnClearContentMessages() => ClearContent();

    public void DeleteAllMessages()
    {
        ClearContent();
        QzPrefs.RemoveChatMessages();
    }

    void IUpdated.OnUpdate()
    {
        if (m_IsMessageQueue)
            Refresh();

        // The count comes apart from the messages: before them, after them, or when the teacher reads without answering.
        if (m_TaggedUnreadCount != QzPrefs.GetTeacherUnreadCount())
            StartRoutine(UpdateReadTagOnContent());
    }

    protected override void OnCreate()
    {
        ClearContent();
        m_IsMessageQueue = true;
        if (m_BackgroundImgs.Length > 0)
            m_BackgroundImgs[Stage.Random.Next(m_BackgroundImgs.Length)].Node.Show();
        m_MessageInput.Validator = OnValidateInput;
        OnCheckMessageInput();
    }

    protected override void OnEnable()
    {
        // The stored theme first: following a new avatar stores the current one.
        InitIcon();
        SetAvatarToIcon();
        Refresh();
        m_TaggedUnreadCount = null;
    }

    private static async Task<bool> WriteReadMark(string id)
    {
        try
        {
            await QzBackend.SetValue($"messages/{QzDatabasePaths.ChatId}/{id}/read", 1);
            return true;
        }
        catch (ServiceException)
        {
            return false;
        }
    }

    /// <summary>Reads the list anew, since messages may have come while the marks were written.</summary>
    private static void StoreReadMarks(HashSet<string> ids)
    {
        var records = ChatRecords.Sorted();
        foreach (var record in records.Where(record => ids.Contains(record.Text("id"))))
            record["read"] = "1";
        QzPrefs.SetChatMessages(new JArray(records));
    }

    private async Task ShowAndMarkRecords()
    {
        var records = ChatRecords.Sorted();
        var unread = records.FindAll(ChatRecords.IsUnread);
        if (!AddMissingBubbles(records) && unread.Count == 0)
            return;

        var conversation = m_Conversation;
        var marked = new HashSet<string>();
        foreach (var id in unread.Select(record => record.Text("id")))
        {
            if (await WriteReadMark(id))
                marked.Add(id);
            if (conversation != m_Conversation)
                return;
        }

        if (records[^1].Text("sendAt") is not "" and var newest)
            QzPrefs.SetChatLastTime(newest);
        if (marked.Count > 0)
            StoreReadMarks(marked);
        QzPrefs.Save();

        QzPrefs.SetStudentUnreadCount(0);
        m_ChatEvents.onStudentUnreadChanged.Raise();
        m_TaggedUnreadCount = null;
    }

    public sealed class ChatEvents
    {
        public readonly Signal onStudentUnreadChanged = new();

        /// <summary>A message was not sent, because the backend was out of reach or refused it.</summary>
        public readonly Signal onFailure = new();

        /// <summary>A message was not sent, because of a fault on this device.</summary>
        public readonly Signal onDllNotFounded = new();
    }
}
