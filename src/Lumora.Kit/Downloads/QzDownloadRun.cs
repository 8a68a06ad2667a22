using Lumora.Engine.Scenes;
using QzGamekit.Game;
using QzGamekit.v2;

namespace QzGamekit;

/// <summary>Downloads addresses into the byte cache, a few at a time. Its owner follows it through the callbacks.</summary>
/// <param name="failureTags">The tags under which an unexpected failure of one file is reported.</param>
public sealed class QzDownloadRun(params string[] failureTags)
{
    public const int STORED = 1;
    public const int CANCELLED = 0;
    public const int FAILED = -1;

    private const int TRIES = 3;

    /// <summary>Asked before and after every request. Once it holds, nothing more is fetched or written.</summary>
    public Func<bool> IsCancelled { get; init; } = () => false;

    /// <summary>Called after each start, with the number of addresses started so far.</summary>
    public Action<int>? OnStarted { get; init; }

    /// <summary>Called for each address that ends without being stored, with the number of those so far.</summary>
    public Action<int>? OnMissed { get; init; }

    /// <summary>Called with the address after each failed try, while the device has a network.</summary>
    public Action<string>? OnRetry { get; init; }

    private static int Window =>
        OperatingSystem.IsAndroid() || OperatingSystem.IsIOS() ? QzUIConst.MOBILE_MAX_THREADS : QzUIConst.PC_MAX_THREADS;

    /// <summary>Ends when every address has been tried.</summary>
    /// <returns>How many were not stored.</returns>
    public async Task<int> DownloadAll(IReadOnlyList<string> urls)
    {
        var running = new List<Task<int>>();
        var (started, missed) = (0, 0);

        void StartNext()
        {
            var url = urls[started++];
            running.Add(DownloadOne(url, TRIES, url));
            OnStarted?.Invoke(started);
        }

        while (started < Math.Min(Window, urls.Count))
        {
            StartNext();
            await Stage.Current.Delay(QzUIConst.REQUEST_DELAYS / 1000f);
        }

        while (running.Count > 0)
        {
            var finished = await Task.WhenAny(running);
            running.Remove(finished);
            try
            {
                if (await finished != STORED)
                {
                    missed++;
                    OnMissed?.Invoke(missed);
                }
            }
            catch (Exception e)
            {
                QzServerLog.LogException(e, failureTags);
            }

            if (started < urls.Count)
                StartNext();
        }

        return missed;
    }

    /// <returns><see cref="STORED"/>, <see cref="CANCELLED"/> or <see cref="FAILED"/>.</returns>
    public async Task<int> DownloadOne(string url, int tries, string cacheName)
    {
        for (var tried = 0; tried < tries; tried++)
        {
            var result = IsCancelled() ? CANCELLED : await TryOnce(url, cacheName);
            if (result != FAILED || !QzBackend.HasNetwork)
                return result;

            OnRetry?.Invoke(url);
        }

        return FAILED;
    }

    private async Task<int> TryOnce(string url, string cacheName)
    {
        try
        {
            var bytes = await QzHttpGet.RequestBytes(url);
            if (IsCancelled())
                return CANCELLED;
            // An empty body would replace a good picture with none.
            if (bytes is not { Length: > 0 })
                return FAILED;

            QzBytes.Write(cacheName, bytes);
            return STORED;
        }
        catch (Exception e)
        {
            // A malformed address or a full disk costs this one file.
            QzLog.Log($"{url}: {e.Message}");
            return FAILED;
        }
    }
}
