namespace QzGamekit;

/// <summary>Every write of the store and the queue passes here, so that the pupil can be told when the disk refuses one.</summary>
public static class QzDisk
{
    public static Signal onRefused => Stage.Current.Shared<RunState>().Refused;

    /// <summary>The failure still reaches the caller.</summary>
    internal static void Write(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (AtomicFile.IsDiskFailure(e))
        {
            onRefused.Raise();
            throw;
        }
    }

    private sealed class RunState
    {
        public Signal Refused { get; } = new();
    }
}
