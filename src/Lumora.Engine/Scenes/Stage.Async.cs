namespace Lumora.Engine.Scenes;

public sealed partial class Stage
{
    private readonly UiContext _context;
    private readonly PriorityQueue<TaskCompletionSource, (long Frame, long Order)> _delays = new();
    private readonly HashSet<Task> _tracked = [];
    private long _delaysMade;

    /// <summary>Hands work to the UI thread from any thread.</summary>
    public SynchronizationContext Context => _context;

    /// <summary>Whether work given to <see cref="Track"/> is still outstanding.</summary>
    internal bool IsWaitingForOutside => _tracked.Count > 0;

    /// <summary>Completes in a later frame, on the game's clock.</summary>
    public Task Delay(double seconds, CancellationToken cancellation = default)
    {
        var delay = new TaskCompletionSource();
        _delays.Enqueue(delay, (Frame + Math.Max(1, FramesIn(seconds)), _delaysMade++));
        return delay.Task.WaitAsync(cancellation);
    }

    /// <summary>
    /// Marks work that takes real time outside the game, such as a request, so that a stepped clock holds still for it.
    /// Not for a task that itself waits for frames.
    /// </summary>
    public async Task Track(Task work)
    {
        _tracked.Add(work);
        try
        {
            await work;
        }
        finally
        {
            _tracked.Remove(work);
        }
    }

    /// <inheritdoc cref="Track(Task)"/>
    public async Task<T> Track<T>(Task<T> work)
    {
        await Track((Task)work);
        return await work;
    }

    internal void StopWaitingForOutside() => _tracked.Clear();

    internal void RunPosted() => _context.RunWaiting(this);

    private void FinishDelays()
    {
        while (_delays.TryPeek(out _, out var due) && due.Frame <= Frame)
            _delays.Dequeue().SetResult();
    }
}
