using Lumora.Engine.Scenes;
using QzGamekit.v2;

namespace QzGamekit;

/// <summary>Fills the byte cache from a list of addresses. Both ways return at once and end in one of their callbacks.</summary>
public static class QzDownload
{
    private const string NO_NETWORK = "ดาวน์โหลดรูปไม่ได้ พบข้อผิดพลาดในเครือข่าย";
    private const string FILE_TAG = "QzDownload::GetFiles-imageTasks";
    private const float END_PAUSE = 0.05f;

    /// <summary>The share of the latest <see cref="GetFiles"/> that has been started, from 0 to 1.</summary>
    public static float DownloadProgressRatio
    {
        get => Stage.Current.Shared<Progress>().Ratio;
        set => Stage.Current.Shared<Progress>().Ratio = value;
    }

    /// <summary>All at once. A file that does not come is left out, and so is fetched again by the next call.</summary>
    /// <param name="stop">Once cancelled, nothing is written and neither callback is called.</param>
    public static void Get(
        IReadOnlyList<string> urls, Action onSuccess, Action onError, CancellationToken stop = default) => QzBackend.Deliver(
        () => Task.WhenAll(urls.Select(async url => (Url: url, (await Fetch(url)).Bytes))),
        files =>
        {
            if (stop.IsCancellationRequested)
                return;

            foreach (var (url, bytes) in files)
            {
                if (bytes is not null)
                    QzBytes.Write(url, bytes);
            }

            onSuccess();
        },
        failure =>
        {
            QzServerLog.LogException(failure, "QzDownload::Get");
            onError();
        });

    /// <summary>
    /// One file, not yet stored. One that does not come is reported the first time only, until it has come again: it is
    /// asked for again and again, and each time for the same reason.
    /// </summary>
    public static async Task<QzHttpGet.FileReply> Fetch(string url)
    {
        var reply = await Ask(url);
        var reported = Stage.Current.Shared<Missing>().Reported;
        if (reply.Bytes is not null)
            reported.Remove(url);
        else if (reported.Add(url))
            QzServerLog.LogError(reply.Failure, QzHttpGet.BYTES_TAG);

        return reply;
    }

    private static async Task<QzHttpGet.FileReply> Ask(string url)
    {
        try
        {
            return await QzHttpGet.RequestFile(url);
        }
        catch (Exception e) when (e is UriFormatException or ArgumentException or NotSupportedException)
        {
            // An address that cannot be asked for will not be fixed by asking again.
            return new(null, true, $"url:{url}, {e.Message}");
        }
    }

    /// <summary>A few at a time. Files that fail are left out; only a run that cannot start is an error.</summary>
    public static async void GetFiles(IReadOnlyList<string> urls, Action onSuccess, Action onError)
    {
        try
        {
            if (urls.Count > 0)
                await DownloadWithProgress(urls);

            await Stage.Current.Delay(END_PAUSE);
            onSuccess();
        }
        catch (Exception e)
        {
            QzServerLog.LogError("QzDownload::GetFiles - error:" + e.Message);
            onError();
        }
    }

    /// <returns>1 when the file is cached under <paramref name="name_url"/>, -1 when <paramref name="ttl"/> tries failed.</returns>
    public static Task<int> DoDownloadImage(string download_url, int ttl, string name_url) =>
        new QzDownloadRun(FILE_TAG).DownloadOne(download_url, ttl, name_url);

    private static async Task DownloadWithProgress(IReadOnlyList<string> urls)
    {
        if (!QzBackend.HasNetwork)
            throw new IOException(NO_NETWORK);

        DownloadProgressRatio = 0;
        var run = new QzDownloadRun(FILE_TAG)
        {
            OnStarted = started => DownloadProgressRatio = (float)started / urls.Count,
            OnMissed = missed => QzLog.Log($"{missed} files failed!"),
        };
        await run.DownloadAll(urls);
        DownloadProgressRatio = 1;
    }

    private sealed class Progress
    {
        public float Ratio { get; set; }
    }

    private sealed class Missing
    {
        public readonly HashSet<string> Reported = [];
    }
}
