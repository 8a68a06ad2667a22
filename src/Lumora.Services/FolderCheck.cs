namespace Lumora.Services;

/// <summary>
/// Finds out whether a program can keep its files in a folder, and if not, says why in words for whoever looks after
/// the computer: the system's own words name neither the folder nor what to do about it.
/// </summary>
public static class FolderCheck
{
    // Linux and macOS give it for what no permission allows, and the runtime passes it on inside its refusal.
    private const int NotPermitted = 1;

    // The system's numbers for a disk that takes nothing more, or only reads: Linux, macOS, then Windows.
    private static readonly int[] Full = [28, 122, 69, unchecked((int)0x80070070), unchecked((int)0x80070027)];
    private static readonly int[] ReadOnly = [30, unchecked((int)0x80070013)];

    /// <summary>Makes the folder when it is missing and tries a new file in it, which is gone again at once.</summary>
    /// <returns>Why nothing can be kept there; null when files can be.</returns>
    public static FolderFault? Find(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var trial = Path.Combine(folder, $".trial-{Guid.NewGuid():N}");
            new FileStream(trial, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Explain(folder, e);
        }
    }

    private static FolderFault Explain(string path, Exception failure)
    {
        var (words, isFull) = Reason(path, failure);
        var cause = failure.InnerException is { } inner ? $"{failure.Message} ({inner.Message})" : failure.Message;
        return new FolderFault(words, isFull, cause);
    }

    private static (string Words, bool IsFull) Reason(string path, Exception failure)
    {
        if (File.Exists(path))
            return ("it is a file, not a folder", false);
        if (Ancestors(path).FirstOrDefault(File.Exists) is { } file)
            return ($"{OneLine.Escape(file)} is a file, not a folder", false);
        if (failure is PathTooLongException)
            return ("its name is longer than the system allows", false);
        if (Full.Contains(failure.HResult))
            return ("its disk is full", true);
        if (ReadOnly.Contains(failure.HResult))
            return ("its disk can only be read", false);

        // A refusal that no permission explains, such as a folder marked so that nobody may change it.
        if (failure is UnauthorizedAccessException { InnerException.HResult: NotPermitted })
            return ("the system lets nobody write there", false);
        if (failure is UnauthorizedAccessException)
            return ("this user may not write there", false);
        return ("nothing can be written there", false);
    }

    private static IEnumerable<string> Ancestors(string path)
    {
        for (var folder = Path.GetDirectoryName(Path.GetFullPath(path)); folder is not null; folder = Path.GetDirectoryName(folder))
            yield return folder;
    }
}
