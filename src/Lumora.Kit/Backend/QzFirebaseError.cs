namespace QzGamekit;

/// <summary>Errors that must reach the backend even when it is out of reach now.</summary>
public static class QzFirebaseError
{
    /// <summary>The same pupil has signed in on another device.</summary>
    public static void TokenChanged() => QzFirebaseTaskDispatcher.Add(
        QzFirebaseTasks.SendError,
        new SendErrorData { status = "token-changed", message = "มีการเข้าสู่ระบบซ้อนด้วยรหัส " + QzPrefs.GetStudentID() },
        false);
}
