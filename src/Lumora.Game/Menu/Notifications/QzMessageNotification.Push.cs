using Lumora.Services.Http;
using Lumora.Services.Push;

namespace QzGamekit.Game;

// Listens for pushes, and keeps the device's token under the signed-in pupil's record.
public sealed partial class QzMessageNotification
{
    /// <summary>The topic of every class that has signed in during this run. A subscription is never taken back.</summary>
    private readonly HashSet<string> m_ClassTopics = [];

    private IDisposable? m_PushListener;
    private Task m_TokenWrite = Task.CompletedTask;
    private string deviceToken = "";

    /// <summary>The pupil whose record holds the token that this run wrote.</summary>
    private string currentStudentID = "";

    private static string ClassTopic => "/" + QzPrefs.GetTeacherID();

    public void InitRemoteNotification() => QzServerLog.Guard("QzMessageNotification::InitRemoteNotification", () =>
    {
        QzLog.Log("InitRemoteNotification");
        if (m_PushListener is null)
            m_PushListener = QzBackend.ListenForPush(OnTokenReceived, OnMessageReceived);
        else
            SubscribeToClass(); // The token may have come before the class was known.
    });

    public void DestroyRemoteNotification() => QzServerLog.Guard("QzMessageNotification::DestroyRemoteNotification", () =>
    {
        QzLog.Log("DestroyRemoteNotification");
        m_PushListener?.Dispose();
        m_PushListener = null;
    });

    public void OnTokenReceived(string token)
    {
        QzLog.Log("OnTokenReceived");
        _ = QzBackend.SubscribeToTopic("/all");
        SubscribeToClass();
        deviceToken = token;
        OnGetDeviceToken(true);
    }

    public void OnMessageReceived(PushMessage message)
    {
        QzLog.Log("OnMessageReceived");

        // The news of an earlier pupil's class is not for this pupil.
        if (message.Topic != ClassTopic && m_ClassTopics.Contains(message.Topic))
            return;

        m_NotificationManager.CancelAll();
        ShowRemoteNotification(message, Now);
    }

    /// <summary>Writes the token, once for each sign-in, or takes it back.</summary>
    public void OnGetDeviceToken(bool isSetToken)
    {
        QzLog.Log("OnGetDeviceToken");
        var (teacher, student) = (QzPrefs.GetTeacherID(), QzPrefs.GetStudentID());
        if (IsKnown(teacher) && IsKnown(student))
            m_TokenWrite = WriteToken(m_TokenWrite, teacher, student, isSetToken);
    }

    private static bool IsKnown(string id) => id is not ("" or "-");

    private void SubscribeToClass()
    {
        if (!IsKnown(QzPrefs.GetTeacherID()))
            return;
        m_ClassTopics.Add(ClassTopic);
        _ = QzBackend.SubscribeToTopic(ClassTopic);
    }

    private void FollowRemoteSwitch()
    {
        if (IsRemoteOn)
            InitRemoteNotification();
        else
            DestroyRemoteNotification();
    }

    private async Task WriteToken(Task earlierWrite, string teacher, string student, bool isSetToken)
    {
        // In turn, or a slow write could put the token back after the sign-out has taken it.
        await earlierWrite;
        var path = $"teachers/{teacher}/students/{student}/info/deviceToken";
        try
        {
            if (isSetToken && deviceToken != "" && currentStudentID != student)
            {
                await QzBackend.SetValue(path, deviceToken);
                currentStudentID = student;
            }
            else if (!isSetToken && currentStudentID == student)
            {
                currentStudentID = "";
                await QzBackend.SetValue(path, "");
            }
        }
        catch (ServiceException e)
        {
            QzLog.Log($"The push token was not written: {e.Message}");
        }
    }
}
