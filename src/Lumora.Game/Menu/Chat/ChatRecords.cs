using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>Reads the records of the stored chat list.</summary>
internal static class ChatRecords
{
    public static List<JObject>? Stored() => QzPrefs.HasChatMessages ? QzPrefs.GetChatMesssageList() : null;

    /// <summary>Oldest first; records of the same time keep their stored order.</summary>
    public static List<JObject> Sorted() => [.. (Stored() ?? []).OrderBy(record => record.Text("sendAt"), StringComparer.Ordinal)];

    public static bool IsTeachers(JObject record) => record.Text("sendBy") == QzPrefs.GetTeacherID();

    public static bool IsPupils(JObject record) => record.Text("sendBy") == QzPrefs.GetStudentID();

    public static bool IsUnread(JObject record) => IsTeachers(record) && record.Text("read") == "0";
}
