using Lumora.Services.Database;

namespace QzGamekit.Game;

/// <summary>
/// The listeners and routines that work for one pupil. Disposing it ends them all, so that an answer that comes after
/// the sign-out is never written for the next pupil. A routine must do all its waiting through <see cref="Wait"/>.
/// </summary>
internal sealed class QzSubscription : IDisposable
{
    private readonly Dictionary<string, IDisposable> m_Actions = [];
    private readonly Dictionary<Delegate, QzSyncJob> m_Jobs = [];
    private readonly CancellationTokenSource m_End = new();
    private readonly TaskCompletionSource m_Ending = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public CancellationToken Ended => m_End.Token;

    /// <summary>Listens to a path, unless it is listened to already. A value that cannot be read stops only that delivery.</summary>
    /// <param name="renew">Replaces the listener of that path: what the old one has not delivered yet is dropped.</param>
    public void Listen(string path, Action<DataSnapshot> handler, DatabaseQuery? query = null, bool renew = false)
    {
        if (renew && m_Actions.Remove(path, out var old))
            old.Dispose();
        if (!m_Actions.ContainsKey(path))
            m_Actions[path] = QzBackend.Listen(path, snapshot => Run(() => handler(snapshot)), query);
    }

    /// <summary>The one job that runs this download, made on first use.</summary>
    public QzSyncJob Job(QzSyncJob.Attempt attempt, float longestPause = QzSyncJob.LONGEST_PAUSE) =>
        m_Jobs.TryGetValue(attempt, out var job) ? job : m_Jobs[attempt] = new QzSyncJob(this, attempt, longestPause);

    public void RetryNow()
    {
        foreach (var job in m_Jobs.Values.Where(job => job.IsPausing).ToList())
            job.Ask();
    }

    public void After(float seconds, Action step) => Run(async () =>
    {
        await Delay(seconds);
        step();
    });

    /// <summary>Starts a routine. Its failure goes to the local log.</summary>
    public async void Run(Func<Task> routine)
    {
        try
        {
            await routine();
        }
        catch (Exception e)
        {
            if (!Ended.IsCancellationRequested)
                QzLog.Log(e.ToString());
        }
    }

    public Task Delay(float seconds) => Wait(Stage.Current.Delay(seconds));

    /// <summary>Waits for the work, or until the subscription ends: some work never ends once it has been told to stop.</summary>
    /// <exception cref="OperationCanceledException">The subscription ended meanwhile, whatever became of the work.</exception>
    public async Task Wait(Task work)
    {
        await Task.WhenAny(work, m_Ending.Task);
        Ended.ThrowIfCancellationRequested();
        await work;
    }

    /// <inheritdoc cref="Wait(Task)"/>
    public async Task<T> Wait<T>(Task<T> work)
    {
        await Wait((Task)work);
        return await work;
    }

    public void Dispose()
    {
        m_End.Cancel();
        m_Ending.TrySetResult();
        foreach (var listener in m_Actions.Values)
            listener.Dispose();

        m_Actions.Clear();
    }

    private void Run(Action step) => Run(() =>
    {
        step();
        return Task.CompletedTask;
    });
}
