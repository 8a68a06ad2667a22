namespace Lumora.Engine.Platform;

/// <summary>Keeps a second copy of the program out of a data folder. The system lets go of it when the process dies.</summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    // "Somebody else holds it", as Linux, macOS and Windows say it.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <returns>Null when another copy holds the folder.</returns>
    public static DataFolderLock? TryAcquire(string folder)
    {
        try
        {
            DurableDisk.CreateFolder(folder);
            return new(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
        {
            return null;
        }
        catch (Exception e) when (AtomicFile.IsDiskFailure(e))
        {
            // Where nothing can be written, two copies cannot spoil each other's files.
            return new(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
