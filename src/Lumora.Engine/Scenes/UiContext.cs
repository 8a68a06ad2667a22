using System.Collections.Concurrent;

namespace Lumora.Engine.Scenes;

/// <summary>Collects work from any thread for the UI thread's next frame.</summary>
internal sealed class UiContext(Action wake) : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> _waiting = new();
    private volatile bool _closed;

    public bool IsClosed => _closed;

    public override void Post(SendOrPostCallback work, object? state)
    {
        if (_closed)
            return;
        _waiting.Enqueue(() => work(state));
        wake();
    }

    public override void Send(SendOrPostCallback work, object? state) => throw new NotSupportedException("Post the work.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Work posted meanwhile waits for the next call, so a step that keeps yielding cannot hold up the frame.</summary>
    public void RunWaiting(Stage stage)
    {
        for (var left = _waiting.Count; left > 0 && _waiting.TryDequeue(out var work); left--)
            stage.Guard(work);
    }

    public void Close()
    {
        _closed = true;
        _waiting.Clear();
    }
}
