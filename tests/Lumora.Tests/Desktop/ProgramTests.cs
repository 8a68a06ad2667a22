using System.Net;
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
    public async Task A_start_that_cannot_go_on_says_why_in_one_line_before_the_window_library_is_touched()
    {
        using var folder = new TempFolder();
        await File.WriteAllTextAsync(folder.Combine("a-file"), "");
        Directory.CreateDirectory(folder.Combine("torn", "Classroom"));
        await File.WriteAllTextAsync(folder.Combine("torn", "Classroom", "class.json"), "{\"teachers\":{");
        using var held = DataFolderLock.TryAcquire(folder.Combine("held"));
        await using var stranger = await LoopbackHost.StartAsync(
            new IPEndPoint(IPAddress.Loopback, 0), context => context.Response.WriteAsync("hello"));
        var cases = new (string Words, string DataFolder, string DatabaseUrl, string CdnUrl)[]
        {
            ("Services:CdnUrl", folder.Combine("data"), "http://127.0.0.1:0/db", "nonsense"),
            ("already running", folder.Combine("held"), "http://127.0.0.1:0/db", "http://127.0.0.1:0/cdn"),
            ("is held by something", folder.Combine("data"), $"{stranger.Url}/db", "http://127.0.0.1:0/cdn"),
            ("cannot use", folder.Combine("a-file", "data"), "http://127.0.0.1:0/db", "http://127.0.0.1:0/cdn"),
            ("class.json", folder.Combine("torn"), "http://127.0.0.1:0/db", "http://127.0.0.1:0/cdn"),
        };

        // Without a display the library fails quietly; with this driver, a start that reached it is seen.
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        foreach (var (words, dataFolder, databaseUrl, cdnUrl) in cases)
        {
            var (code, said) = Start("--DataFolder", dataFolder, "--Services:DatabaseUrl", databaseUrl, "--Services:CdnUrl", cdnUrl);

            Assert.Equal((1, true, 1), (code, said.Contains(words, StringComparison.Ordinal), said.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length));
            Assert.Equal((SDL_InitFlags)0, SDL_WasInit(0));
        }
    }

    private static (int Code, string Said) Start(params string[] args)
    {
        var before = Console.Error;
        using var said = new StringWriter();
        Console.SetError(said);
        try
        {
            var code = (int)typeof(EmbeddedClassroom).Assembly.EntryPoint!.Invoke(null, [args])!;
            return (code, said.ToString());
        }
        finally
        {
            Console.SetError(before);
        }
    }
}
