using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

// The bubbles in view and their read tags.
public sealed partial class QzChatRoom
{
    /// <summary>The bubble of each record that was dealt with, by its id; none for a stranger's record.</summary>
    private readonly Dictionary<string, Node?> m_ShownRecords = [];

    /// <summary>The teacher's unread count that the tags stand for; none when they are out of date.</summary>
    private int? m_TaggedUnreadCount;

    /// <summary>How many of the pupil's messages the teacher has read.</summary>
    public int TEACHER_READ_COUNT { get; private set; }

    private IEnumerable<Node> SentBubbles => m_Scroll.Content.Children.Where(bubble => bubble.Name == m_SentMsgTemplate.Name);

    public Node AddReceiveMessage(string message, string? time)
    {
        var bubble = AddBubble(m_ReceivedMsgTemplate, message, time);
        bubble.Require<Picture>("Avatar").Art = m_TeacherSprite;
        return bubble;
    }

    public Node AddSendMessage(string message, string? time)
    {
        var bubble = AddBubble(m_SentMsgTemplate, message, time);
        ApplyTheme(bubble);
        return bubble;
    }

    /// <summary>Wraps a long message, and scrolls to the end once the frame's bubbles are all there.</summary>
    public IEnumerable<Wait> DelayToUpdateWidth(Label messageText)
    {
        messageText.AtMost(m_MessageMaxWidth);
        yield return Wait.EndOfFrame;
        SnapToCurrentMessage();
    }

    public void SnapToCurrentMessage() => m_Scroll.NormalizedPosition = 0;

    public IEnumerable<Wait> UpdateReadTagOnContent()
    {
        yield return Wait.EndOfFrame;
        var unread = QzPrefs.GetTeacherUnreadCount();
        m_TaggedUnreadCount = unread;
        if (ChatRecords.Stored() is { } records)
        {
            // Whatever the count says, the teacher has read all that came before the teacher's last message.
            var unanswered = records.Skip(records.FindLastIndex(ChatRecords.IsTeachers) + 1).Count(ChatRecords.IsPupils);
            TEACHER_READ_COUNT = records.Count(ChatRecords.IsPupils) - Math.Min(unread, unanswered);
        }

        foreach (var (index, bubble) in SentBubbles.Index())
            bubble.Require<Label>("Read").Node.Active = index < TEACHER_READ_COUNT;
    }

    /// <summary>Gives each new record a bubble at its place in time, and says whether there was any.</summary>
    private bool AddMissingBubbles(List<JObject> sorted)
    {
        var (known, place) = (m_ShownRecords.Count, 0);
        foreach (var record in sorted.DistinctBy(record => record.Text("id")))
        {
            if (!m_ShownRecords.TryGetValue(record.Text("id"), out var bubble))
            {
                var (message, time) = (record.Text("message"), record.Text("sendAt"));
                bubble = m_ShownRecords[record.Text("id")] =
                    ChatRecords.IsTeachers(record) ? AddReceiveMessage(message, time)
                    : ChatRecords.IsPupils(record) ? AddSendMessage(message, time)
                    : null;
                bubble?.SiblingIndex = place;
            }

            place += bubble is null ? 0 : 1;
        }

        return m_ShownRecords.Count > known;
    }

    private Node AddBubble(Template template, string message, string? time)
    {
        var bubble = template.Create(m_Scroll.Content);
        var text = bubble.Require<Label>("MessageText");
        text.Text = message;
        bubble.Require<Label>("Time").Text = time?.Replace(' ', '\n');
        StartRoutine(DelayToUpdateWidth(text));
        return bubble;
    }
}
