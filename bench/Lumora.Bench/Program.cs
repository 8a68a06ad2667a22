using Lumora.Bench;

// Prints one "name value unit" line for each figure; the detail behind a figure goes to standard error.
// Arguments, if any, pick the figures whose names begin with them.
(string[] Figures, Func<IEnumerable<Reading>> Measure)[] benchmarks =
[
    One("frame_p99_ms", name => FrameBench.Worst(name, 540, 960)),
    One("frame_large_p99_ms", name => FrameBench.Worst(name, 1080, 1920)),
    One("bind_p99_ms", BindBench.NextQuestion),
    One("sync_frame_max_ms", SyncBench.LongestFrame),
    (["world_rebuild_ms", "world_rebuild_growth"], WorldBench.Rebuild),
    One("queue_add_p99_ms", QueueBench.DistinctAdd),
    (WindowBench.Figures, WindowBench.Measure),
];

foreach (var (figures, measure) in benchmarks)
{
    if (args.Length > 0 && !figures.Any(name => args.Any(wanted => name.StartsWith(wanted, StringComparison.Ordinal))))
        continue;
    foreach (var reading in measure())
        Console.WriteLine(reading);
}

static (string[], Func<IEnumerable<Reading>>) One(string name, Func<string, Reading> measure) => ([name], () => [measure(name)]);
