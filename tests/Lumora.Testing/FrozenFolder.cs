using System.Diagnostics;
using System.Runtime.Versioning;

namespace Lumora.Testing;

/// <summary>
/// Keeps a folder's own entries as they are until disposed: nothing in it may be created, replaced or deleted, though the
/// files inside may still be written, and so may its subfolders. An administrator writes wherever permissions forbid it,
/// so for one the folder is marked immutable instead.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class FrozenFolder : IDisposable
{
    private readonly string _path;
    private readonly UnixFileMode _mode;
    private bool _isFrozen;

    public FrozenFolder(string path)
    {
        (_path, _mode) = (path, File.GetUnixFileMode(path));
        if (Environment.IsPrivilegedProcess)
            Mark("+i");
        else
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        _isFrozen = true;
    }

    public void Dispose()
    {
        if (!_isFrozen)
            return;
        if (Environment.IsPrivilegedProcess)
            Mark("-i");
        else
            File.SetUnixFileMode(_path, _mode);
        _isFrozen = false;
    }

    /// <remarks>It fails where the file system has no such mark.</remarks>
    private void Mark(string change)
    {
        using var marking = Process.Start(new ProcessStartInfo("chattr", [change, _path]) { RedirectStandardError = true })!;
        var said = marking.StandardError.ReadToEnd();
        marking.WaitForExit();
        if (marking.ExitCode != 0)
            throw new InvalidOperationException($"chattr could not mark {_path}: {said}");
    }
}
