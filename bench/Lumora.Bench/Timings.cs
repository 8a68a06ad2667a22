/*
 * Collects durations in milliseconds and sorts them anew for each percentile asked.
 */
using System.Diagnostics;

namespace Lumora.Bench;

/// <summary>How long something took, each time it was done.</summary>
internal sealed class Timings
{
    private readonly List<double> _milliseconds = [];

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    public void Measure(Action action)
    {
        var started = Stopwatch.GetTimestamp();
        action();
        _milliseconds.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    /// <summary>
    /// Of 30 timings, the median is index 14 and P99 is index 29, the slowest. With none, ElementAt
    /// throws.
    /// </summary>
    private double Percentile(double share) => _milliseconds.Order().ElementAt((int)Math.Ceiling(share * _milliseconds.Count) - 1);
}
