/*
 * Keeps the class-wide data in the store in step with the backend: each handler turns a delivery
 * into the stored form and then raises the event for it. Avatars take a longer path, since only a
 * stamp is delivered: a changed stamp asks for a job, and DownloadAvatars fetches the catalogue
 * itself.
 */
using Lumora.Services;
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

// What everyone shares: the avatar catalogue, the names, the leaderboards and the newest build.
public sealed partial class QzRealtimeObserver
{
    private string m_AvatarsStamp = NO_STAMP;

    private void OnContentfulAvatarValueChanged(JToken stamp)
    {
        m_AvatarsStamp = TextOf(stamp);
        if (IsUnchanged(stamp, QzPrefs.GetAvatarsTimestamp()))
        {
            EndSide(ref m_DownloadingAvatar, "GetAvatarsTimestamp null End Init");
            return;
        }

        BeginSide(ref m_DownloadingAvatar);
        Subscription.Job(DownloadAvatars).Ask();
    }

    private async Task<bool> DownloadAvatars(QzSyncJob job)
    {
        // Copied before the wait: a newer stamp may arrive during the download, and storing that
        // one with the older catalogue would make the newer catalogue look fetched.
        var timestamp = m_AvatarsStamp;
        var answer = new TaskCompletionSource<JArray?>();
        QzContentfulQueryAvatars.Get(answer.SetResult, failure =>
        {
            QzLog.Log(failure.Message);
            answer.SetResult(null);
        });
        // After a failure the stored catalogue and its stamp both stay as they were, and false
        // reports the run as incomplete.
        if (await Subscription.Wait(answer.Task) is not { } avatars)
            return false;

        QzPrefs.SetAvatars(avatars);
        QzPrefs.SetAvatarsTimestamp(timestamp);
        QzPrefs.Save();
        contentEvents.onAvatarsChanged.Raise();
        // When the job has been asked for again meanwhile, the side stays open for the next run to
        // end.
        if (!job.IsAsked)
            EndSide(ref m_DownloadingAvatar, "OnContentfulAvatarValueChanged End Init");

        return true;
    }

    private void OnNamesChanged(JToken names)
    {
        QzPrefs.SetNames(new JObject(((JObject)names).Properties().Select(name => new JProperty(name.Name, TextOf(name.Value)))));
        contentEvents.onNamesChanged.Raise();
        if (m_FollowingClassmates)
            ListenToClassmates();
    }

    private void OnLeaderboardsChanged(JToken groups)
    {
        // Boards of all groups land in one flat object, each parsed from its JSON text:
        // {"a":{"x":"[1]"},"b":{"y":"[2]"}} becomes {"x":[1],"y":[2]}. A name found in two groups
        // keeps the later board.
        var boards = new JObject();
        foreach (var board in ((JObject)groups).PropertyValues().SelectMany(group => ((JObject)group).Properties()))
            boards[board.Name] = JsonText.ParseArray(TextOf(board.Value));

        QzPrefs.SetLeaderboards(boards);
        contentEvents.onLeaderboardsChanged.Raise();
    }

    private void OnLeaderboardChanged(JToken board)
    {
        QzPrefs.SetLeaderboard(JsonText.ParseArray(TextOf(board)));
        QzPrefs.Save();
        contentEvents.onLeaderboardChanged.Raise();
    }

    private void OnSystemDeprecated(JToken build)
    {
        if (QzConfig.IsDeprecated(TextOf(build)))
            systemEvents.onDeprecated.Raise();
    }

    private void ShowNewBuildPrompt()
    {
        // A prompt that was closed is on its way to being destroyed, and cannot be shown again.
        if (m_NewBuildCanvas is not { IsDestroyed: false, Active: true })
            m_NewBuildCanvas = m_NewBuildCanvasTemplate?.Create(References?.frontCanvasParent);

        m_NewBuildCanvas?.Show();
    }
}
