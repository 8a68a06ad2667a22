/*
 * Lets one monkey play a single app in rounds and weighs the game after each, once the monkey is
 * back in the world. Any fault is thrown out of Play or RestInTheWorld, so a short run passes by
 * reaching its end. Only a long run goes on to compare the weights and check the landmarks.
 */
using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Lumora.Tests.Endurance;

// Alone in the process, because the heap is weighed.
[CollectionDefinition(nameof(MonkeyTests), DisableParallelization = true)]
[Collection(nameof(MonkeyTests))]
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int Rounds = 20;

    /// <summary>What a long run must have come across, or it has proved too little.</summary>
    private static readonly string[] Landmarks =
    [
        "sign-in", "pin", "avatar-slot", "sync-loading", "require-internet", "world", "map-selector", "pictures", "avatar-menu",
        "missions", "rewards", "class-board", "stage-board", "classmates", "chat", "menu-list", "pin-change", "boss-selector",
        "quiz", "duel", "tutorial", "hint-panel", "calculator", "note-board", "zoom", "result", "failure",
        "q-drag-drop", "q-drag-sort", "q-pair", "q-placeholder", "q-number-picker", "q-number-typer",
    ];

    [Fact]
    public void A_monkey_breaks_nothing_is_never_trapped_and_leaves_nothing_behind()
    {
        var seed = int.Parse(Environment.GetEnvironmentVariable("LUMORA_SEED") ?? "1", CultureInfo.InvariantCulture);
        var frames = Endurance.Size(@short: 16_000, @long: 1_000_000);
        var rounds = Endurance.Size(@short: 4, Rounds);
        var started = Stopwatch.GetTimestamp();
        using var app = new TestApp();
        var monkey = new Monkey(app, seed);
        var weights = new List<Weight>();

        for (var round = 1; round <= rounds; round++)
        {
            // The target counts from the start of the app, not of the round: 16,000 frames in 4
            // rounds give 4,000, 8,000, 12,000 and 16,000. Frames spent on resting count too.
            monkey.Play(untilFrame: (long)frames * round / rounds);
            weights.Add(monkey.RestInTheWorld());
            output.WriteLine($"Frame {app.Stage.Frame}: {weights[^1]}");
        }

        output.WriteLine($"Seed {seed}, {Stopwatch.GetElapsedTime(started).TotalSeconds:F0} s\n{monkey.Summary}");
        if (!Endurance.IsLong)
            return;

        // By half-time every list has been built and every cache filled.
        var (early, late) = (weights[..(Rounds / 2)], weights[(Rounds * 3 / 4)..]);
        // Of 20 rounds, the lightest of the last five is held against the heaviest of the first
        // ten, so one heavy late round is forgiven but growth that stays is not.
        Assert.InRange(late.Min(weight => weight.Nodes), 0, early.Max(weight => weight.Nodes) * 1.05);
        Assert.InRange(late.Min(weight => weight.HeapMb), 0, early.Max(weight => weight.HeapMb) * 1.1);
        Assert.InRange(late.Min(weight => weight.ProcessMb), 0, early.Max(weight => weight.ProcessMb) * 1.2);
        Assert.Empty(Landmarks.Except(monkey.Visited));
    }
}
