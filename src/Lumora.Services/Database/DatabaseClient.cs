using Lumora.Services.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumora.Services.Database;

/// <summary>Reads, writes and listens to the realtime database. A failed request is a <see cref="ServiceException"/>.</summary>
public sealed class DatabaseClient(HttpGateway http, string baseUrl, SynchronizationContext context, TimeProvider clock)
{
    /// <summary>Delivers the node's value at once and after every change, also those missed while disconnected.</summary>
    public Listener Listen(string path, Action<DataSnapshot> onValue, DatabaseQuery? query = null)
    {
        var listener = new ValueListener(
            http, context, clock, AddressOf(path, query), query, value => onValue(new DataSnapshot(path, value)));
        listener.Start();
        return listener;
    }

    public async Task<DataSnapshot> GetAsync(string path, DatabaseQuery? query = null)
    {
        var value = DataTree.Normalize(await SendAsync(HttpMethod.Get, path, null, query).ConfigureAwait(false));
        return new DataSnapshot(path, query is null ? value : query.Apply(value));
    }

    public Task SetAsync(string path, JToken value) => SendAsync(HttpMethod.Put, path, value);

    /// <summary>Sets the named children and leaves the others.</summary>
    public Task UpdateAsync(string path, JObject children) => SendAsync(HttpMethod.Patch, path, children);

    /// <summary>Adds a child under a new key, and returns the key.</summary>
    public async Task<string> AddAsync(string path, JToken value) =>
        (string)(await SendAsync(HttpMethod.Post, path, value).ConfigureAwait(false))["name"]!;

    public Task DeleteAsync(string path) => SendAsync(HttpMethod.Delete, path, null);

    private async Task<JToken> SendAsync(HttpMethod method, string path, JToken? body, DatabaseQuery? query = null)
    {
        var reply = await http.SendAsync(method, AddressOf(path, query), body?.ToString(Formatting.None)).ConfigureAwait(false);
        try
        {
            return JsonText.Parse(reply.EnsureSuccess().Text);
        }
        catch (JsonException)
        {
            throw new ServiceException("The database's reply is not JSON.", reply.Status);
        }
    }

    private string AddressOf(string path, DatabaseQuery? query)
    {
        var segments = DataTree.Split(path);

        // Escaping leaves dots alone, and an address would resolve them to some other node.
        if (segments.Any(segment => segment is "." or ".."))
            throw new ArgumentException($"\"{path}\" is not a database path.", nameof(path));

        return $"{baseUrl.TrimEnd('/')}/{string.Join('/', segments.Select(Uri.EscapeDataString))}.json{query?.ToQueryString()}";
    }
}
