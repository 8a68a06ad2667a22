/*
 * Tests that StandardErrorCapture turns what is written to the process's standard error into log
 * lines, and gives the descriptor back when disposed. Terminal first puts a file in the place of
 * the real standard error, so a test can read what got past the capture. It must therefore be
 * created before Begin and disposed after the capture, which the nesting of the using statements
 * ensures.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Lumora.Desktop;
using Lumora.Tests.Services;
using Microsoft.Win32.SafeHandles;

namespace Lumora.Tests.Desktop;

// Alone in the process, because it moves the process's standard error.
[CollectionDefinition(nameof(StandardErrorCaptureTests), DisableParallelization = true)]
[Collection(nameof(StandardErrorCaptureTests))]
public sealed class StandardErrorCaptureTests
{
    [Fact]
    public async Task What_native_code_writes_meanwhile_reaches_the_log_in_lines_and_not_the_terminal()
    {
        using var terminal = new Terminal();
        var log = new Inbox<string>();

        using (StandardErrorCapture.Begin(log.Add))
        {
            // The pieces cover a line cut in two, a carriage return with an empty line after it,
            // and a last line without an end. Two log entries must result: the halves joined, the
            // empty line dropped, the rest delivered at the end.
            foreach (var piece in new[] { "ALSA lib confmisc.c:165:(snd_config_get_card) Cannot get ", "card index for 0\r\n\n", "couldn't open play stream" })
                Write(piece);
        }

        // Written after the capture has ended, so it must reach the terminal file, and be the only
        // text there.
        Write("after the sound opened\n");

        Assert.Equal("ALSA lib confmisc.c:165:(snd_config_get_card) Cannot get card index for 0", await log.NextAsync());
        Assert.Equal("couldn't open play stream", await log.NextAsync());
        Assert.Equal("after the sound opened\n", terminal.Said);
    }

    [Fact]
    public async Task A_program_started_meanwhile_writes_to_the_log_as_long_as_it_runs_and_inherits_only_the_standard_error()
    {
        using var terminal = new Terminal();
        var log = new Inbox<string>();

        Process server;
        // The shell waits for a line of input before it writes, which puts its message after the
        // end of the capture.
        using (StandardErrorCapture.Begin(log.Add))
            server = Process.Start(new ProcessStartInfo("sh", ["-c", "read go; echo started by its client >&2"]) { RedirectStandardInput = true })!;

        // As a sound server that its client started, it goes on after the capture has ended, which did not wait for it.
        var files = Directory.GetFiles($"/proc/{server.Id}/fd").ToDictionary(link => Path.GetFileName(link), link => new FileInfo(link).LinkTarget);
        // The shell's open files were listed while it still waited; once it has this line it
        // writes and exits, and its entry under /proc goes.
        await server.StandardInput.WriteLineAsync("go");
        await server.StandardInput.FlushAsync();
        await server.WaitForExitAsync();

        Assert.Equal("started by its client", await log.NextAsync());
        Assert.Equal("", terminal.Said);
        Assert.StartsWith("pipe:", files["2"], StringComparison.Ordinal);
        // Another descriptor on the same pipe would show up here as a second key, for instance 2
        // and 7.
        Assert.Equal(["2"], files.Where(file => file.Value == files["2"]).Select(file => file.Key));
        Assert.DoesNotContain(terminal.Path, files.Values);
    }

    private static void Write(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // Calls libc directly, as native code would, past Console.Error. A failed call returns -1
        // and a partial one fewer bytes, and both fail here.
        Assert.Equal(bytes.Length, write(Descriptors.StandardError, bytes, bytes.Length));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern nint write(int descriptor, byte[] bytes, nint count);

    /// <summary>A file in the place of the terminal, as the process's standard error, until the real one is given back.</summary>
    private sealed class Terminal : IDisposable
    {
        private readonly TempFolder _folder = new();
        private readonly SafeFileHandle _file;
        /// <summary>
        /// A second descriptor for the real standard error, the way back once the first points to
        /// the file.
        /// </summary>
        private readonly int _real;

        public Terminal()
        {
            Path = _folder.Combine("terminal");
            // Sharing is allowed because Said reads the file while this handle is still open for
            // writing.
            _file = File.OpenHandle(Path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            // Copied before the next line redirects the descriptor; afterwards the real one could
            // not be reached through it.
            _real = Descriptors.Copy(Descriptors.StandardError)!.Value;
            Assert.True(Descriptors.Point(Descriptors.StandardError, (int)_file.DangerousGetHandle()));
        }

        public string Path { get; }

        public string Said => File.ReadAllText(Path);

        public void Dispose()
        {
            // Standard error is restored first, while its copy is still open; then the copy, the
            // file and its folder can go.
            Descriptors.Point(Descriptors.StandardError, _real);
            Descriptors.Close(_real);
            _file.Dispose();
            _folder.Dispose();
        }
    }
}
