using Lumora.Services.Functions;
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

// New rewards are stored once their pictures have been tried. A picture that did not come shows as missing meanwhile.
public sealed partial class QzRealtimeObserver
{
    private string m_RewardsStamp = NO_STAMP;
    private (JToken Rewards, string Timestamp, long AskedAt) m_FetchedRewards;

    private static List<string> MissingRewardPictures() =>
        QzContent.GetRewardURLs(QzPrefs.GetRewards() ?? []).FindAll(url => !QzBytes.Has(url));

    private void OnStudentRewardsChanged(JToken stamp)
    {
        if (MissingRewardPictures().Count == 0 && IsUnchanged(stamp, QzPrefs.GetRewardsTimestamp()) && !QzWaitingCalls.NeedsRewards())
            return;

        m_RewardsStamp = TextOf(stamp);
        Subscription.Job(GetRewards, longestPause: QzSyncJob.FIRST_PAUSE).Ask();
    }

    private async Task<bool> GetRewards(QzSyncJob job)
    {
        // Asked for after an answer, before any stamp came: the stored stamp may be older than these rewards, never newer.
        var timestamp = m_RewardsStamp == NO_STAMP ? QzPrefs.GetRewardsTimestamp() : m_RewardsStamp;
        var askedAt = QzWaitingCalls.Mark();
        try
        {
            var rewards = await Subscription.Wait(QzBackend.CallForJson(QzFirebaseTasks.GetRewards, QzBackend.PupilArguments()));
            if (rewards is not JObject)
                throw new InvalidDataException("The backend sent no rewards record.");

            m_FetchedRewards = (rewards, timestamp, askedAt);
        }
        catch (Exception e) when (e is FunctionsException or AggregateException)
        {
            return false;
        }

        Subscription.Job(DownloadRewards).Ask();
        return true;
    }

    private async Task<bool> DownloadRewards(QzSyncJob job)
    {
        var (rewards, timestamp, askedAt) = m_FetchedRewards;
        if (!await DownloadPictures(QzContent.GetRewardURLs(rewards)))
            return false;

        var changed = QzWaitingCalls.TakeRewards(rewards, askedAt);
        QzPrefs.SetRewardsTimestamp(timestamp);
        QzPrefs.Save();
        studentEvents.onRewardChanged.Raise();
        Announce(changed & ~QzWaitingCalls.Part.Rewards);
        if (MissingRewardPictures().Count > 0)
            Subscription.After(QzSyncJob.FIRST_PAUSE, Subscription.Job(DownloadMissingRewardPictures).Ask);

        return true;
    }

    /// <summary>Tries the stored rewards' pictures that have not come, less and less often, until all are there.</summary>
    private async Task<bool> DownloadMissingRewardPictures(QzSyncJob job)
    {
        var missing = MissingRewardPictures();
        if (missing.Count == 0)
            return true;
        if (!await DownloadPictures(missing))
            return false;

        var stillMissing = MissingRewardPictures().Count;
        if (stillMissing < missing.Count)
            studentEvents.onRewardChanged.Raise();

        return stillMissing == 0;
    }

    /// <returns>False when the download could not run at all, such as for a full disk. Pictures that did not come are left out.</returns>
    private async Task<bool> DownloadPictures(List<string> urls)
    {
        var arrived = new TaskCompletionSource<bool>();
        QzDownload.Get(urls, () => arrived.SetResult(true), () => arrived.SetResult(false), Subscription.Ended);
        return await Subscription.Wait(arrived.Task);
    }
}
