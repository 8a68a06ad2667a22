using System.Diagnostics;
using Xunit.Abstractions;

namespace Lumora.Tests.Endurance;

/// <summary>The switch between the short and the long runs, and the loop that runs seeded cases.</summary>
internal static class Endurance
{
    private const int MostFaults = 12;
    private static readonly TimeSpan Hung = TimeSpan.FromMinutes(5);

    public static bool IsLong => Environment.GetEnvironmentVariable("LUMORA_ENDURANCE") == "long";

    public static int Size(int @short, int @long) => IsLong ? @long : @short;

    /// <summary>Runs the seeds from 1 on, and fails with each different fault and the first seed that showed it.</summary>
    public static void Run(ITestOutputHelper output, string what, int count, Action<int> oneCase)
    {
        var faults = new Dictionary<string, string>();
        var (started, slowest, seed) = (Stopwatch.GetTimestamp(), TimeSpan.Zero, 0);

        // On a thread of its own, so that a case which never returns fails the test instead of stopping it.
        var worker = new Thread(RunCases) { IsBackground = true };
        worker.Start();
        for (var seen = 0; !worker.Join(Hung); seen = seed)
            Assert.True(seed != seen, $"Seed {seed} hangs.");

        output.WriteLine($"{seed} {what} in {Stopwatch.GetElapsedTime(started).TotalSeconds:F0} s, "
            + $"the slowest {slowest.TotalMilliseconds:F0} ms; {faults.Count} faults");
        Assert.True(faults.Count == 0, string.Join("\n\n", faults.Values));

        void RunCases()
        {
            while (seed < count && faults.Count < MostFaults)
            {
                var begun = Stopwatch.GetTimestamp();
                try
                {
                    oneCase(++seed);
                }
                catch (Exception fault)
                {
                    faults.TryAdd($"{fault.GetType()}{fault.StackTrace}", $"Seed {seed}: {fault}");
                }

                slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, Stopwatch.GetElapsedTime(begun).Ticks));
            }
        }
    }

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
