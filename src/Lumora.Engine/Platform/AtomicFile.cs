using System.Text;

namespace Lumora.Engine.Platform;

/// <summary>Replaces a file in one step, so that a kill or a full disk leaves the old content or the new.</summary>
public static class AtomicFile
{
    public const string DraftExtension = ".draft";

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <param name="durable">Waits for the disk, so the file also survives a power cut. Not worth it for a cache.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool durable = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + DraftExtension;
        try
        {
            using (var file = File.OpenHandle(draft, FileMode.Create, FileAccess.Write))
            {
                RandomAccess.Write(file, content, 0);
                if (durable)
                    RandomAccess.FlushToDisk(file);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception e) when (IsDiskFailure(e))
        {
            TryDelete(draft);
            throw;
        }
    }

    /// <summary>The files directly in a folder, without the drafts that an interrupted write left behind.</summary>
    public static List<string> ListComplete(string folder) =>
        [.. Directory.EnumerateFiles(folder).Where(path => !path.EndsWith(DraftExtension, StringComparison.Ordinal))];

    public static bool IsDiskFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <returns>Whether the file is gone.</returns>
    public static bool TryDelete(string path) => Attempt(() => File.Delete(path));

    /// <returns>Whether the disk let the work through.</returns>
    public static bool Attempt(Action diskWork)
    {
        try
        {
            diskWork();
            return true;
        }
        catch (Exception e) when (IsDiskFailure(e))
        {
            return false;
        }
    }
}
