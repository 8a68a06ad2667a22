using System.Diagnostics;

namespace Lumora.Tests.Endurance;

/// <summary>One run of the <see cref="Player"/>, from its start to its kill.</summary>
internal static class Life
{
    /// <param name="tries">The deed around which the kill falls; 0 is while the game starts, signs in or syncs.</param>
    /// <returns>The deeds in order. Only the last may have been tried and not shown.</returns>
    public static List<(string Deed, bool WasShown)> Run(TestClassroom classroom, string folder, int tries, Random random)
    {
        string[] arguments =
        [
            typeof(Player).Assembly.Location, $"{random.Next()}", $"--DataFolder={folder}",
            .. classroom.Settings.Select(setting => $"--{setting.Key}={setting.Value}"),
        ];
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", arguments);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;

        using var player = Process.Start(start)!;
        var said = new List<string>();
        try
        {
            for (var deeds = tries; deeds >= 0 && player.StandardOutput.ReadLine() is { } line;)
            {
                said.Add(line);
                if (line == Player.Started || line.StartsWith(Player.Trying, StringComparison.Ordinal))
                    deeds--;
            }

            AwaitMoment(player, folder, random, isStarting: said.Count == 1);
            if (player.HasExited)
                Assert.Fail($"The game ended by itself: {player.StandardError.ReadToEnd()}");
        }
        finally
        {
            player.Kill();
            player.WaitForExit();
        }

        while (player.StandardOutput.ReadLine() is { } line)
            said.Add(line);
        return Deeds(said);
    }

    /// <summary>The deeds that a <see cref="Player"/> said, in order, and whether each was shown done.</summary>
    public static List<(string Deed, bool WasShown)> Deeds(IReadOnlyList<string> said) =>
    [
        .. said.Index().Where(line => line.Item.StartsWith(Player.Trying, StringComparison.Ordinal))
            .Select(line => (line.Item[Player.Trying.Length..], said.ElementAtOrDefault(line.Index + 1) == Player.Shown)),
    ];

    /// <summary>Waits a random time, or for a random number of changes on disk: time alone seldom falls between two writes.</summary>
    private static void AwaitMoment(Process player, string folder, Random random, bool isStarting)
    {
        if (random.Next(2) == 0)
        {
            player.WaitForExit(isStarting ? random.Next(3000) : (int)Math.Pow(1000, random.NextDouble()));
            return;
        }

        var changes = random.Next(1, isStarting ? 60 : 5);
        using var watcher = new FileSystemWatcher(folder) { IncludeSubdirectories = true, NotifyFilter = NotifyFilters.FileName };
        var moment = new ManualResetEventSlim();
        watcher.Created += Count;
        watcher.Renamed += Count;
        watcher.EnableRaisingEvents = true;
        moment.Wait(TimeSpan.FromSeconds(10));

        void Count(object sender, FileSystemEventArgs change)
        {
            if (Interlocked.Decrement(ref changes) == 0)
                moment.Set();
        }
    }
}
