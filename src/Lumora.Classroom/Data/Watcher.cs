using Lumora.Classroom.Http;
using Lumora.Services.Database;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Data;

/// <summary>Turns the database's changes into the events of one listener.</summary>
internal sealed class Watcher(string[] path, DatabaseQuery? query)
{
    public EventQueue Events { get; } = new();

    public void SendAll(JToken? root) => Send("put", WireForm.Write(DataTree.Get(root, path), query));

    public void SendChanges(JToken? root, IReadOnlyList<string[]> written)
    {
        var related = written.Where(other => other.Zip(path).All(pair => pair.First == pair.Second)).ToList();
        if (related.Count == 0)
            return;

        if (query is not null || related.Any(other => other.Length <= path.Length))
        {
            SendAll(root);
            return;
        }

        // One event for the whole transaction, so that the listener never sees half of it.
        var changes = new JObject();
        foreach (var other in related)
            changes[string.Join('/', other[path.Length..])] = WireForm.Write(DataTree.Get(root, other));
        Send("patch", changes);
    }

    private void Send(string type, JToken? data) => Events.Add(type, new JObject { ["path"] = "/", ["data"] = data });
}
