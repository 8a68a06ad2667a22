using System.Globalization;
using Lumora.Services.Database;
using Newtonsoft.Json.Linq;
using static QzGamekit.Game.QzDatabasePaths;

namespace QzGamekit.Game;

/// <summary>
/// Keeps the store in step with the realtime database while a pupil is signed in. Every change is written to the store
/// and then announced; nothing is polled.
/// </summary>
public sealed partial class QzRealtimeObserver : Component
{
    private const string NO_STAMP = "-";

    public IChatNotifier? m_MessageNotification;
    public Template? m_NewBuildCanvasTemplate;

    private QzSubscription? m_Subscription;
    private bool m_DownloadingAvatar;
    private bool m_DownloadingMaps;
    private Node? m_NewBuildCanvas;

    public bool m_Listening => m_Subscription is not null;

    /// <summary>Whether this subscription's first sync has ended.</summary>
    public bool m_Init { get; private set; }

    private static QzObjectReferences? References => QzObjectReferences.Instance;

    private QzSubscription Subscription => m_Subscription ?? throw new InvalidOperationException("The observer is not listening.");

    public void Subscribe()
    {
        if (m_Listening)
            return;

        var subscription = m_Subscription = new QzSubscription();
        m_Init = m_MapVersionSync = m_MapActiveSyncs = m_FollowingClassmates = false;
        m_DownloadingAvatar = m_DownloadingMaps = true;
        m_FetchedMaps.Clear();
        m_MovedClassmates.Clear();
        if (QzPrefs.GetAvatarsTimestamp() == NO_STAMP || QzPrefs.GetMapsTimestamp() == NO_STAMP)
        {
            QzLog.Log("Begin Init");
            contentEvents.onBeginInit.Raise();
        }

        subscription.After(0.1f, RegisterListeners);
    }

    /// <summary>
    /// Writes the backup file and what the pupil's waiting calls show, removes every listener and stops every download that
    /// is under way.
    /// </summary>
    public void Unsubscribe()
    {
        QzRegistry.WritePreferencesToFile();
        QzWaitingCalls.Keep();
        if (m_Subscription is not { } subscription)
            return;

        m_Subscription = null;
        m_FetchedRewards = default;
        subscription.Dispose();
        References?.Loading?.Node.Hide();
    }

    /// <summary>Repeats the downloads that failed now, without waiting for their turn.</summary>
    public void RaiseRetry() => m_Subscription?.RetryNow();

    protected override void OnCreate()
    {
        QzFirebaseTaskDispatcher.Initialize();
        ListenToTheQueue(true);

        // Not left for the start: the launcher may start first, and subscribes at once.
        Guarded(contentEvents.onBeginInit, "contentEvents::onBeginInit", () => References?.Loading?.Node.Show());
        Guarded(contentEvents.onEndInit, "contentEvents::onEndInit", () => References?.Loading?.Node.Hide());
        Guarded(systemEvents.onDeprecated, "systemEvents::onDeprecated", ShowNewBuildPrompt);

        static void Guarded(Signal signal, string name, Action listener) =>
            signal.Listen(() => QzServerLog.Guard("QzRealtimeObserver::" + name, listener));
    }

    protected override void OnDestroy()
    {
        ListenToTheQueue(false);
        Unsubscribe();
    }

    private static string TextOf(JToken? value) =>
        value is JValue scalar ? scalar.ToString(CultureInfo.InvariantCulture) : value?.ToString() ?? "";

    /// <summary>Only a text can be the stored stamp.</summary>
    private static bool IsUnchanged(JToken stamp, string stored) => stamp.Type == JTokenType.String && TextOf(stamp) == stored;

    private void RegisterListeners()
    {
        QzLog.Log($"teacher:{QzPrefs.GetTeacherID()}student:{QzPrefs.GetStudentID()}");
        Listen("contentful/avatar", OnContentfulAvatarValueChanged);
        Listen("version/data", OnMapVersionChanged);
        ListenToInfo();
        ListenToUnlocks();
        Listen($"{PupilPath}/rewards", OnStudentRewardsChanged);
        Listen($"{ClassPath}/names", OnNamesChanged);
        Listen($"{ClassPath}/leaderboards", OnLeaderboardsChanged);
        Listen($"{PupilPath}/missions", OnStudentMissionsChanged);
        Listen($"{ClassPath}/changes/mission", OnStudentMissionsChanged);
        Subscription.Listen($"{ClassPath}/maps", OnMapActiveChanged);
        Listen("version/build", OnSystemDeprecated);
        Listen($"{ClassPath}/leaderboard", OnLeaderboardChanged);
        SubscribeChat();
        if (QzPrefs.HasMaps)
        {
            QzLog.Log("maps != null");
            SubscribeStudentSheets();
        }

        QzLog.Log("SubscribeClassStudentCursor");
        SubscribeClassStudentCursor();
        QzLog.Log("onGetDeviceToken");
        systemEvents.onGetDeviceToken.Raise();
        QzLog.Log("onShowUnreadCount");
        studentEvents.onShowUnreadCount.Raise();
    }

    /// <summary>Listens to a node whose absence means nothing.</summary>
    /// <param name="renew">Listens afresh, so that nothing that the earlier stream still carries is heard.</param>
    /// <param name="onNothing">Called when the node does not exist, which changes nothing in the store.</param>
    private void Listen(string path, Action<JToken> onValue, DatabaseQuery? query = null, bool renew = false, Action? onNothing = null) =>
        Subscription.Listen(
            path,
            snapshot =>
            {
                if (snapshot.Value is { } value)
                    onValue(value);
                else
                    onNothing?.Invoke();
            },
            query,
            renew);

    /// <summary>A sync has two sides, the avatar catalogue and the maps, and ends with the later one.</summary>
    private void EndSide(ref bool downloading, string logText)
    {
        downloading = false;
        if (m_DownloadingAvatar || m_DownloadingMaps)
            return;

        contentEvents.onEndDownload.Raise();
        if (m_Init)
            return;

        m_Init = true;
        contentEvents.onEndInit.Raise();
        QzLog.Log(logText);
    }

    private void BeginSide(ref bool downloading)
    {
        downloading = true;
        if (m_Init)
            contentEvents.onBeginDownload.Raise();
    }
}
