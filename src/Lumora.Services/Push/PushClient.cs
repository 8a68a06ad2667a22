using Lumora.Services.Http;
using Newtonsoft.Json.Linq;

namespace Lumora.Services.Push;

/// <summary>This device's push token and topics, which outlive any one listener. With an empty address it does nothing.</summary>
public sealed class PushClient(HttpGateway http, string baseUrl, SynchronizationContext context, TimeProvider clock)
{
    private readonly Lock _gate = new();
    private readonly HashSet<string> _topics = [];
    private string? _token;

    internal string StreamAddress
    {
        get
        {
            lock (_gate)
                return $"{baseUrl.TrimEnd('/')}/stream" + (_token is null ? "" : $"?token={Uri.EscapeDataString(_token)}");
        }
    }

    /// <summary>Delivers the token, and then the messages of the subscribed topics.</summary>
    public Listener Listen(Action<string> onToken, Action<PushMessage> onMessage)
    {
        var listener = new PushListener(http, context, clock, this, onToken, onMessage);
        if (baseUrl.Length == 0)
            listener.Dispose();
        else
            listener.Start();
        return listener;
    }

    /// <summary>Never fails: a topic that cannot be registered now is registered when the stream next connects.</summary>
    public Task SubscribeAsync(string topic)
    {
        lock (_gate)
        {
            _topics.Add(topic);
            return _token is null ? Task.CompletedTask : SendTopicsAsync();
        }
    }

    internal Task RegisterAsync(string token)
    {
        lock (_gate)
        {
            _token = token;
            return _topics.Count == 0 ? Task.CompletedTask : SendTopicsAsync();
        }
    }

    private Task<HttpReply> SendTopicsAsync() => http.SendJsonAsync(
        HttpMethod.Post, $"{baseUrl.TrimEnd('/')}/subscribe", new JObject { ["token"] = _token, ["topics"] = new JArray(_topics) });
}
