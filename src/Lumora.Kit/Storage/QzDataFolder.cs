using Lumora.Services;

namespace QzGamekit;

/// <summary>Whether the pupil's files can be kept in the data folder, said for whoever looks after the computer.</summary>
public static class QzDataFolder
{
    /// <returns>What is wrong with the folder; null when it can be used.</returns>
    public static Report? Fault(string product, string folder) => FolderCheck.Find(folder) is { } fault
        ? new Report($"{product} cannot use its data folder {OneLine.Escape(folder)}: {fault.Words}. The setting DataFolder picks another.", fault.Cause)
        : null;

    /// <summary>
    /// A file in the folder's place, a missing permission or a disk that only reads: things that a person has to mend.
    /// A full disk does not count, since room may come back while the game plays on.
    /// </summary>
    public static bool IsUnusable(string folder) => FolderCheck.Find(folder) is { IsFull: false };

    /// <param name="Line">Names the folder, what is wrong with it and the setting that picks another.</param>
    /// <param name="Cause">What the system said, for the log.</param>
    public sealed record Report(string Line, string Cause);
}
