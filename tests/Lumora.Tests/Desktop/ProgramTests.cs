/*
 * Tests how the game refuses to start and what it prints then. Start calls the entry point inside
 * the test process, which lets the first test look at SDL and WarmUp afterwards. Run starts the
 * game as a separate process without a display, which also catches output of native libraries.
 * Each failing start must end with code 1 and a message naming the cause, and the data folder
 * tests also compare the files before and after.
 */
using System.Diagnostics;
using System.Net;
using System.Runtime.Versioning;
using Lumora.Classroom.Http;
using Microsoft.AspNetCore.Http;
using SDL;
using static SDL.SDL3;

namespace Lumora.Tests.Desktop;

// Alone in the process, because it reads what the program prints.
[CollectionDefinition(nameof(ProgramTests), DisableParallelization = true)]
[Collection(nameof(ProgramTests))]
public sealed class ProgramTests
{
    [Fact]
    public async Task A_start_that_cannot_go_on_says_why_in_one_line_before_the_window_or_the_drawing_library_is_touched()
    {
        using var folder = new TempFolder();
        // A file where a folder is needed: the data folder a-file/data cannot be created beneath
        // it.
        await File.WriteAllTextAsync(folder.Combine("a-file"), "");
        Directory.CreateDirectory(folder.Combine("torn", "Classroom"));
        await File.WriteAllTextAsync(folder.Combine("torn", "Classroom", "class.json"), "{\"teachers\":{");
        // Both locks stay held until the test ends, so the starts below meet a data folder in use.
        using var held = DataFolderLock.TryAcquire(folder.Combine("held"));
        // The name contains a line break, which the message must show as a backslash and an n to
        // remain one line.
        using var heldOnTwoLines = DataFolderLock.TryAcquire(folder.Combine("held\nhere"));
        // Port 0 lets the system pick a free port. This server answers every request with hello,
        // so the database address is taken, but not by the game.
        await using var stranger = await LoopbackHost.StartAsync(
            new IPEndPoint(IPAddress.Loopback, 0), context => context.Response.WriteAsync("hello"));
        var cases = new (string Words, string DataFolder, string DatabaseUrl, string CdnUrl)[]
        {
            ("Services:CdnUrl", folder.Combine("data"), "http://127.0.0.1:0/db", "nonsense"),
            ("already running", folder.Combine("held"), "http://127.0.0.1:0/db", "http://127.0.0.1:0/cdn"),
            ($"already running with the data folder {folder.Combine(@"held\nhere")}.", folder.Combine("held\nhere"), "http://127.0.0.1:0/db", "http://127.0.0.1:0/cdn"),
            ("is held by something", folder.Combine("data"), $"{stranger.Url}/db", "http://127.0.0.1:0/cdn"),
            ("cannot use", folder.Combine("a-file", "data"), "http://127.0.0.1:0/db", "http://127.0.0.1:0/cdn"),
            ("class.json", folder.Combine("torn"), "http://127.0.0.1:0/db", "http://127.0.0.1:0/cdn"),
        };

        // Without a display the library fails quietly; with this driver, a start that reached it is seen.
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        foreach (var (words, dataFolder, databaseUrl, cdnUrl) in cases)
        {
            // The count belongs to the whole process and may not be zero here, so it is compared
            // with its value before this start.
            var warmUps = WarmUp.Begun;
            var (code, said) = Start("--DataFolder", dataFolder, "--Services:DatabaseUrl", databaseUrl, "--Services:CdnUrl", cdnUrl);

            Assert.Equal((1, true, 1), (code, said.Contains(words, StringComparison.Ordinal), said.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length));
            // Asked with 0, SDL returns the flags of all initialized subsystems; none may be set.
            Assert.Equal((SDL_InitFlags)0, SDL_WasInit(0));

            // A thread left in the drawing library when the process ends crashes it there.
            Assert.Equal(warmUps, WarmUp.Begun);
        }
    }

    [Fact]
    public async Task A_start_without_a_display_says_so_in_one_line_of_its_own_and_nothing_before_it()
    {
        using var folder = new TempFolder();

        var (code, lines) = await Run("--DataFolder", folder.Combine("data"), "--Services:DatabaseUrl", "http://127.0.0.1:0/db");

        Assert.Equal(1, code);
        // The whole output is compared, so a stray warning from a native library fails the test as
        // well.
        Assert.Equal(["Lumora needs a display, and found none."], lines);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task A_data_folder_that_cannot_be_used_is_named_in_one_line_with_the_setting_that_picks_another()
    {
        using var folder = new TempFolder();
        await File.WriteAllTextAsync(folder.Combine("a-file"), "");
        Directory.CreateDirectory(folder.Combine("locked"));
        Directory.CreateDirectory(folder.Combine("fine"));
        // A file in the place of the Classroom folder, so the fault lies one level below a data
        // folder that is itself usable.
        await File.WriteAllTextAsync(folder.Combine("fine", "Classroom"), "");
        // The lock file exists beforehand, so a start that opens it adds nothing to the listing
        // compared at the end.
        await File.WriteAllTextAsync(folder.Combine("fine", DataFolderLock.FileName), "");
        // A line break and a terminal control sequence in the name must come out as visible
        // escapes, not take effect in the terminal.
        await File.WriteAllTextAsync(folder.Combine("a\nfile\u001b[2J"), "");
        // One character more than the 255 that Linux file systems commonly allow for a name.
        var tooLong = folder.Combine(new string('x', 256));
        var cases = new List<(string DataFolder, string Fault, string Embedded)>
        {
            (folder.Combine("a-file"), $"{folder.Combine("a-file")}: it is a file", "true"),
            (folder.Combine("a-file", "data"), $"{folder.Combine("a-file", "data")}: {folder.Combine("a-file")} is a file", "true"),
            (folder.Combine("locked"), $"{folder.Combine("locked")}: this user may not write there", "true"),
            (folder.Combine("fine"), $"{folder.Combine("fine", "Classroom")}: it is a file", "true"),
            (folder.Combine("a\nfile\u001b[2J"), $"{folder.Combine(@"a\nfile\u001B[2J")}: it is a file", "true"),
            (tooLong, $"{tooLong}: its name is longer than the system allows", "true"),
            (Path.Combine(tooLong, "data"), $"{Path.Combine(tooLong, "data")}: its name is longer than the system allows", "true"),

            // Without the classroom the game goes on, and its window explains it.
            (folder.Combine("locked"), $"{folder.Combine("locked")}: this user may not write there", "false"),
        };
        // Reading and entering stay allowed, because the listings below go into this folder too.
        File.SetUnixFileMode(folder.Combine("locked"), UnixFileMode.UserRead | UnixFileMode.UserExecute);

        // Only an administrator may mark a folder so that nobody can change it, and then not even an administrator can.
        if (Environment.IsPrivilegedProcess)
        {
            Directory.CreateDirectory(folder.Combine("frozen"));
            await Immutable(folder.Combine("frozen"), true);
            cases.Add((folder.Combine("frozen"), $"{folder.Combine("frozen")}: the system lets nobody write there", "true"));
            cases.Add((folder.Combine("frozen", "data"), $"{folder.Combine("frozen", "data")}: the system lets nobody write there", "true"));
        }

        // Taken after the last preparation, so that any difference comes from the starts.
        var before = Directory.GetFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories);

        try
        {
            foreach (var (dataFolder, fault, embedded) in cases)
            {
                var (code, lines) = await Run("--DataFolder", dataFolder, "--Classroom:Embedded", embedded, "--Services:DatabaseUrl", "http://127.0.0.1:0/db");

                Assert.Equal(1, code);
                // With the classroom switched off the fault does not stop the start, which then
                // fails for want of a display and adds a second line.
                Assert.Equal(embedded == "true" ? 1 : 2, lines.Length);
                Assert.Contains($"cannot use its data folder {fault}", lines[0], StringComparison.Ordinal);
                Assert.EndsWith("The setting DataFolder picks another.", lines[0], StringComparison.Ordinal);
            }

            // A refused start may leave nothing behind, not even a half-made data folder.
            Assert.Equal(before, Directory.GetFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories));
        }
        finally
        {
            // Write permission and the mark are put right here because the temporary folder is
            // disposed after this block and has to be deletable by then.
            File.SetUnixFileMode(folder.Combine("locked"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            if (Directory.Exists(folder.Combine("frozen")))
                await Immutable(folder.Combine("frozen"), false);
        }
    }

    /// <summary>Marks a folder so that nobody may change it, or takes the mark away. It fails where the system has no such mark.</summary>
    private static async Task Immutable(string folder, bool isMarked)
    {
        using var marking = Process.Start(new ProcessStartInfo("chattr", [isMarked ? "+i" : "-i", folder]) { RedirectStandardError = true })!;
        // Read to the end before waiting: a child blocked on a full pipe would never exit.
        var said = await marking.StandardError.ReadToEndAsync();
        await marking.WaitForExitAsync();
        Assert.True(marking.ExitCode == 0, $"chattr could not mark {folder}: {said}");
    }

    /// <summary>
    /// The game as a user starts it, on a computer without a display, as a process of its own: what the native libraries
    /// print is heard too. An administrator writes wherever permissions forbid it, unless that power is taken away, as it
    /// is from a confined service; so it is taken away here, and the start fails where the tool to do so is missing.
    /// </summary>
    private static async Task<(int Code, string[] Lines)> Run(params string[] args)
    {
        // The game's assembly is run through the dotnet host, the one running the tests if the
        // variable names it, otherwise the one on the path.
        string[] program = [Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", typeof(EmbeddedClassroom).Assembly.Location, .. args];
        // Removing dac_override from the bounding set as well keeps the new program from gaining
        // it when it is executed as root. The double dash ends setpriv's own options.
        string[] command = Environment.IsPrivilegedProcess
            ? ["setpriv", "--inh-caps=-dac_override", "--bounding-set=-dac_override", "--", .. program]
            : program;
        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Inherited values would lead the game to the developer's display, or fix the driver that
        // it should choose itself.
        foreach (var variable in new[] { "DISPLAY", "WAYLAND_DISPLAY", "WAYLAND_SOCKET", "XDG_RUNTIME_DIR", "SDL_VIDEO_DRIVER", "SDL_AUDIO_DRIVER" })
            start.Environment.Remove(variable);

        using var game = Process.Start(start)!;
        // Both reads begin before the wait, so neither pipe can fill up and stall the game.
        var (output, errors) = (game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        // A game that is still running after a minute ends the test with a cancellation instead of
        // hanging it.
        await game.WaitForExitAsync(patience.Token);
        // Standard output comes first, then the errors, whatever order they were written in. Empty
        // lines are dropped.
        return (game.ExitCode, (await output + await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Runs the game's entry point in this process and returns its exit code with what it wrote to
    /// Console.Error. Output that native code sends straight to the descriptor is not caught; Run
    /// is for that.
    /// </summary>
    private static (int Code, string Said) Start(params string[] args)
    {
        var before = Console.Error;
        using var said = new StringWriter();
        Console.SetError(said);
        try
        {
            // The arguments are wrapped once more because the entry point takes a single
            // parameter, the string array. An exception inside arrives as a
            // TargetInvocationException.
            var code = (int)typeof(EmbeddedClassroom).Assembly.EntryPoint!.Invoke(null, [args])!;
            return (code, said.ToString());
        }
        finally
        {
            // Console.Error is shared by the process, so it is given back even when the start
            // throws.
            Console.SetError(before);
        }
    }
}
