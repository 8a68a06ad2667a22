using System.Text;

namespace Lumora.Engine.Platform;

/// <summary>
/// Replaces a file in one step, so that a kill, a full disk or, after a durable write, a power cut leaves the old content or
/// the new.
/// </summary>
public static class AtomicFile
{
    public const string DraftExtension = ".draft";

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <param name="durable">Waits for the disk, so the file also survives a power cut. Not worth it for a cache.</param>
    public static void Write(string path, ReadOnlyMemory<byte> content, bool durable = true) =>
        Write(path, draft => draft.Write(content.Span), durable);

    /// <summary>For content too large to be held whole: the writer streams it into the draft.</summary>
    /// <param name="durable">Waits for the disk, so the file also survives a power cut. Not worth it for a cache.</param>
    public static void Write(string path, Action<Stream> writing, bool durable = true)
    {
        CreateFolder(DurableDisk.FolderOf(path));
        var draft = path + DraftExtension;
        try
        {
            using (var file = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0))
            {
                writing(file);
                file.Flush(flushToDisk: durable);
            }

            Move(draft, path, durable);
        }
        catch (Exception e) when (IsDiskFailure(e))
        {
            TryDelete(draft);
            throw;
        }
    }

    /// <summary>Moves a complete file into place, replacing any there.</summary>
    /// <param name="durable">Returns once the move is on the disk, so that neither the new name nor the new content is lost.</param>
    public static void Move(string from, string to, bool durable = true)
    {
        if (durable)
            DurableDisk.Move(from, to);
        else
            File.Move(from, to, overwrite: true);
    }

    /// <summary>Makes a folder for files that must survive a power cut: its name in the folder above must survive too.</summary>
    public static void CreateFolder(string folder) => DurableDisk.CreateFolder(folder);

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
