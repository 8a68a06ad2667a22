/*
 * Serves time from a tick count that only Advance moves, so code using this TimeProvider runs at
 * its caller's pace. The time of day is a start value plus those elapsed ticks, while timers look
 * at the elapsed ticks alone. A timer is listed under the lock when it is set; Advance picks out
 * the due ones and rings them.
 */
namespace Lumora.Engine.Platform;

/// <summary>A clock that moves only when told to, timers included. It keeps Thai time.</summary>
public sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    private readonly Lock _gate = new();
    private readonly List<Alarm> _alarms = [];
    private long _elapsedTicks;
    /// <summary>
    /// The time of day at zero elapsed ticks: setting 12:00 after five minutes have elapsed stores
    /// 11:55.
    /// </summary>
    private long _startTicks = start.UtcTicks;

    public override TimeZoneInfo LocalTimeZone { get; } =
        TimeZoneInfo.CreateCustomTimeZone("Thailand", TimeSpan.FromHours(7), "Thailand", "Thailand");

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref _elapsedTicks);

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _startTicks) + GetTimestamp(), TimeSpan.Zero);

    /// <summary>Sets the time of day, also backwards, as a person would. Timers are not affected.</summary>
    public void Set(DateTimeOffset now) => Interlocked.Exchange(ref _startTicks, now.UtcTicks - GetTimestamp());

    public void Advance(TimeSpan by)
    {
        var now = Interlocked.Add(ref _elapsedTicks, by.Ticks);
        List<Alarm> due;
        lock (_gate)
            due = _alarms.FindAll(alarm => alarm.DueTicks <= now);
        // Ring edits _alarms, so the loop runs over the separate list from FindAll.
        foreach (var alarm in due)
            alarm.Ring();
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var alarm = new Alarm(this, () => callback(state));
        alarm.Change(dueTime, period);
        return alarm;
    }

    private sealed class Alarm(SteppedClock clock, Action callback) : ITimer
    {
        private TimeSpan _period;

        public long DueTicks { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._gate)
            {
                clock._alarms.Remove(this);
                (DueTicks, _period) = (clock.GetTimestamp() + dueTime.Ticks, period);
                if (dueTime != Timeout.InfiniteTimeSpan)
                    clock._alarms.Add(this);
            }
            return true;
        }

        public void Ring()
        {
            // Rearmed before the callback is queued, so a Change or Dispose made there is not
            // overwritten. The period counts from the clock's present time: with 10 ms, advancing
            // from 0 to 35 rings once, and the next is due at 45.
            Change(_period > TimeSpan.Zero ? _period : Timeout.InfiniteTimeSpan, _period);

            // Off the UI thread, as a real timer would.
            ThreadPool.QueueUserWorkItem(_ => callback());
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
