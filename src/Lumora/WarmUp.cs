namespace Lumora;

/// <summary>
/// First runs of the drawing library, which are slow, on the thread pool while the window opens. The process must not
/// end while one of them runs: on its way out the library frees the fonts that they read, and the thread would crash it.
/// </summary>
internal sealed class WarmUp : IDisposable
{
    private static int s_begun;

    private readonly Task _steps;

    public WarmUp(params Action[] steps)
    {
        Interlocked.Add(ref s_begun, steps.Length);
        _steps = Task.WhenAll(steps.Select(step => Task.Run(step)));
    }

    /// <summary>How many steps this process has begun.</summary>
    public static int Begun => Volatile.Read(ref s_begun);

    /// <summary>
    /// Waits for every step, however long it takes: a font load that stalls must not become a crash. A step that fails is
    /// left to fail again where its work is needed, and say so there.
    /// </summary>
    public void Dispose() => MainThread.WaitFor(_steps.ContinueWith(_ => { }, TaskScheduler.Default));
}
