using System.Globalization;
using Newtonsoft.Json.Linq;
using QzGamekit.v1;

namespace QzGamekit.Game;

// The three catalogues that must be in the store before anyone signs in. Each success decides again.
public sealed partial class QzLauncher
{
    // One at a time: a straggling second answer would send a pupil who has moved on back to the start.
    private bool m_Downloading;

    // Counts the downloads and the retries: the answer to a download that is no longer the last changes nothing.
    private int m_Download;

    /// <summary>Gives up the download under way, whose answer is then dropped, and decides again.</summary>
    public void RaiseRetry()
    {
        m_Download++;
        m_Downloading = false;
        RaiseLoad();
    }

    private bool DownloadWhatIsMissing()
    {
        Action? download = !QzPrefs.HasAvatars ? DownloadAvatars
            : !QzPrefs.HasAvatarsV2 ? DownloadAvatarsV2
            : !QzPrefs.HasMaps ? DownloadMaps
            : null;
        if (download is not null && !m_Downloading)
        {
            m_Downloading = true;
            m_Download++;
            download();
        }

        return download is not null;
    }

    private void DownloadAvatars()
    {
        QzLog.Log("Require All Avatar Data");
        QzContentfulQueryAvatars.Get(
            IfCurrent<JArray>(avatars =>
            {
                QzPrefs.SetAvatarsTimestamp(Stage.Clock.GetLocalNow().ToString("o", CultureInfo.InvariantCulture));
                QzPrefs.SetAvatars(avatars);
                EndDownload();
            }),
            IfCurrent<Exception>(FailCatalogue));
    }

    private void DownloadAvatarsV2() => QzFirebaseQueryAvatars.Get(
        IfCurrent<JToken>(groups =>
        {
            QzLog.Log("Get Avatar V2!");
            QzPrefs.SetAvatarsV2(groups as JObject ?? throw new InvalidDataException("The backend sent no avatar groups."));
            EndDownload();
        }),
        IfCurrent<Exception>(FailCatalogue));

    private async void DownloadMaps()
    {
        QzLog.Log("Require All Map Data");
        var download = m_Download;
        try
        {
            var maps = await QzImgixGet.Maps();
            if (download == m_Download)
                ParseMaps(maps is { Count: > 0 } ? maps : throw new InvalidDataException("Error, content map is null!"));
        }
        catch (Exception e)
        {
            if (download != m_Download)
                return;
            QzServerLog.LogException(e, "QzLauncher::DownloadMaps");
            FailDownload(launcherEvents.onRequireInternet);
        }
    }

    /// <summary>The step, for an answer to the download under way; for the answer to one that was given up, nothing.</summary>
    private Action<T> IfCurrent<T>(Action<T> step)
    {
        var download = m_Download;
        return answer =>
        {
            if (download == m_Download)
                step(answer);
        };
    }

    private void ParseMaps(JArray maps)
    {
        try
        {
            QzPrefs.SetMaps(QzMapList.Visible(maps));
            EndDownload();
        }
        catch (Exception e)
        {
            QzServerLog.LogException(e, "QzLauncher::ParseMaps");
            FailDownload(launcherEvents.onSystemDisorder);
        }
    }

    private void EndDownload()
    {
        m_Downloading = false;
        QzPrefs.Save();
        RaiseLoad();
    }

    private void FailCatalogue(Exception failure)
    {
        QzLog.Log(failure.Message);
        FailDownload(AtomicFile.IsDiskFailure(failure) ? launcherEvents.onSystemDisorder : launcherEvents.onRequireInternet);
    }

    private void FailDownload(Signal outcome)
    {
        m_Downloading = false;
        outcome.Raise();
    }
}
