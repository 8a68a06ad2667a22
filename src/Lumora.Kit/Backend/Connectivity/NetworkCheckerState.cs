namespace QzGamekit;

/// <summary>How the game stands with its backend.</summary>
public enum NetworkCheckerState
{
    Offline,

    /// <summary>The backend answers, and queued tasks are being sent.</summary>
    Syncing,

    Online,
}
