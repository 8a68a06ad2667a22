/*
 * Takes the pupil from the play button into the world. RaiseLaunch raises the event for the first
 * thing still lacking (sign-in, avatar, tutorial answer) and, when nothing is, the one for the
 * PIN. Both tutorial answers return to it through AnswerTutorialPrompt. RaiseReleasePINLock starts
 * DoLoadWorld, which polls the store and then raises onLoadWorld; WaitForLoadWorld does the
 * building behind the loading overlay. The PIN delay and the polling share m_Waiting, so beginning
 * one stops the other.
 */
using Newtonsoft.Json.Linq;
using static System.FormattableString;

namespace QzGamekit.Game;

// From the play button to the world: the tutorial prompt, the PIN, the wait for the class's data and the hand-over.
public sealed partial class QzLauncher
{
    private const float PIN_DELAY = 2;
    /// <summary>
    /// One second passes after each failed attempt, so the polling lasts about ten seconds at the
    /// longest.
    /// </summary>
    private const int LOAD_ATTEMPTS = 10;
    /// <summary>
    /// The polling fills the bar up to here; the hand-over in WaitForLoadWorld goes on from 0.82 to
    /// 1.
    /// </summary>
    private const float DATA_SHARE = 0.8f;

    private Routine? m_Waiting;

    public void RaiseLaunch()
    {
        if (!QzPrefs.HasUser)
        {
            sceneEvents.onLoadAuth.Raise();
            return;
        }

        RaiseUpdateCoin();
        Subscribe();
        QzLog.Log("Raise Launch");
        if (!QzPrefs.HasAvatar)
        {
            QzLog.Log("Require Avatar");
            sceneEvents.onLoadAvatar.Raise();
        }
        else if (!QzPrefs.HasSkipTutorial && !m_SelectTutorialPrompt)
        {
            launcherEvents.onRequireTutorial.Raise();
        }
        else
        {
            QzLog.Log("READY TO PLAY !!!");
            QzPrefs.SetJustLogin(true);
            QzPrefs.Save();
            sceneEvents.onLoadAuthPIN.Raise();
        }
    }

    public void RaiseTutorial()
    {
        var tutorial = GetTutorialMap();
        if (tutorial is not null)
            QzPrefs.SetCursorMap(tutorial);

        // With no tutorial map in the store there is nothing to play: the cursor stays where it is
        // and the answer is stored as a skip.
        AnswerTutorialPrompt(skip: tutorial is null);
    }

    public void RaiseSkipTutorial()
    {
        // A new pupil stands on the tutorial map, and the world would teach there whatever the answer was.
        var lessons = QzPrefs.GetMaps(onlyActive: true)!.Where(map => !IsTutorial(map)).Select(map => (string?)map["_docId"]).ToList();
        // The cursor moves only if it is on none of the lessons. With lessons A and B, a pupil on
        // B stays there and one on the tutorial goes to A; with no lessons nothing moves.
        if (lessons is [var first, ..] && !lessons.Contains(QzPrefs.GetCursorMap()))
            QzPrefs.SetCursorMap(first);

        AnswerTutorialPrompt(skip: true);
    }

    public void ShowSignInPIN()
    {
        m_AvatarLoader?.Show();
        BeginWait(WaitForSignInPIN());
    }

    public void RaiseReleasePINLock() => BeginWait(DoLoadWorld());

    public void WaitForLoadWorld()
    {
        // Draws the last share before the overlay appears. After DoLoadWorld that is 0.8, so the
        // bar goes on from there.
        ShowCartoonLoadingProgress(cartoonProgress);
        m_CartoonLoading?.Show();
        WorldSetActive(true);
        (float Progress, Action Step)[] handOver =
        [
            (0.82f, WorldRaiseCreate),
            (0.90f, WorldRaisePreBoss),
            (0.92f, WorldRaiseAdjustable),
            (0.96f, RewardInventoryRaiseUpdate),
            (0.98f, RewardShopRaiseUpdate),
            (1, DestroyItSelf),
        ];
        foreach (var (progress, step) in handOver)
        {
            ShowCartoonLoadingProgress(progress);

            // One failing screen must not leave the pupil behind the overlay.
            Stage.Guard(step);
        }
    }

    /// <summary>
    /// Hides the node and destroys nothing, so the launcher's fields keep their values. It is the
    /// last step of the hand-over, after the screens have been updated.
    /// </summary>
    public void DestroyItSelf() => QzServerLog.Guard("QzLauncher::DestroyItSelf", () =>
    {
        QzLog.Log("DestroyItSelf Before");
        Node.Hide();
    });

    private static bool IsTutorial(JToken map) => (string?)map["type"] == "tutorial";

    private static string? GetTutorialMap() => (string?)QzPrefs.GetMaps()?.FirstOrDefault(IsTutorial)?["_docId"];

    /// <summary>
    /// DoLoadWorld asks this only once ClassData.IsPlayable holds. An empty list of maps counts as
    /// complete, 0 of 0.
    /// </summary>
    private static bool HasEveryMapsSheets()
    {
        var maps = QzPrefs.GetMapIDList();
        var arrived = maps.Count(QzPrefs.HasMapSheets);
        QzLog.Log(Invariant($"{arrived} vs {maps.Count}"));
        return arrived == maps.Count;
    }

    private void AnswerTutorialPrompt(bool skip)
    {
        // Must be set before RaiseLaunch runs again, or an answer that stored no skip could raise
        // the same prompt once more.
        m_SelectTutorialPrompt = true;
        QzPrefs.SetSkipTutorial(skip);
        QzPrefs.Save();
        RaiseLaunch();
    }

    private void BeginWait(IEnumerable<Wait> steps)
    {
        m_Waiting?.Stop();
        m_Waiting = StartRoutine(steps);
    }

    private IEnumerable<Wait> WaitForSignInPIN()
    {
        m_SignInPIN?.Get<QzSignInPIN>()?.InitInput();
        yield return Wait.Seconds(PIN_DELAY);
        m_AvatarLoader?.Hide();
        m_SignInPIN?.Show();
    }

    private IEnumerable<Wait> DoLoadWorld()
    {
        m_CartoonLoading?.Show();
        ShowCartoonLoadingProgress(0);
        // Declared outside the loop because the last reading decides below what is logged.
        ClassData stored = default;
        for (var attempt = 1; attempt <= LOAD_ATTEMPTS; attempt++)
        {
            stored = ClassData.Read();
            if (stored.IsPlayable && HasEveryMapsSheets())
            {
                QzLog.Log("Finally Downloaded");
                break;
            }

            QzLog.Log("Waiting for Checking Realtime Data -" + stored.Describe(", "));
            yield return Wait.Seconds(1);
            // After the third failed attempt the bar stands at 3 * 0.8 / 10 = 0.24.
            ShowCartoonLoadingProgress(attempt * DATA_SHARE / LOAD_ATTEMPTS);
        }

        // The world is loaded whether the data came or the attempts ran out. Missing sheets
        // prolong the wait but are not reported here; missing class data goes to the server log.
        if (stored.IsPlayable)
            QzLog.Log(stored.Leaderboard ? "World loaded success" : "World loaded without leaderboard");
        else
            QzServerLog.LogError(stored.Describe(","), "QzLauncher::DoLoadWorld");

        // Stays 1 until RaiseLoad sets it back to 0. It is set before onLoadWorld, so the
        // listeners already find it.
        QzPrefs.SetReady(1);
        ShowCartoonLoadingProgress(DATA_SHARE);
        QzLog.Log("onLoadWorld Invoke");
        sceneEvents.onLoadWorld.Raise();
    }

    private void ShowCartoonLoadingProgress(float progress)
    {
        cartoonProgress = progress;
        PercentLoadingView.Show(progress, m_LoadingProgressBar, m_LoadingProgressText);
    }

    /// <summary>Which of the things that the world is built from are in the store.</summary>
    private readonly record struct ClassData(bool Avatar, bool CursorMap, bool Leaderboard, bool Maps, bool ActiveMaps)
    {
        /// <summary>
        /// The leaderboard does not count: the wait can end without it, and only the log line
        /// differs.
        /// </summary>
        public bool IsPlayable => Avatar && CursorMap && Maps && ActiveMaps;

        public static ClassData Read() => new(
            QzPrefs.HasAvatar,
            QzPrefs.HasCursorMap,
            QzPrefs.HasLeaderboard,
            QzPrefs.HasMaps,
            QzPrefs.GetActiveMaps(nullable: true) is not null);

        public string Describe(string lastSeparator) =>
            $"\nHasAvatar:{Avatar}, HasCursorMap:{CursorMap}, HasLeaderboard:{Leaderboard}, HasMaps:{Maps}"
            + $"{lastSeparator}ActiveMaps != null:{ActiveMaps}";
    }
}
