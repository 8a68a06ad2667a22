namespace Lumora.Engine.Platform;

/// <summary>
/// What each system needs before a new name in a folder survives a power cut: on Linux and macOS the folder itself is
/// flushed after the change, on Windows the move is written through. Flushing a file's content does neither.
/// </summary>
internal static partial class DurableDisk
{
    /// <summary>Moves a complete file into place, replacing any there, and returns once the move is on the disk.</summary>
    public static void Move(string from, string to)
    {
        if (OperatingSystem.IsWindows())
        {
            MoveWrittenThrough(from, to);
            return;
        }

        File.Move(from, to, overwrite: true);
        FlushFolder(FolderOf(to));
    }

    /// <summary>Makes the folder and those missing above it, each of them on the disk before this returns.</summary>
    public static void CreateFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (Directory.Exists(full))
            return;

        var parent = Path.GetDirectoryName(full);
        if (parent is not null)
            CreateFolder(parent);
        Directory.CreateDirectory(full);

        // NTFS keeps a new folder in its journal, which the move written through later commits.
        if (parent is not null && !OperatingSystem.IsWindows())
            FlushFolder(parent);
    }

    public static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;
}
