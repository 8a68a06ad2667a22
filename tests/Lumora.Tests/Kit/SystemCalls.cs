using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Lumora.Tests.Kit;

/// <summary>
/// The file system calls of a process of the game's, as strace saw them, each thread in its order: which names were moved
/// into place or made, and which files and folders were flushed to the disk.
/// </summary>
internal sealed partial class SystemCalls
{
    private const string Watched = "rename,renameat,renameat2,mkdir,mkdirat,fsync,fdatasync";

    private readonly List<List<(string Call, string Path)>> _threads;

    private SystemCalls(List<List<(string Call, string Path)>> threads) => _threads = threads;

    public enum Kind
    {
        Moved,
        Made,
        Flushed,
    }

    /// <summary>Runs the program to its end under strace.</summary>
    /// <returns>The calls, and what the program printed.</returns>
    public static (SystemCalls Calls, string Said) Trace(string program, IEnumerable<string> arguments)
    {
        if (!OperatingSystem.IsLinux())
            throw new PlatformNotSupportedException("The order of the system's calls is watched through strace, which is Linux's.");

        using var folder = new TempFolder();
        var prefix = folder.Combine("calls");
        var start = new ProcessStartInfo("strace",
            ["-f", "-ff", "-qq", "-y", "-s", "4096", "--seccomp-bpf", "-e", $"trace={Watched}", "-o", prefix, program, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        Process traced;
        try
        {
            traced = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException(
                $"strace is missing ({e.Message}), and without it nothing shows the order of the system's calls: apt-get install strace.", e);
        }

        using (traced)
        {
            var complaint = new System.Text.StringBuilder();
            traced.ErrorDataReceived += (_, line) => complaint.AppendLine(line.Data);
            traced.BeginErrorReadLine();
            var said = traced.StandardOutput.ReadToEnd();
            traced.WaitForExit();
            if (traced.ExitCode != 0)
                throw new InvalidOperationException($"The traced program ended with {traced.ExitCode}: {complaint}{said}");

            var threads = Directory.GetFiles(folder.Path, "calls.*").Select(file => File.ReadLines(file).Select(Parse).OfType<(string, string)>().ToList());
            return (new SystemCalls([.. threads]), said);
        }
    }

    /// <summary>What the thread that moved a file into place, or made a folder, flushed next, before it moved or made another.</summary>
    /// <returns>One list for each time the name was moved or made.</returns>
    public List<List<string>> FlushedAfter(Kind kind, string path) =>
    [
        .. _threads.SelectMany(calls => calls.Index()
            .Where(call => call.Item == (kind.ToString(), path))
            .Select(call => calls.Skip(call.Index + 1).TakeWhile(next => next.Call == nameof(Kind.Flushed))
                .Select(next => next.Path).ToList())),
    ];

    private static (string Call, string Path)? Parse(string line)
    {
        if (Call().Match(line) is not { Success: true } call)
            return null;

        var (name, arguments) = (call.Groups["name"].Value, call.Groups["arguments"].Value);
        return name switch
        {
            "fsync" or "fdatasync" => (nameof(Kind.Flushed), Descriptor().Match(arguments).Groups[1].Value),
            "mkdir" or "mkdirat" => (nameof(Kind.Made), Text().Matches(arguments)[0].Groups[1].Value),
            _ => (nameof(Kind.Moved), Text().Matches(arguments)[^1].Groups[1].Value),
        };
    }

    // Only calls that succeeded: "rename("a.draft", "a") = 0".
    [GeneratedRegex(@"^(?<name>[a-z0-9]+)\((?<arguments>.*)\) += 0$")]
    private static partial Regex Call();

    [GeneratedRegex(@"""([^""]*)""")]
    private static partial Regex Text();

    // With -y strace names the file behind a descriptor: "fsync(45</data/folder>)".
    [GeneratedRegex(@"^\d+<([^>]*)>")]
    private static partial Regex Descriptor();
}
