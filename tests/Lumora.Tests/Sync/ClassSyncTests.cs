/*
 * Checks how the device takes in the class's chat and the places of classmates, both at the first
 * sync and as later changes arrive. Each test writes to the rig's classroom, lets the rig sync or
 * wait for a named event, and then reads what QzPrefs has stored. Data written before Sync tests
 * the first load; data written after it tests live changes. The counts of events and notifications
 * matter as much as the stored records, since needless ones would fail the tests.
 */
using Newtonsoft.Json.Linq;
using QzGamekit;

namespace Lumora.Tests.Sync;

public class ClassSyncTests
{
    private const string Chat = "messages/t01_s01";

    /// <summary>
    /// Reads the stored chat afresh at each use and keeps its order, so the tests can compare order
    /// as well as content.
    /// </summary>
    private static IEnumerable<string?> ChatIds => QzPrefs.GetChatMesssages()!.Select(record => (string?)record["id"]);

    [Fact]
    public void TheChatBeginsAtTheLastReadMessageAndNotifiesTheTeachersNewest()
    {
        using var rig = new SyncRig("s01");
        // Two messages are read, and the chat must begin at the later one, so "old" is dropped.
        // The key "a-newer" sorts before "new" though it was sent later, which shows that time
        // sets the order and not the key.
        rig.Classroom.Write(Chat, new JObject
        {
            ["old"] = Message(1, "t01", read: true),
            ["read"] = Message(2, "t01", read: true),
            ["new"] = Message(3, "t01"),
            ["a-newer"] = Message(4, "t01"),
            ["own"] = Message(5, "s01"),
        });
        rig.Classroom.Write("chats/t01_s01/unReadCount", "4");
        rig.Sync();

        Assert.Equal(["read", "new", "a-newer", "own"], ChatIds);
        Assert.Equal(["1", "0", "0", "0"], QzPrefs.GetChatMesssages()!.Select(record => (string?)record["read"]));
        // The last time is that of the newest read message, day 2, not of the newest message. The
        // unread count is written as text and read as a number.
        Assert.Equal(("2026-03-02 09:00:00", 4), (QzPrefs.GetChatLastTime(), QzPrefs.GetTeacherUnreadCount()));
        // Days 3 and 4 are both unread from the teacher, but only the newest is notified; day 5 is
        // the pupil's own.
        Assert.Equal([("ห้องสนทนา-ข้อความจากคุณครู", "day 4", new DateTime(2026, 3, 4, 9, 0, 0))], rig.Notifications);

        // A read mark brings only known messages.
        rig.Expect("onShowUnreadCount", () => rig.Classroom.Write($"{Chat}/new/read", 1));
        // The one change came from the first sync; the read mark must not add another.
        Assert.Equal(1, rig.Count("onChatMessagesChanged"));

        // The same second as the last time counts; the pupil's own words are not notified.
        QzPrefs.SetChatLastTime("2026-03-05 09:00:00");
        // With the last time set to day 5, a message of day 4 is too old and stays out, while one
        // of exactly that second is taken.
        rig.Classroom.Write($"{Chat}/late", Message(4, "t01"));
        rig.Expect("onChatMessagesChanged", () => rig.Classroom.Write($"{Chat}/same", Message(5, "s01")));
        Assert.Equal(["read", "new", "a-newer", "own", "same"], ChatIds);
        Assert.Single(rig.Notifications);
    }

    [Fact]
    public void NeitherAMalformedMessageNorALostFileStopsTheChat()
    {
        using var rig = new SyncRig("s01");
        rig.Classroom.Write($"{Chat}/first", Message(1, "t01"));
        rig.Sync();
        // The stored chat is deleted while the sync is running, yet "first" must be back in the
        // list at the end.
        QzJson.Delete(QzPrefs.CHAT_MESSAGES);

        rig.Classroom.Write($"{Chat}/odd", new JObject { ["message"] = "?", ["sendAt"] = "yesterday" });
        rig.Classroom.Write($"{Chat}/second", Message(2, "t01"));
        // The notification of day 2 shows that the sync went on past the message whose date cannot
        // be read.
        rig.Kit.Until(() => rig.Notifications.Exists(notification => notification.Body == "day 2"));

        Assert.Equal(["first", "second"], ChatIds);
    }

    [Fact]
    public void ClassmatesAreFollowedWithoutLosingWhatThePupilChose()
    {
        using var rig = new SyncRig();
        static JObject? Record(string id) => QzPrefs.GetClassStudentCursorList()?.Find(record => (string?)record["id"] == id);
        rig.Expect("onClassStudentCursorsChanged", rig.Observer.Subscribe);

        // Everyone but the pupil, and s01, who has not begun.
        Assert.Equal(28, QzPrefs.GetClassStudentCursors()!.Count);
        Assert.Null(Record("s02"));
        var records = QzPrefs.GetClassStudentCursorList()!;
        // Stands for the pupil's choice to follow a classmate. It must still be "1" after the name
        // and the place of s03 have changed.
        records.Single(record => (string?)record["id"] == "s03")["follow"] = "1";
        QzPrefs.SetClassStudentCursors(new JArray(records));

        var place = new JObject { ["M-0004"] = "Q-0004-000009" };
        rig.Expect("onNamesChanged", () => rig.Classroom.Write($"{TestClassroom.ClassPath}/names/s03", "ชื่อใหม่"));
        rig.Expect("onClassStudentCursorsChanged", () => rig.Classroom.WritePupil("s03", "info/cursor/maps", place));
        // The values are compared in their stored order. A new name alone does not alter the
        // record of a classmate already known: it keeps the earlier one.
        Assert.Equal(["s03", "ภูผา ศรีสุข", "1", place.ToString()], Record("s03")!.PropertyValues().Select(value => (string?)value));

        // A place without a name brings no record yet; the name that follows completes it. That
        // makes three events in all: the first load, the place of s03, and s31.
        rig.Classroom.WritePupil("s31", "info/cursor/maps", place);
        rig.Expect("onClassStudentCursorsChanged", () => rig.Classroom.Write($"{TestClassroom.ClassPath}/names/s31", "มาใหม่"));
        Assert.Equal(["s31", "มาใหม่", "0", place.ToString()], Record("s31")!.PropertyValues().Select(value => (string?)value));
        Assert.Equal(3, rig.Count("onClassStudentCursorsChanged"));

        rig.Restart();
        rig.Sync();
        // Nothing has changed since the restart, so no event may come; three seconds give a late
        // one time to show.
        rig.Kit.Host.RunFor(3);
        Assert.DoesNotContain("onClassStudentCursorsChanged", rig.Events);
    }

    /// <summary>
    /// The day sets both the text and the time: 4 gives "day 4" and "2026-03-04 09:00:00". An
    /// unread message carries null, not 0, which the device stores as "0".
    /// </summary>
    private static JObject Message(int day, string sender, bool read = false) => new()
    {
        ["message"] = $"day {day}",
        ["sendAt"] = $"2026-03-{day:00} 09:00:00",
        ["sendBy"] = sender,
        ["read"] = read ? 1 : null,
    };
}
