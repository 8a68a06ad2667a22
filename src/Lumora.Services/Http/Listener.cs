using System.Net.ServerSentEvents;

namespace Lumora.Services.Http;

/// <summary>An event stream that reconnects with back-off until it is disposed, and delivers on a given context.</summary>
public abstract class Listener : IDisposable
{
    private const int LongestPauseSeconds = 30;

    private readonly HttpGateway _http;
    private readonly SynchronizationContext _context;
    private readonly TimeProvider _clock;
    private readonly CancellationTokenSource _stop = new();
    private readonly TaskCompletionSource _ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _pauseSeconds = 1;

    private protected Listener(HttpGateway http, SynchronizationContext context, TimeProvider clock)
    {
        _http = http;
        _context = context;
        _clock = clock;
    }

    /// <summary>Completes once the first delivery is posted, the first connection has failed, or the listener is disposed.</summary>
    public Task Ready => _ready.Task;

    private protected abstract string Address { get; }

    /// <summary>Stops listening. Called on the context's thread, it also drops deliveries that are already posted.</summary>
    public void Dispose()
    {
        _ = _stop.CancelAsync();
        _ready.TrySetResult();
        GC.SuppressFinalize(this);
    }

    internal void Start() => _ = Task.Run(RunAsync);

    /// <summary>Takes one event, on the thread pool. A failure drops the connection and starts a new one.</summary>
    private protected abstract Task ReceiveAsync(string type, string data);

    private protected void Deliver(Action delivery)
    {
        if (IsStopped)
            return;

        _context.Post(_ =>
        {
            if (!IsStopped)
                delivery();
        }, null);
        _ready.TrySetResult();
    }

    private protected void ResetBackOff() => _pauseSeconds = 1;

    private bool IsStopped => _stop.IsCancellationRequested || _http.Closing.IsCancellationRequested;

    private async Task RunAsync()
    {
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token, _http.Closing);
        while (!IsStopped)
        {
            // However a connection ends, the remedy is the same: wait, then connect again.
            await ReadAsync(ended.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

            var pause = Task.Delay(TimeSpan.FromSeconds(_pauseSeconds), _clock, ended.Token);
            _pauseSeconds = Math.Min(_pauseSeconds * 2, LongestPauseSeconds);
            _ready.TrySetResult();
            await pause.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

            // The clock may fire its timers on the game's own thread.
            await Task.CompletedTask.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        }

        _ready.TrySetResult();
    }

    private async Task ReadAsync(CancellationToken ended)
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(ended);
        silence.CancelAfter(_http.SilenceLimit);

        using var request = new HttpRequestMessage(HttpMethod.Get, Address) { Headers = { { "Accept", "text/event-stream" } } };
        using var response = await _http.OpenAsync(request, silence.Token);
        var stream = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(silence.Token);
        await foreach (var item in SseParser.Create(stream).EnumerateAsync(silence.Token))
        {
            silence.CancelAfter(_http.SilenceLimit);
            await ReceiveAsync(item.EventType, item.Data);
        }
    }
}
