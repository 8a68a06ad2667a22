/*
 * Mirrors one database node by applying each put or patch event to a local copy. The base class
 * awaits one event before it reads the next, so the fields change one event at a time. They
 * outlive a reconnect, so data that comes again unchanged is not delivered twice.
 */
using Lumora.Services.Http;
using Newtonsoft.Json.Linq;

namespace Lumora.Services.Database;

/// <summary>Keeps its own copy of one node from the database's events, and delivers it whenever it has changed.</summary>
internal sealed class ValueListener(
    HttpGateway http, SynchronizationContext context, TimeProvider clock, string address, DatabaseQuery? query, Action<JToken?> onValue)
    : Listener(http, context, clock)
{
    private JToken? _copy;
    private JToken? _delivered;
    /// <summary>
    /// Tells a delivered null from no delivery yet, so a node that starts out empty is still
    /// reported once.
    /// </summary>
    private bool _hasDelivered;

    private protected override string Address => address;

    private protected override Task ReceiveAsync(string type, string data)
    {
        if (type is "cancel" or "auth_revoked")
            throw new ServiceException($"The database ended the stream: {type}.", 401);

        if (type is "put" or "patch")
        {
            Apply(type, JsonText.ParseObject(data));
            // Comes after the change is applied, so an event that fails to parse leaves the pause
            // growing.
            ResetBackOff();
            DeliverIfChanged();
        }

        return Task.CompletedTask;
    }

    private void Apply(string type, JObject change)
    {
        var path = DataTree.Split((string?)change["path"] ?? "");
        if (type == "put")
        {
            _copy = DataTree.Set(_copy, path, DataTree.Normalize(change["data"]));
            return;
        }

        foreach (var (key, value) in change["data"] as JObject ?? [])
            _copy = DataTree.Set(_copy, [.. path, .. DataTree.Split(key)], DataTree.Normalize(value));
    }

    private void DeliverIfChanged()
    {
        var value = query is null ? DataTree.Normalize(_copy) : query.Apply(_copy);
        if (_hasDelivered && JToken.DeepEquals(value, _delivered))
            return;

        _hasDelivered = true;
        // The handler gets the value itself and may alter it, so the next comparison needs a
        // separate clone.
        _delivered = value?.DeepClone();
        Deliver(() => onValue(value));
    }
}
