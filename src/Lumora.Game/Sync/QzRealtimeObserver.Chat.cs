/*
 * Follows the latest chat messages between pupil and teacher, and the teacher's unread count, and
 * adds what the device lacks to the stored list. SubscribeChat asks from the stored last time on;
 * each delivery then reaches OnChatMessagesChanged, which settles a starting time, turns messages
 * into records of plain text and drops those already stored. The list is saved before the events
 * are raised, so that a listener finds the new records there.
 */
using System.Globalization;
using Lumora.Services.Database;
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

// Merges the newest messages between pupil and teacher into the stored chat list.
public sealed partial class QzRealtimeObserver
{
    private const string CHAT_NOTIFICATION_TITLE = "ห้องสนทนา-ข้อความจากคุณครู";

    private static string SentAt(JToken message) => TextOf(message["sendAt"]);

    private static bool IsRead(JToken message) => TextOf(message["read"]) == "1";

    /// <summary>The digits of a "sendAt" as one number, which grows with time; 0 when it is no such text.</summary>
    private static long Ticks(string sendAt) =>
        long.TryParse(string.Concat(sendAt.Split('-', ':', ' ', '\t')), CultureInfo.InvariantCulture, out var time) ? time : 0;

    /// <summary>On a device that has seen no chat yet, the history begins with the last message that was read.</summary>
    private static string LastChatTime(List<JProperty> messages)
    {
        var lastTime = QzPrefs.GetChatLastTime();
        if (lastTime != "")
            return lastTime;

        // The walk goes from the last message back and stops at the first one read, whose time
        // becomes the start. With 10:00 read, then 10:05 and 10:10 unread, the result is 10:00;
        // with none read it is the time of the first message delivered.
        foreach (var message in messages.Select(message => message.Value).Reverse())
        {
            lastTime = message["sendAt"] is null ? lastTime : SentAt(message);
            if (IsRead(message))
                break;
        }

        if (lastTime != "")
        {
            QzPrefs.SetChatLastTime(lastTime);
            QzPrefs.Save();
        }

        return lastTime;
    }

    private static JObject ChatRecord(JProperty message)
    {
        // The defaults go in first so that the message's own fields overwrite them; one without a
        // "read" field counts as unread.
        var record = new JObject { ["id"] = message.Name, ["read"] = "0" };
        foreach (var (field, value) in (JObject)message.Value)
            record[field] = TextOf(value);

        return record;
    }

    private static void OnTeacherUnreadCountChanged(JToken count) =>
        QzPrefs.SetTeacherUnreadCount(int.Parse(TextOf(count), CultureInfo.InvariantCulture));

    private void SubscribeChat()
    {
        var chat = QzDatabasePaths.ChatId;
        var lastTime = QzPrefs.GetChatLastTime();
        QzLog.Log($"hasChat:{QzPrefs.HasChatLastTime}, chatLastTime:{lastTime}");
        var newest = new DatabaseQuery("sendAt", lastTime == "" ? null : lastTime, QzUIConst.LIMITED_RECEIVE_MESSAGES);
        Listen($"messages/{chat}", OnChatMessagesChanged, newest);
        Listen($"chats/{chat}/unReadCount", OnTeacherUnreadCountChanged);
    }

    private void OnChatMessagesChanged(JToken delivery)
    {
        var messages = ((JObject)delivery).Properties().Where(message => message.Value is JObject).ToList();
        var threshold = Ticks(LastChatTime(messages));
        var list = (QzPrefs.HasChatMessages ? QzPrefs.GetChatMesssages() : null) ?? [];
        var known = list.Select(record => TextOf(record["id"])).ToHashSet();
        // A message sent exactly at the threshold passes, so the stored ids are what keeps a
        // repeated delivery from adding it twice. A threshold of 0, when no time is known, holds
        // nothing back.
        var arrivals = messages
            .Select(ChatRecord)
            .Where(record => Ticks(SentAt(record)) >= threshold && !known.Contains(TextOf(record["id"])))
            .ToList();
        if (arrivals.Count > 0)
        {
            arrivals.ForEach(list.Add);
            QzPrefs.SetChatMessages(list);
            QzPrefs.Save();
            studentEvents.onChatMessagesChanged.Raise();
        }

        // One delivery gives at most one notification: of three unread messages from the teacher,
        // the last is shown.
        if (arrivals.FindLast(record => TextOf(record["sendBy"]) == QzPrefs.GetTeacherID() && !IsRead(record)) is { } unread)
            Notify(unread);

        studentEvents.onShowUnreadCount.Raise();
    }

    private void Notify(JObject message)
    {
        if (!DateTime.TryParse(SentAt(message), CultureInfo.InvariantCulture, out var time))
            time = Stage.Clock.GetLocalNow().DateTime;

        studentEvents.onShowUnreadCount.Raise();
        m_MessageNotification?.OnChatMessageAdded(CHAT_NOTIFICATION_TITLE, TextOf(message["message"]), time);
    }
}
