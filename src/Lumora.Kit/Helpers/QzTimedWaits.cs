using Lumora.Engine.Scenes;

namespace QzGamekit;

/// <summary>Two ready-made routines.</summary>
public static class QzTimedWaits
{
    /// <summary>Waits by the clock, which also counts the time in which no frames ran.</summary>
    public static IEnumerable<Wait> WaitForSecondsRealtime(float seconds)
    {
        var clock = Stage.Current.Clock;
        var started = clock.GetTimestamp();
        yield return Wait.While(() => clock.GetElapsedTime(started).TotalSeconds < seconds);
    }

    public static IEnumerable<Wait> WaitWhile(Func<bool> predicate)
    {
        while (predicate())
            yield return Wait.Frame;
    }
}
