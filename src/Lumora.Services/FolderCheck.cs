namespace Lumora.Services;

/// <summary>
/// Finds out whether a program can keep its files in a folder, and if not, says why in words for whoever looks after
/// the computer: the system's own words name neither the folder nor what to do about it.
/// </summary>
public static class FolderCheck
{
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
        if (File.Exists(path))
            return new FolderFault("it is a file, not a folder", IsFull: false);
        if (Ancestors(path).FirstOrDefault(File.Exists) is { } file)
            return new FolderFault($"{OneLine.Escape(file)} is a file, not a folder", IsFull: false);
        if (Full.Contains(failure.HResult))
            return new FolderFault("its disk is full", IsFull: true);
        if (ReadOnly.Contains(failure.HResult))
            return new FolderFault("its disk can only be read", IsFull: false);
        if (failure is UnauthorizedAccessException)
            return new FolderFault("this user may not write there", IsFull: false);
        return new FolderFault("nothing can be written there", IsFull: false);
    }

    private static IEnumerable<string> Ancestors(string path)
    {
        for (var folder = Path.GetDirectoryName(Path.GetFullPath(path)); folder is not null; folder = Path.GetDirectoryName(folder))
            yield return folder;
    }
}
