/*
 * Publishes a large document for one map, then steps the app until five downloads have ended,
 * timing each step. The longest step of each sync is kept, and the middle one of those five is the
 * figure, so a single disturbed sync does not decide it.
 */
using System.Diagnostics;
using Lumora.Testing;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Bench;

/// <summary>How long the world stands still while a map of 600 sheets of 20 questions is fetched, stored and shown.</summary>
internal static class SyncBench
{
    private const string Map = "M-0002";
    private const int Sheets = 600;
    private const int Questions = 20;
    private const int Syncs = 5;

    /// <summary>The longest frame of a sync; the median of a few.</summary>
    public static Reading LongestFrame(string name)
    {
        using var app = TestApp.SignedIn("s02");
        app.Until(() => QzPrefs.HasClassStudentCursors);
        app.Classroom.Publish($"quizzes/{Map}.json", LargeDocument());
        app.Host.HoldsForOutside = false;
        var syncs = 0;
        app.Get<QzRealtimeObserver>().contentEvents.onEndDownload.Listen(() => syncs++);

        var longest = new double[Syncs];
        while (syncs < Syncs)
        {
            // The number is read before the step, so the frame in which a sync ends still counts
            // towards that sync and not the next.
            var (sync, started) = (syncs, Stopwatch.GetTimestamp());
            app.Step();
            longest[sync] = Math.Max(longest[sync], Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            // The loop ends only after five syncs, so a finished one touches the version to bring
            // on the next.
            if (syncs > sync)
                app.Classroom.Touch("version/data");
        }

        Console.Error.WriteLine(FormattableString.Invariant($"  each sync: {string.Join(", ", longest.Select(Math.Ceiling))} ms"));
        return new Reading(name, longest.Order().ElementAt(Syncs / 2), "ms");
    }

    private static string LargeDocument()
    {
        var model = QzPrefs.GetMapQuiz(Map, "Q-0002-000002")!;
        var pool = model.Records("questions").ToList();
        // The pool is repeated until there are 20 questions: from a pool of 8, index 8 takes the
        // first again. The pool must not be empty.
        model["questions"] = new JArray(Enumerable.Range(0, Questions).Select(index => pool[index % pool.Count]));
        return new JArray(Enumerable.Range(1, Sheets).Select(order =>
            new JObject(model) { ["_docId"] = FormattableString.Invariant($"Q-0002-{order:D6}"), ["order"] = order })).ToString();
    }
}
