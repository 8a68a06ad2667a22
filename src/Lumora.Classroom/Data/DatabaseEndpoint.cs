/*
 * Maps HTTP requests on addresses ending in .json to calls on the store. The path and any keys in
 * a body are checked before they reach the tree, and bad input is answered with an HTTP error. A
 * GET that accepts an event stream becomes a listener; other requests get one JSON reply, which
 * for a write goes out only after the store has saved it.
 */
using System.Globalization;
using Lumora.Classroom.Http;
using Lumora.Services;
using Lumora.Services.Database;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Data;

/// <summary>The realtime database over HTTP: reads, queries, writes and listeners.</summary>
internal sealed class DatabaseEndpoint(DataStore store)
{
    private const string Suffix = ".json";

    // With the deepest body on top, the saved tree stays within the depth that can be read back.
    private const int LongestPath = 24;

    public async Task HandleAsync(Exchange exchange, string[] address)
    {
        if (address is not [.. var folders, var file] || !file.EndsWith(Suffix, StringComparison.Ordinal))
            throw HttpError.NotFound();

        // A last segment of just ".json" means the folder before it, or the root if there is none;
        // "users/u1.json" means users/u1.
        var path = Checked(file == Suffix ? folders : [.. folders, file[..^Suffix.Length]]);
        if (exchange.Method == "GET" && exchange.Headers.Accept.ToString().Contains("text/event-stream", StringComparison.Ordinal))
        {
            await ListenAsync(exchange, path);
            return;
        }

        await exchange.ReplyAsync(exchange.Method switch
        {
            "GET" => WireForm.Write(store.Read(path), ReadQuery(exchange)),
            "PUT" => Put(path, await exchange.ReadJsonAsync()),
            "PATCH" => Patch(path, await exchange.ReadJsonAsync()),
            "POST" => Post(path, await exchange.ReadJsonAsync()),
            "DELETE" => Put(path, null),
            _ => throw new HttpError(405, "The database does not know this method."),
        });
    }

    private async Task ListenAsync(Exchange exchange, string path)
    {
        var watcher = new Watcher(DataTree.Split(path), ReadQuery(exchange));
        // Watch sends the present state and registers the watcher under one lock, so no change
        // slips in between.
        store.Watch(watcher);
        await exchange.StreamAsync(watcher.Events);
        store.Unwatch(watcher);
    }

    private JToken? Put(string path, JToken? value)
    {
        store.Write(path, Checked(value));
        return value;
    }

    /// <summary>
    /// Keys may be paths: "profile/name" under users/u1 sets users/u1/profile/name. All children
    /// share one transaction, so a bad key further on also undoes those already set.
    /// </summary>
    private JToken Patch(string path, JToken body)
    {
        var children = body as JObject ?? throw HttpError.BadRequest("A patch is an object.");
        store.Run(data =>
        {
            foreach (var (key, value) in children)
                data.Set(Checked([.. DataTree.Split(path), .. key.Trim('/').Split('/')]), Checked(value));
        });
        return children;
    }

    private JObject Post(string path, JToken value) => new() { ["name"] = store.Run(data => data.Add(path, Checked(value)!)) };

    /// <summary>
    /// An empty array passes and gives "", the root.
    /// </summary>
    private static string Checked(string[] path) =>
        path.Length <= LongestPath && path.All(WireForm.IsKey) ? string.Join('/', path) : throw HttpError.BadRequest("Invalid path.");

    private static JToken? Checked(JToken? value) => WireForm.HasOnlyKeys(value) ? value : throw HttpError.BadRequest("Invalid key.");

    private static DatabaseQuery? ReadQuery(Exchange exchange)
    {
        var (orderBy, startAt, limit) = (ReadText(exchange, "orderBy"), ReadText(exchange, "startAt"), exchange.Query("limitToLast"));
        // Without any query parameter the result is null, and the node is read whole.
        if (orderBy is null)
            return startAt is null && limit is null ? null : throw HttpError.BadRequest("A query needs orderBy.");
        if (limit is null)
            return new DatabaseQuery(orderBy, startAt);

        return int.TryParse(limit, CultureInfo.InvariantCulture, out var count) && count > 0
            ? new DatabaseQuery(orderBy, startAt, count)
            : throw HttpError.BadRequest("limitToLast must be a positive number.");
    }

    private static string? ReadText(Exchange exchange, string name)
    {
        try
        {
            // The value must be JSON text with its quotes: "age" passes, while bare age or 5 ends
            // in the catch below. A missing parameter is null, not an error.
            return exchange.Query(name) is not { } quoted ? null
                : JsonText.Parse(quoted) is JValue { Value: string text } ? text
                : throw new JsonException();
        }
        catch (JsonException)
        {
            throw HttpError.BadRequest($"{name} must be a quoted text.");
        }
    }
}
