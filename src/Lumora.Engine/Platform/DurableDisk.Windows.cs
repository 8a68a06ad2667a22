/*
 * Moves a file on Windows through the kernel's MoveFileEx, which with these flags returns only
 * once the move is on the disk, and turns a failure into the exception types that .NET file calls
 * throw.
 */
using System.ComponentModel;
using System.Runtime.InteropServices;

namespace Lumora.Engine.Platform;

// The runtime's move does not write through, and a folder cannot be flushed like a file there.
internal static partial class DurableDisk
{
    private const int ReplaceExisting = 0x1;
    private const int WriteThrough = 0x8;
    private const int AccessDenied = 5;

    private static void MoveWrittenThrough(string from, string to)
    {
        if (MoveFileEx(Path.GetFullPath(from), Path.GetFullPath(to), ReplaceExisting | WriteThrough))
            return;

        var error = Marshal.GetLastPInvokeError();
        var words = $"{new Win32Exception(error).Message} : '{to}'";
        // The HResult carries the Win32 code in its low word under 0x8007: a sharing violation,
        // 32, gives 0x80070020.
        throw error == AccessDenied ? new UnauthorizedAccessException(words) : new IOException(words, unchecked((int)0x80070000) | error);
    }

    [DllImport("kernel32.dll", EntryPoint = "MoveFileExW", CharSet = CharSet.Unicode, SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool MoveFileEx(string existing, string replacement, int flags);
}
