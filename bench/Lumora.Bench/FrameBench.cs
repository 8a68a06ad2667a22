/*
 * Opens the scenes one after another, runs each for a warm-up and a measured stretch, and reports
 * the highest 99th percentile among them. The table holds functions, so a scene's game is created
 * only when its turn comes.
 */
namespace Lumora.Bench;

/// <summary>The time of a whole frame (input, update, layout and drawing) on the busiest screens.</summary>
internal static class FrameBench
{
    private const int WarmUpFrames = 240;
    private const int MeasuredFrames = 1200;

    private static readonly (string Name, Func<int, int, FrameScene> Open)[] Scenes =
    [
        ("list", ListScene.Open),
        ("note board, drawing", NoteScene.Drawing),
        ("note board, panning", NoteScene.Panning),
        ("world", WorldBench.OpenScrolling),
        ("chip drag", ChipDragScene.Open),
        ("duel attack", DuelScene.Open),
        ("result", ResultScene.Open),
        ("rewards sliding in", PanelScene.OpenedBy("open-rewards")),
        ("avatars sliding in", PanelScene.OpenedBy("open-avatars")),
        ("level prompt growing", PanelScene.OpenedBy("world/level-9")),
    ];

    public static Reading Worst(string name, int width, int height) => new(name, Scenes.Max(scene =>
    {
        var timings = Measure(scene.Open(width, height));
        Console.Error.WriteLine(FormattableString.Invariant($"  {scene.Name}: median {timings.Median:0.##}, p99 {timings.P99:0.##} ms"));
        return timings.P99;
    }), "ms");

    private static Timings Measure(FrameScene scene)
    {
        // The game is disposed when its frames are done, so each scene must open one of its own.
        using var game = scene.Game;

        // A real frame never waits for the network.
        game.Host.HoldsForOutside = false;
        Timings warmUp = new(), timings = new();
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            // Act stays outside the timed part, so queueing input costs nothing here. Frames 0 to
            // 239 go to warmUp, which is dropped; frames 240 to 1439 give the 1200 timings
            // returned.
            scene.Act(frame);
            (frame < WarmUpFrames ? warmUp : timings).Measure(() =>
            {
                game.Step();
                game.Host.Draw();
            });
        }
        return timings;
    }
}
