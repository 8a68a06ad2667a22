using Lumora.Services;

namespace QzGamekit;

/// <summary>Whether the pupil's files can be kept in the data folder, said for whoever looks after the computer.</summary>
public static class QzDataFolder
{
    /// <returns>One line that names the folder, what is wrong with it and the setting that picks another; null when it can be used.</returns>
    public static string? Fault(string product, string folder) => FolderCheck.Find(folder) is { } fault
        ? $"{product} cannot use its data folder {OneLine.Escape(folder)}: {fault.Words}. The setting DataFolder picks another."
        : null;

    /// <summary>
    /// A file in the folder's place, a missing permission or a disk that only reads: things that a person has to mend.
    /// A full disk does not count, since room may come back while the game plays on.
    /// </summary>
    public static bool IsUnusable(string folder) => FolderCheck.Find(folder) is { IsFull: false };
}
