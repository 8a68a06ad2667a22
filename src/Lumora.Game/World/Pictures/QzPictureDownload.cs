using System.Globalization;
using QzGamekit.v2;

namespace QzGamekit.Game;

/// <summary>A download that the pupil asked for: it probes the backend, writes its progress into a label, and can be cancelled.</summary>
/// <param name="tag">The owner's operation, for error reports.</param>
/// <param name="probeTag">Stands before the probe's address in a report.</param>
public sealed class QzPictureDownload(string tag, string probeTag)
{
    private const string WAITING = "กรุณารอสักครู่";
    private const string ERROR = "พบข้อผิดพลาด";
    private const float END_PAUSE = 1;

    /// <summary>The share of the files that have been started.</summary>
    public readonly Signal<float> onProgress = new();

    /// <summary>The run could not start, for want of a network or a backend.</summary>
    public readonly Signal onUnreachable = new();

    /// <summary>The run went to its end uncancelled, and this many files did not arrive.</summary>
    public readonly Signal<int> onFinished = new();

    private Label? m_Label;
    private string? m_ImageDownloadProgressText;
    private Run? m_Latest;

    /// <summary>Whether "{current}" includes the file that is being started, and so reaches "{max}".</summary>
    public bool CountsStartingFile { get; init; } = true;

    /// <summary>Whether the report of a single file's failure carries the probe's address too.</summary>
    public bool NamesProbeInEveryReport { get; init; }

    public Action<string>? OnReachable { get; init; }

    public Action<string>? OnRetry { get; init; }

    /// <summary>Returns at once. A run that is still going is dropped, and nothing more is heard of it.</summary>
    /// <param name="label">Its text at the first start is the template, with "{current}" and "{max}".</param>
    /// <param name="onEnded">Every address was tried, or passed over after a cancel.</param>
    internal void Start(Label? label, Func<IReadOnlyList<string>> collect, Action onEnded, Action? onStopped = null)
    {
        m_Latest?.m_DownloadCanceled = true;
        var run = m_Latest = new Run();
        m_Label = label;
        m_ImageDownloadProgressText ??= label?.Text;
        onProgress.Raise(0);

        QzServerLog.Guard(tag, async () =>
        {
            var missed = await QzServerLog.GuardAsync(tag, () => Download(run, collect), fallback: null);
            if (run != m_Latest)
                return;

            m_Label?.Text = missed is null ? ERROR : m_ImageDownloadProgressText ?? "";
            (missed is null ? onStopped : onEnded)?.Invoke();
            if (run.m_DownloadCanceled)
                return;
            if (missed is { } count)
                onFinished.Raise(count);
            else
                onUnreachable.Raise();
        });
    }

    internal void Cancel()
    {
        m_Latest?.m_DownloadCanceled = true;
        m_Label?.Text = m_ImageDownloadProgressText ?? "";
    }

    /// <returns>How many files did not arrive; nothing when the run could not start.</returns>
    private async Task<int?> Download(Run run, Func<IReadOnlyList<string>> collect)
    {
        m_Label?.Text = WAITING;
        if (!QzBackend.HasNetwork || !await Probe())
            return null;

        var urls = collect();
        if (urls.Count > 0 && !QzBackend.HasNetwork)
            return null;

        string[] addressTag = NamesProbeInEveryReport ? [probeTag + QzUIConst.FIREBASE_SERVER_URL] : [];
        var missed = await new QzDownloadRun([tag + "-imageTasks", .. addressTag])
        {
            IsCancelled = () => run.m_DownloadCanceled,
            OnStarted = started => ShowProgress(run, started, urls.Count),
            OnMissed = count => QzLog.Log($"{count} files failed !"),
            OnRetry = OnRetry,
        }.DownloadAll(urls);
        await Stage.Current.Delay(END_PAUSE);
        return missed;
    }

    private async Task<bool> Probe()
    {
        var address = QzUIConst.FIREBASE_SERVER_URL;
        if (await QzHttpGet.RequestBytes(address) is { Length: > 0 })
        {
            OnReachable?.Invoke(address);
            return true;
        }

        QzServerLog.LogException(new IOException("The backend did not answer."), tag, probeTag + address);
        return false;
    }

    private void ShowProgress(Run run, int started, int total)
    {
        if (run != m_Latest)
            return;
        var current = CountsStartingFile ? started : started - 1;
        m_Label?.Text = (m_ImageDownloadProgressText ?? "")
            .Replace("{current}", current.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{max}", total.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        onProgress.Raise((float)started / total);
    }

    /// <summary>Each run has its own flag, so that starting again cannot wake one that was cancelled.</summary>
    private sealed class Run
    {
        public bool m_DownloadCanceled;
    }
}
