using System.Globalization;
using Newtonsoft.Json.Linq;
using QzGamekit.v1;

namespace QzGamekit.Game;

// One run of the map sync: the map list, then one quiz document after the other.
public sealed partial class QzRealtimeObserver
{
    private const string DOWNLOAD_TAG = "QzRealtimeObserver::DownloadMaps";

    private static void ShowMapLoadingProgress(float progress)
    {
        References?.WorldCanvas?.Get<QzWorld>()?.ShowMapLoadingProgress(progress);
        References?.Loading?.ShowMapLoadingProgress(progress);
    }

    /// <returns>
    /// Whether every document arrived or is known to be gone. The sync ends without the missing ones, which a repeat then
    /// brings.
    /// </returns>
    private async Task<bool> DownloadMaps(QzSyncJob job)
    {
        var (timestamp, started) = (m_MapsStamp, Stage.Time);
        var actives = ActiveMapsToFetch(timestamp);
        ShowMapLoadingProgress(0);
        BeginSide(ref m_DownloadingMaps);
        QzLog.Log($"actives:{string.Join(',', actives)}timestamp:{timestamp}");

        bool isComplete;
        try
        {
            var maps = await Subscription.Wait(QzImgixGet.Maps());
            if (maps.Count == 0)
            {
                QzServerLog.LogError("Content map is null", DOWNLOAD_TAG);
                systemEvents.onRequireInternet.Raise();
                return false;
            }

            StoreMapList(maps);
            isComplete = await DownloadQuizzes(maps, actives, timestamp);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            QzServerLog.LogException(e, DOWNLOAD_TAG + "::Content Map parsing error");
            systemEvents.onSystemDisorder.Raise();
            return false;
        }

        QzLog.Log(string.Create(CultureInfo.InvariantCulture, $"v4 - download usage: {Stage.Time - started:0.##} seconds"));
        if (isComplete)
            QzPrefs.SetMapsTimestamp(timestamp);

        QzPrefs.Save();
        ShowMapLoadingProgress(1);
        contentEvents.onMapsChanged.Raise();
        await Subscription.Delay(2);
        if (!job.IsAsked)
            EndSide(ref m_DownloadingMaps, "DownloadMaps End Init");

        return isComplete;
    }

    private void StoreMapList(JArray maps)
    {
        QzPrefs.SetMaps(QzMapList.Visible(maps));
        foreach (var id in maps.Select(map => "M-" + TextOf(map["id"])))
        {
            QzPrefs.SetMapPre(id, null);
            QzPrefs.SetMapPost(id, null);
            QzPrefs.SetMapFight(id, null);
        }

        QzPrefs.Save();
        SubscribeStudentSheets();
        ShowMapLoadingProgress(0.01f);
    }

    private async Task<bool> DownloadQuizzes(JArray maps, HashSet<string> actives, string timestamp)
    {
        var downloads = maps
            .Where(map => actives.Contains(TextOf(map["_docId"])) || TextOf(map["type"]) == "tutorial")
            .Select(map => TextOf(map["_docId"]))
            .ToList();
        QzLog.Log($"Downloads: {downloads.Count}");
        ShowMapLoadingProgress(0.02f);

        var isComplete = true;
        foreach (var (index, map) in downloads.Index())
        {
            await Subscription.Delay(0.05f);
            isComplete &= await DownloadQuiz(map, timestamp);
            ShowMapLoadingProgress(0.02f + 0.96f * (index + 1) / downloads.Count);
        }

        await Subscription.Delay(0.02f);
        ShowMapLoadingProgress(0.99f);
        return isComplete;
    }

    // Only one document is held at a time, and the UI thread never walks it: a large map is tens of megabytes.
    private async Task<bool> DownloadQuiz(string map, string timestamp)
    {
        var reply = await Subscription.Wait(QzImgixGet.QuizzesBytes(map));
        if (reply.Bytes is not { } text)
        {
            // A document that the CDN does not hold will not come however often it is asked for: the map goes without.
            if (reply.IsAbsent)
                m_FetchedMaps[map] = timestamp;

            return reply.IsAbsent;
        }

        var document = await Aside(() => new QzQuizDocument(text));
        try
        {
            foreach (var (key, sections) in await Aside(document.Sections))
                await Subscription.Wait(QzPrefs.SetMapSectionsAsync(key, sections, Subscription.Ended));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            QzServerLog.LogException(e, DOWNLOAD_TAG + "::Quiz Map parsing error");

            // A full disk may pass, but a malformed document will be no better next time.
            if (AtomicFile.IsDiskFailure(e))
                return false;
        }

        m_FetchedMaps[map] = timestamp;
        return true;

        Task<T> Aside<T>(Func<T> work) => Subscription.Wait(Stage.Track(Task.Run(work)));
    }
}
