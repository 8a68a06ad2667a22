using System.Threading.Channels;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Http;

/// <summary>The events waiting for one stream, so that a slow reader never holds up a writer.</summary>
internal sealed class EventQueue
{
    private static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(30);

    private readonly Channel<string> _events = Channel.CreateBounded<string>(1024);
    private int _unwritten;

    /// <summary>Whether every event added so far has been written to the stream.</summary>
    public bool IsWritten => Volatile.Read(ref _unwritten) == 0;

    public void Add(string type, JToken? data)
    {
        if (type != "keep-alive")
            Interlocked.Increment(ref _unwritten);

        // A reader this far behind is cut off; it starts afresh when it connects again.
        if (!_events.Writer.TryWrite($"event: {type}\ndata: {data?.ToString(Formatting.None) ?? "null"}\n\n"))
            _events.Writer.TryComplete();
    }

    public async Task WriteToAsync(HttpResponse response, CancellationToken ended)
    {
        await using var keepAlive = new Timer(_ => Add("keep-alive", null), null, KeepAlive, KeepAlive);
        await foreach (var text in _events.Reader.ReadAllAsync(ended))
        {
            await response.WriteAsync(text, ended);
            await response.Body.FlushAsync(ended);
            if (!text.StartsWith("event: keep-alive", StringComparison.Ordinal))
                Interlocked.Decrement(ref _unwritten);
        }
    }
}
