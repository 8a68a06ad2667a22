using Lumora.Services.Functions;
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

// New rewards are stored only together with their pictures.
public sealed partial class QzRealtimeObserver
{
    private string m_RewardsStamp = NO_STAMP;
    private (JToken Rewards, string Timestamp, long AskedAt) m_FetchedRewards;

    private void OnStudentRewardsChanged(JToken stamp)
    {
        var hasPictures = QzContent.GetRewardURLs(QzPrefs.GetRewards() ?? []).TrueForAll(QzBytes.Has);
        if (hasPictures && IsUnchanged(stamp, QzPrefs.GetRewardsTimestamp()) && !QzPendingPurchases.NeedsRewards())
            return;

        m_RewardsStamp = TextOf(stamp);
        Subscription.Job(GetRewards, longestPause: QzSyncJob.FIRST_PAUSE).Ask();
    }

    private async Task<bool> GetRewards(QzSyncJob job)
    {
        var (timestamp, askedAt) = (m_RewardsStamp, QzPendingPurchases.Mark());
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
        var urls = QzContent.GetRewardURLs(rewards);
        var arrived = new TaskCompletionSource<bool>();
        QzDownload.Get(urls, () => arrived.SetResult(true), () => arrived.SetResult(false), Subscription.Ended);
        if (!await Subscription.Wait(arrived.Task))
            return false;

        QzPendingPurchases.TakeRewards(rewards, askedAt);
        QzPrefs.SetRewardsTimestamp(timestamp);
        QzPrefs.Save();
        studentEvents.onRewardChanged.Raise();
        return true;
    }
}
