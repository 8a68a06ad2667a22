using System.Runtime.InteropServices;

namespace Lumora.Desktop;

/// <summary>
/// The numbers by which Linux names a process's open files, of which 2 is the standard error where native libraries
/// print. What is opened here is closed in any program that the process starts, as .NET's own files are.
/// </summary>
internal static partial class Descriptors
{
    public const int StandardError = 2;

    private const int CloseInStartedPrograms = 0x80000, CopyClosedInStartedPrograms = 1030;
    private const int Interrupted = 4;

    /// <returns>Both ends of a new pipe, or nothing when the process may open no more files.</returns>
    public static unsafe (int Reading, int Writing)? OpenPipe()
    {
        var ends = stackalloc int[2];
        return pipe2(ends, CloseInStartedPrograms) == 0 ? (ends[0], ends[1]) : null;
    }

    /// <returns>Another number for the same open file, or nothing.</returns>
    public static int? Copy(int descriptor) => fcntl(descriptor, CopyClosedInStartedPrograms, 0) is >= 0 and var copy ? copy : null;

    /// <summary>Makes <paramref name="descriptor"/> stand for the file that <paramref name="file"/> stands for.</summary>
    public static bool Point(int descriptor, int file)
    {
        int result;
        do
            result = dup2(file, descriptor);
        while (result < 0 && Marshal.GetLastPInvokeError() == Interrupted);
        return result >= 0;
    }

    public static void Close(int descriptor) => close(descriptor);

    /// <returns>How many bytes came, 0 once every writer has closed its end, or less on a failure.</returns>
    public static unsafe int Read(int descriptor, Span<byte> into)
    {
        fixed (byte* start = into)
        {
            nint count;
            do
                count = read(descriptor, start, into.Length);
            while (count < 0 && Marshal.GetLastPInvokeError() == Interrupted);
            return (int)count;
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static unsafe partial int pipe2(int* ends, int flags);

    // Linux passes the third argument, which the C declaration leaves open, as it would a declared one.
    [LibraryImport("libc", SetLastError = true)]
    private static partial int fcntl(int descriptor, int command, int argument);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int file, int descriptor);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int descriptor);

    [LibraryImport("libc", SetLastError = true)]
    private static unsafe partial nint read(int descriptor, byte* into, nint count);
}
