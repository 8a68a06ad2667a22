using Lumora.Testing;
using QzGamekit;

namespace Lumora.Bench;

/// <summary>What a tap that queues a task costs after a long time offline.</summary>
internal static class QueueBench
{
    private const int Waiting = 1000;
    private const int Samples = 500;

    public static Reading DistinctAdd(string name)
    {
        using var kit = new TestKit();
        TestKit.StorePupil("s02");
        for (var i = 0; i < Waiting; i++)
            QzFirebaseTaskDispatcher.Add(QzFirebaseTasks.BuyHint, new BuyHintData { price = 1 }, distinct: false);

        // A new run knows nothing yet of what is waiting.
        kit.Restart();
        var timings = new Timings();
        for (var i = 0; i < Samples; i++)
        {
            var choice = new SelectSheetData { map = "M-0002", sheet = $"{i}" };
            timings.Measure(() => QzFirebaseTaskDispatcher.Add(QzFirebaseTasks.SelectSheet, choice, distinct: true));
        }

        Console.Error.WriteLine(new Reading("queue_add_median_ms", timings.Median, "ms"));
        return new Reading(name, timings.P99, "ms");
    }
}
