using Lumora.Bench;

// Prints one "name value unit" line for each figure; the detail behind a figure goes to standard error.
// Arguments, if any, pick the figures whose names begin with them.
(string Name, Func<IEnumerable<Reading>> Measure)[] benchmarks =
[
    ("frame_p99_ms", () => [FrameBench.Worst("frame_p99_ms", 540, 960)]),
    ("frame_large_p99_ms", () => [FrameBench.Worst("frame_large_p99_ms", 1080, 1920)]),
    ("bind_p99_ms", () => [BindBench.NextQuestion("bind_p99_ms")]),
    ("sync_frame_max_ms", () => [SyncBench.LongestFrame("sync_frame_max_ms")]),
    ("world_rebuild", WorldBench.Rebuild),
    ("queue_add_p99_ms", () => [QueueBench.DistinctAdd("queue_add_p99_ms")]),
];

foreach (var (name, measure) in benchmarks)
{
    if (args.Length > 0 && !args.Any(wanted => name.StartsWith(wanted, StringComparison.Ordinal)))
        continue;
    foreach (var reading in measure())
        Console.WriteLine(reading);
}
