using Lumora.Services.Database;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Data;

/// <summary>Reads and writes of the database that are saved and announced together, or not at all.</summary>
public sealed class Transaction(JToken? root, DateTimeOffset now)
{
    private readonly List<string[]> _written = [];
    private int _stamps;

    public DateTimeOffset Now { get; internal set; } = now;

    internal JToken? Root { get; private set; } = root;

    internal IReadOnlyList<string[]> Written => _written;

    /// <summary>The node itself, not a copy: change it only through <see cref="Set"/>.</summary>
    public JToken? Get(string path) => DataTree.Get(Root, DataTree.Split(path));

    public IReadOnlyList<(string Key, JToken Value)> Children(string path) =>
        [.. (Get(path) as JObject ?? []).Properties().Select(child => (child.Name, child.Value))];

    /// <summary>Replaces a node; null deletes it.</summary>
    public void Set(string path, JToken? value)
    {
        var normal = DataTree.Normalize(value);
        if (JToken.DeepEquals(Get(path), normal))
            return;

        var segments = DataTree.Split(path);
        Root = DataTree.Set(Root, segments, normal);
        _written.Add(segments);
    }

    /// <summary>Adds a child under a new key, and returns the key.</summary>
    public string Add(string path, JToken value)
    {
        var key = NewStamp();
        Set($"{path}/{key}", value);
        return key;
    }

    /// <summary>Deletes all but the last children in key order.</summary>
    public void Trim(string path, int keep)
    {
        foreach (var key in Children(path).Select(child => child.Key).Order(DataTree.KeyOrder).SkipLast(keep))
            Set($"{path}/{key}", null);
    }

    /// <summary>A text that sorts after every earlier one: a key for a new child, or the sign that something has changed.</summary>
    public string NewStamp() => $"k{Now.UtcTicks + _stamps++}";
}
