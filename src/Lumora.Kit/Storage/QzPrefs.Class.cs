/*
 * Gives typed access to what the pupil shares with the class. Larger data lies in JSON files
 * reached through QzJson, while short texts and counts lie directly in Store under their keys. The
 * Has properties ask Store and the JSON getters read the file, so a true answer does not rule out
 * a null result. The getters hand out copies, except for PeekLeaderboards, so an edit lasts only
 * once the matching setter is called.
 */
using Newtonsoft.Json.Linq;

namespace QzGamekit;

// Life in the class: rewards, missions, classmates, leaderboards and chat.
public static partial class QzPrefs
{
    /// <summary>
    /// Null when no file is stored. A stored value of another kind, such as an array, throws a
    /// JsonReaderException instead of passing for missing data.
    /// </summary>
    public static JObject? GetRewards() => QzJson.ReadObject(FIREBASE_REWARDS);
    public static void SetRewards(JToken rewards) => SetJson(FIREBASE_REWARDS, rewards);

    /// <summary>
    /// Falls back to NONE, so a caller can compare stamps without a null check.
    /// </summary>
    public static string GetRewardsTimestamp() => Store.GetText(FIREBASE_REWARDS_TIMESTAMP, NONE);
    public static void SetRewardsTimestamp(string? stamp) => Store.SetText(FIREBASE_REWARDS_TIMESTAMP, stamp);

    public static JArray? GetLocalNewRewards() => QzJson.ReadArray(LOCAL_NEW_REWARDS);
    /// <summary>
    /// Null removes the stored list, which differs from storing an empty one: that would read back
    /// as an empty array.
    /// </summary>
    public static void SetLocalNewRewards(JToken? ids) => SetOrDeleteJson(LOCAL_NEW_REWARDS, ids);

    public static bool HasMissions => Store.Has(FIREBASE_MISSIONS);
    public static JObject? GetMissions() => QzJson.ReadObject(FIREBASE_MISSIONS);
    public static void SetMissions(JToken missions) => SetJson(FIREBASE_MISSIONS, missions);

    public static JArray? GetLocalNewMissions() => QzJson.ReadArray(LOCAL_NEW_MISSIONS);
    public static void SetLocalNewMissions(JToken? ids) => SetOrDeleteJson(LOCAL_NEW_MISSIONS, ids);

    public static bool HasNames => Store.Has(FIREBASE_NAMES);
    public static JObject? GetNames() => QzJson.ReadObject(FIREBASE_NAMES);
    public static void SetNames(JToken names) => SetJson(FIREBASE_NAMES, names);

    public static bool HasLeaderboard => Store.Has(FIREBASE_LEADERBOARD);
    public static JArray? GetLeaderboard() => QzJson.ReadArray(FIREBASE_LEADERBOARD);
    public static void SetLeaderboard(JToken board) => SetJson(FIREBASE_LEADERBOARD, board);

    /// <summary>The sheets' boards hold only ids, so they are of no use without the names.</summary>
    public static bool HasLeaderboards => Store.Has(FIREBASE_LEADERBOARDS) && HasNames;
    public static JObject? GetLeaderboards() => QzJson.ReadObject(FIREBASE_LEADERBOARDS);
    /// <summary>
    /// Saves the deep clone that GetLeaderboards makes of the whole tree. The result may be the
    /// cached tree itself, so a change to it would show up in later reads without ever reaching the
    /// file.
    /// </summary>
    public static JObject? PeekLeaderboards() => QzJson.Expect<JObject>(QzJson.Peek(FIREBASE_LEADERBOARDS));
    public static void SetLeaderboards(JToken boards) => SetJson(FIREBASE_LEADERBOARDS, boards);

    public static bool HasClassStudentCursors => Store.Has(CLASS_STUDENT_CURSORS);
    public static JArray? GetClassStudentCursors() => QzJson.ReadArray(CLASS_STUDENT_CURSORS);
    /// <summary>
    /// Each item is cloned by itself, outside its array. An empty array gives an empty list and a
    /// missing file gives null, but a single item that is no object, as in [{}, 3], makes the whole
    /// call throw.
    /// </summary>
    public static List<JObject>? GetClassStudentCursorList() => QzJson.ReadObjectList(CLASS_STUDENT_CURSORS);
    public static void SetClassStudentCursors(JToken cursors) => SetJson(CLASS_STUDENT_CURSORS, cursors);

    public static bool HasChatMessages => Store.Has(CHAT_MESSAGES);
    public static JArray? GetChatMesssages() => QzJson.ReadArray(CHAT_MESSAGES);
    /// <summary>
    /// Follows the same rules as GetClassStudentCursorList: null without a file, and an exception
    /// if any item is not an object.
    /// </summary>
    public static List<JObject>? GetChatMesssageList() => QzJson.ReadObjectList(CHAT_MESSAGES);
    public static void SetChatMessages(JToken messages) => SetJson(CHAT_MESSAGES, messages);
    public static void RemoveChatMessages() => SetOrDeleteJson(CHAT_MESSAGES, null);

    public static bool HasChatIcon => Store.Has(CHAT_ICON);
    /// <summary>
    /// No NONE fallback is passed here, unlike for the timestamps. The backup therefore tests this
    /// text with IsFilled before it restores it.
    /// </summary>
    public static string GetChatIcon() => Store.GetText(CHAT_ICON);
    public static void SetChatIcon(string? theme) => Store.SetText(CHAT_ICON, theme);

    public static bool HasChatLastTime => Store.Has(CHAT_LAST_TIME);
    public static string GetChatLastTime() => Store.GetText(CHAT_LAST_TIME);
    public static void SetChatLastTime(string? time) => Store.SetText(CHAT_LAST_TIME, time);

    public static bool HasTeacherUnreadCount => Store.Has(TEACHER_UNREAD_COUNT);
    public static int GetTeacherUnreadCount() => Store.GetInt(TEACHER_UNREAD_COUNT);
    /// <summary>
    /// Replaces the count and does not add to it, so a caller with new messages must pass the new
    /// total.
    /// </summary>
    public static void SetTeacherUnreadCount(int count) => Store.SetInt(TEACHER_UNREAD_COUNT, count);

    /// <summary>
    /// Tells a count that was never stored from one that was, which the number alone may not show.
    /// </summary>
    public static bool HasStudentUnreadCount => Store.Has(STUDENT_UNREAD_COUNT);
    public static int GetStudentUnreadCount() => Store.GetInt(STUDENT_UNREAD_COUNT);
    public static void SetStudentUnreadCount(int count) => Store.SetInt(STUDENT_UNREAD_COUNT, count);
}
