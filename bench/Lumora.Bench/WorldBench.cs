/*
 * Stores a made-up map, results and classmates for a signed-in pupil, then either times rebuilds
 * of the world or returns a scene that scrolls it. Open comes first, because it waits for the
 * class data and ends the subscription before Store writes its own. Store then clears and
 * recreates the world, so it must run before the world is positioned or measured.
 */
using Lumora.Testing;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Bench;

/// <summary>The world of a pupil half way through a large map, in a large class.</summary>
internal static class WorldBench
{
    private const string Map = "M-0002";
    private const int Questions = 20;
    private const int Classmates = 40;
    private const int SheetsInSection = 15;
    private const int Rebuilds = 30;

    /// <summary>A rebuild counts with the frame that shows it.</summary>
    public static IEnumerable<Reading> Rebuild()
    {
        using var app = Open(540, 960);
        // This run's result is dropped: first-time costs would otherwise swell the usual figure,
        // which is also the divisor of the growth.
        MeasureRebuild(app, sheets: 150);
        var (usual, large) = (MeasureRebuild(app, sheets: 150), MeasureRebuild(app, sheets: 600));
        // The large map has four times the sheets. Medians of 8 and 20 ms would give a growth of
        // 2.5; a value of 4 would mean that the time grows in step with the sheets.
        return [new Reading("world_rebuild_ms", usual, "ms"), new Reading("world_rebuild_growth", large / usual, "x")];
    }

    public static FrameScene OpenScrolling(int width, int height)
    {
        var app = Open(width, height);
        Store(app, sheets: 150);

        // The wheel's run goes down first, so it starts above the avatar and passes it each way.
        var world = app.Get<QzWorld>();
        world.SetTouched();
        world.Scroll!.NormalizedPosition = 0.65f;
        return new FrameScene(app, frame => ListScene.TurnWheel(app, frame));
    }

    private static TestApp Open(int width, int height)
    {
        var app = TestApp.SignedIn("s02", width: width, height: height);
        app.Until(() => QzPrefs.HasClassStudentCursors);

        // From here on nothing replaces what the benchmark stores.
        app.Get<QzRealtimeObserver>().Unsubscribe();
        return app;
    }

    private static double MeasureRebuild(TestApp app, int sheets)
    {
        Store(app, sheets);
        app.Host.HoldsForOutside = false;
        var (world, timings) = (app.Get<QzWorld>(), new Timings());
        for (var i = 0; i < Rebuilds; i++)
        {
            timings.Measure(() =>
            {
                world.RaiseUpdate();
                app.Step();
                app.Host.Draw();
            });
        }

        // Store writes 40 classmates, so another count means that the rebuilds timed above did not
        // show the whole class.
        if (app.FindAll("classmate-marker").Count() != Classmates)
            throw new InvalidOperationException("The map does not show every classmate.");
        Console.Error.WriteLine(
            FormattableString.Invariant($"  {sheets} sheets: median {timings.Median:0.#}, slowest {timings.P99:0.#} ms"));
        return timings.Median;
    }

    private static void Store(TestApp app, int sheets)
    {
        var model = QzPrefs.GetMapQuiz(Map, SheetId(2))!;
        var pool = model.Records("questions").ToList();
        model["questions"] = new JArray(Enumerable.Range(0, Questions).Select(index => pool[index % pool.Count]));
        // Every sheet is a copy of the model with its own id and order, and each seventh is a
        // boss. Chunks of 15 turn 150 sheets into 10 sections.
        var records = Enumerable.Range(1, sheets).Select(order =>
            new JObject(model) { ["_docId"] = SheetId(order), ["order"] = order, ["type"] = order % 7 == 0 ? "boss" : "quiz" });
        QzPrefs.SetMapSections(Map, new JArray(records.Chunk(SheetsInSection).Select(section => new JArray(section.AsEnumerable()))));

        // Only the first half of the sheets gets a result: 1 to 75 of 150. Odd sheets score 3 and
        // even ones 2.
        var results = Enumerable.Range(1, sheets / 2).Select(order =>
            new JProperty(SheetId(order), new JObject { ["isActive"] = true, ["avatar"] = "fox-2", ["score"] = 2 + order % 2 }));
        QzPrefs.SetMapSheets(Map, new JObject(results), higherScoreFilter: false);

        // Classmates are spread over the whole map. Multiplying before the integer division keeps
        // the spread even: of 150 sheets, classmate 1 stands at 3, classmate 2 at 7 and classmate
        // 40 at 150. There must be at least as many sheets as classmates, or the first would get
        // sheet 0.
        QzPrefs.SetClassStudentCursors(new JArray(Enumerable.Range(1, Classmates).Select(number => new JObject
        {
            ["id"] = $"c{number}",
            ["name"] = $"เพื่อนคนที่ {number}",
            ["follow"] = "1",
            ["cursors"] = new JObject { [Map] = SheetId(number * sheets / Classmates) }.ToString(),
        })));

        var world = app.Get<QzWorld>();
        // The world is recreated only after all three stores are written, so that it is built from
        // the new data.
        world.RaiseClear();
        world.RaiseCreate();
    }

    private static string SheetId(int order) => FormattableString.Invariant($"Q-0002-{order:D6}");
}
