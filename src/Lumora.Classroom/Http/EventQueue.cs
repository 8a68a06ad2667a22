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

    public void Add(string type, JToken? data)
    {
        // A reader this far behind is cut off; it starts afresh when it connects again.
        if (!_events.Writer.TryWrite($"event: {type}\ndata: {data?.ToString(Formatting.None) ?? "null"}\n\n"))
            _events.Writer.TryComplete();
    }

    public async Task WriteToAsync(HttpResponse response, CancellationToken ended)
    {
        await using var keepAlive = new Timer(_ => Add("keep-alive", null), null, KeepAlive, KeepAlive);
        await foreach (var text in _events.Reader.ReadAllAsync(ended))
            await response.WriteAsync(text, ended);
    }
}
