/*
 * Publishes the game into a scratch folder, writes a known map beside it, and lets a script play
 * the two together. The script's output, one "name value unit" line per figure, is parsed into
 * readings. Where the platform or a tool is missing, Measure explains this on standard error and
 * yields no readings.
 */
using System.Diagnostics;
using System.Globalization;
using Lumora.Classroom.Content;
using Lumora.Services;
using Lumora.Testing;
using Newtonsoft.Json.Linq;

namespace Lumora.Bench;

/// <summary>The figures of the real program: it is published, and played in a window by .ci/window-bench.</summary>
internal static class WindowBench
{
    private const int Questions = 5;

    private static readonly string[] Tools = ["bash", "Xvfb", "xdotool", "import"];

    public static string[] Figures { get; } = ["first_picture_ms", "peak_memory_mb", "idle_cpu_percent", "world_cpu_percent"];

    public static IEnumerable<Reading> Measure()
    {
        // Linux is checked first, so IsInstalled splits PATH at colons only there.
        if (!OperatingSystem.IsLinux() || !Tools.All(IsInstalled))
        {
            Console.Error.WriteLine($"Not measured: {string.Join(", ", Figures)}. They need Linux with Xvfb, xdotool and ImageMagick.");
            return [];
        }

        using var scratch = new TempFolder();
        File.WriteAllText(scratch.Combine("map.json"), KnownMap().ToString());
        Run("dotnet", "publish", "src/Lumora", "--self-contained", "-o", scratch.Combine("game"), "--disable-build-servers");
        // Run has ended, with its output in memory, before the scratch folder is disposed on
        // return. Only the parsing waits until the caller enumerates.
        return Run("bash", ".ci/window-bench", scratch.Combine("game", "Lumora"), scratch.Combine("map.json"), $"{Questions}")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' '))
            .Select(words => new Reading(words[0], double.Parse(words[1], CultureInfo.InvariantCulture), words[2]));
    }

    /// <summary>The demo's map. The pupil's next two levels hold a question whose chips keep their places.</summary>
    private static JArray KnownMap()
    {
        var known = JsonText.ParseArray(File.ReadAllText(Path.Combine(Repository(), ".ci", "one-question.json")))[0]["questions"]![0]!;
        var map = DemoContent.Shared.Quizzes("M-0002", "{cdn}")!;
        // Levels count from 1 and the array from 0, so level 9 is the sheet at index 8.
        foreach (var (level, type) in ((int, string)[])[(9, "quiz"), (10, "boss")])
        {
            var sheet = map[level - 1];
            (sheet["type"], sheet["limit"]) = (type, Questions);
            // Each question is a copy of the known one, so that it can have its own order, "1" to
            // "5".
            sheet["questions"] = new JArray(Enumerable.Range(1, Questions).Select(order => new JObject((JObject)known) { ["order"] = $"{order}" }));
        }
        return map;
    }

    private static bool IsInstalled(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, tool)));

    /// <summary>
    /// The programs run from here, since "src/Lumora" and ".ci/window-bench" are relative paths.
    /// </summary>
    private static string Repository() => Path.GetDirectoryName(Artifacts.Folder)!;

    private static string Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { WorkingDirectory = Repository(), RedirectStandardOutput = true })!;
        // Output is read to its end before the wait; a program blocked on a full pipe would never
        // exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new InvalidOperationException($"{program} {arguments[0]} failed.\n{output}");
    }
}
