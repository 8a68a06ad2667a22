using Lumora.Services.Database;
using Lumora.Services.Functions;
using Lumora.Services.Http;
using Lumora.Services.Push;

namespace Lumora.Tests.Services;

/// <summary>The real clients, with a thread whose deliveries and a clock whose pauses wait until the test lets them go.</summary>
internal sealed class Device : SynchronizationContext, IDisposable
{
    private readonly HeldClock _clock = new();

    public Device(string url, HttpGateway? http = null)
    {
        Http = http ?? new HttpGateway();
        Functions = new FunctionsClient(Http, $"{url}/functions/{{region}}");
        Database = new DatabaseClient(Http, $"{url}/db", this, _clock);
        Push = new PushClient(Http, $"{url}/push", this, _clock);
    }

    public HttpGateway Http { get; }

    public FunctionsClient Functions { get; }

    public DatabaseClient Database { get; }

    public PushClient Push { get; }

    public Inbox<Action> Posted { get; } = new();

    public override void Post(SendOrPostCallback d, object? state) => Posted.Add(() => d(state));

    /// <summary>Runs deliveries until one has reached the inbox.</summary>
    public async Task<T> NextAsync<T>(Inbox<T> inbox)
    {
        while (inbox.Count == 0)
            (await Posted.NextAsync())();
        return await inbox.NextAsync();
    }

    /// <summary>Waits for a listener to pause before it reconnects.</summary>
    public Task<(TimeSpan Length, Action End)> NextPauseAsync() => _clock.Pauses.NextAsync();

    public void Dispose() => Http.Dispose();

    private sealed class HeldClock : TimeProvider
    {
        public Inbox<(TimeSpan, Action)> Pauses { get; } = new();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            Pauses.Add((dueTime, () => callback(state)));
            return base.CreateTimer(callback, state, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }
    }
}
