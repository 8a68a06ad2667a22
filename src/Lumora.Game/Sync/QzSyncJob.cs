namespace QzGamekit.Game;

/// <summary>
/// A download that has to succeed in the end. It never runs twice at once, so an old answer cannot overwrite a newer one:
/// asked while it runs, it runs once more. After a failure it repeats itself, less and less often.
/// </summary>
internal sealed class QzSyncJob(QzSubscription subscription, QzSyncJob.Attempt attempt, float longestPause)
{
    public const float FIRST_PAUSE = 5;
    public const float LONGEST_PAUSE = 300;

    private bool m_Running;
    private TaskCompletionSource? m_Pause;

    /// <returns>False to be repeated.</returns>
    public delegate Task<bool> Attempt(QzSyncJob job);

    public bool IsPausing => m_Pause is not null;

    /// <summary>Whether another attempt will follow the running one at once.</summary>
    public bool IsAsked { get; private set; }

    public void Ask()
    {
        IsAsked = true;
        if (m_Running)
            m_Pause?.TrySetResult();
        else
            subscription.Run(Persist);
    }

    private async Task Persist()
    {
        m_Running = true;
        try
        {
            for (var pause = FIRST_PAUSE; ; pause = Math.Min(pause * 2, longestPause))
            {
                IsAsked = false;
                if (await TryOnce() && !IsAsked)
                    return;

                while (!IsAsked)
                {
                    await Pause(pause);
                    if (QzBackend.HasNetwork)
                        break;
                }
            }
        }
        finally
        {
            m_Running = false;
        }
    }

    private async Task<bool> TryOnce()
    {
        try
        {
            return await subscription.Wait(attempt(this));
        }
        catch (Exception e) when (AtomicFile.IsDiskFailure(e))
        {
            // The database will not deliver the same stamp again, so nobody else would ask for a repeat.
            QzLog.Log(e.Message);
            return false;
        }
    }

    private async Task Pause(float seconds)
    {
        m_Pause = new TaskCompletionSource();
        await subscription.Wait(Task.WhenAny(m_Pause.Task, Stage.Current.Delay(seconds)));
        m_Pause = null;
    }
}
