/*
 * Keeps the connected devices in memory and queues topic messages for them. StreamAsync lists a
 * device, queues its token for the client, and takes it off the list once the stream returns. The
 * client sends that token to SubscribeAsync to add topics, and Send then queues each message for
 * the devices that hold its topic. The lock guards both the list and the topic sets inside it.
 */
using Lumora.Classroom.Http;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Push;

/// <summary>Hands out push tokens, and passes each message to the connected devices that subscribe to its topic.</summary>
public sealed class PushHub
{
    private readonly Lock _gate = new();
    private readonly List<Device> _devices = [];

    /// <summary>How many connected devices subscribe to a topic.</summary>
    public int CountSubscribers(string topic) => SubscribersOf(topic).Count;

    /// <summary>Returns how many devices the message reached.</summary>
    public int Send(string topic, JObject? notification)
    {
        var subscribers = SubscribersOf(topic);
        foreach (var device in subscribers)
            device.Events.Add("message", new JObject { ["topic"] = topic, ["notification"] = notification });
        return subscribers.Count;
    }

    internal async Task StreamAsync(Exchange exchange)
    {
        // A client that comes back with its token keeps it but starts without topics, so it has to
        // subscribe again. A missing or empty token is replaced by a new one.
        var device = new Device(exchange.Query("token") is { Length: > 0 } known ? known : Guid.NewGuid().ToString("N"), new(), []);
        lock (_gate)
            _devices.Add(device);

        device.Events.Add("token", new JObject { ["token"] = device.Token });
        await exchange.StreamAsync(device.Events);
        lock (_gate)
            _devices.Remove(device);
    }

    internal async Task SubscribeAsync(Exchange exchange)
    {
        var body = await exchange.ReadJsonAsync() as JObject;
        if (body?["token"] is not JValue { Value: string token } || body["topics"] is not JArray topics)
            throw HttpError.BadRequest("A subscription has a token and topics.");

        lock (_gate)
        {
            // Streams that share a token all get the topics. Topics only add up here, and an
            // unknown token changes nothing yet still gets the empty reply.
            foreach (var device in _devices.Where(device => device.Token == token))
                device.Topics.UnionWith(topics.Select(topic => topic.ToString()));
        }

        await exchange.ReplyAsync(new JObject());
    }

    internal async Task SendAsync(Exchange exchange)
    {
        var body = await exchange.ReadJsonAsync() as JObject;
        if (body?["topic"] is not JValue { Value: string topic })
            throw HttpError.BadRequest("A message has a topic.");

        // Only the title and body are passed on, as text. Without a notification object the
        // message still goes out, with null in its place.
        var notification = body["notification"] is JObject shown
            ? new JObject { ["title"] = shown["title"]?.ToString(), ["body"] = shown["body"]?.ToString() }
            : null;
        await exchange.ReplyAsync(new JObject { ["delivered"] = Send(topic, notification) });
    }

    private List<Device> SubscribersOf(string topic)
    {
        // FindAll makes a new list, so Send can walk it after the lock is released while devices
        // come and go.
        lock (_gate)
            return _devices.FindAll(device => device.Topics.Contains(topic));
    }

    /// <summary>
    /// Records compare by value, but a HashSet compares by reference, so removing one stream's
    /// device cannot remove another with the same token.
    /// </summary>
    private sealed record Device(string Token, EventQueue Events, HashSet<string> Topics);
}
