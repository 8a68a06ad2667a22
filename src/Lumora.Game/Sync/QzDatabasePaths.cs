namespace QzGamekit.Game;

/// <summary>Where the signed-in pupil's things lie in the realtime database.</summary>
internal static class QzDatabasePaths
{
    public static string ClassPath => $"teachers/{QzPrefs.GetTeacherID()}";

    public static string PupilPath => $"{ClassPath}/students/{QzPrefs.GetStudentID()}";

    /// <summary>The key of the chat with the teacher, under "messages" and "chats".</summary>
    public static string ChatId => $"{QzPrefs.GetTeacherID()}_{QzPrefs.GetStudentID()}";
}
