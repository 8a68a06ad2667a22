using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Lumora.Engine.Platform;

// The runtime opens no folder as a file, so the folder is opened through the C library and then flushed as the runtime
// flushes a file's content.
internal static partial class DurableDisk
{
    private const int ReadOnly = 0;
    private const int Interrupted = 4;

    // O_CLOEXEC, so that a program the game starts meanwhile does not inherit the folder.
    private static readonly int CloseOnStart = OperatingSystem.IsMacOS() ? 0x1000000 : OperatingSystem.IsLinux() ? 0x80000 : 0;

    /// <summary>
    /// Best effort: the change is in place whatever the flush says, and a failure told to the writer would make it act as
    /// though the old content stood. A file system that cannot flush a folder says so here, and there is nothing more to do.
    /// </summary>
    private static void FlushFolder(string folder)
    {
        var descriptor = Open(folder);
        if (descriptor < 0)
            return;

        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        AtomicFile.Attempt(() => RandomAccess.FlushToDisk(handle));
    }

    private static int Open(string folder)
    {
        int descriptor;
        do
            descriptor = open(folder, ReadOnly | CloseOnStart);
        while (descriptor < 0 && Marshal.GetLastPInvokeError() == Interrupted);
        return descriptor;
    }

    // A folder opens read-only on every Unix; O_DIRECTORY would only add a check, under a number that differs by processor.
    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
