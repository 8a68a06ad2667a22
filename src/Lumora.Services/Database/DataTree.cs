using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Lumora.Services.Database;

/// <summary>The database's data model: a tree of objects and plain values, without nulls, arrays or empty objects.</summary>
public static class DataTree
{
    /// <summary>Keys that are whole numbers come first, by value; the others follow as texts.</summary>
    public static IComparer<string> KeyOrder { get; } = Comparer<string>.Create((a, b) => (IndexOf(a), IndexOf(b)) switch
    {
        ({ } x, { } y) => x.CompareTo(y),
        (not null, null) => -1,
        (null, not null) => 1,
        _ => string.CompareOrdinal(a, b),
    });

    public static string[] Split(string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The number that a key spells, if it is one written the usual way.</summary>
    public static int? IndexOf(string key) =>
        int.TryParse(key, CultureInfo.InvariantCulture, out var index) && index.ToString(CultureInfo.InvariantCulture) == key
            ? index
            : null;

    /// <summary>A copy in the tree's own form, members in key order; an array becomes an object keyed by position.</summary>
    public static JToken? Normalize(JToken? value) => value switch
    {
        null or JValue { Value: null } => null,
        JObject members => Branch(members.Properties().Select(member => (member.Name, member.Value))),
        JArray items => Branch(items.Select((item, index) => (index.ToString(CultureInfo.InvariantCulture), item))),
        _ => value.DeepClone(),
    };

    public static JToken? Get(JToken? root, IEnumerable<string> path) => path.Aggregate(root, (node, key) => (node as JObject)?[key]);

    /// <summary>Puts a normalised value at a path, or deletes with null, and returns the root, which may be a new one.</summary>
    public static JToken? Set(JToken? root, ReadOnlySpan<string> path, JToken? value)
    {
        if (path.IsEmpty)
            return value;
        if (root is not JObject && value is null)
            return root;

        var branch = root as JObject ?? [];
        var child = branch[path[0]];
        var changed = Set(child, path[1..], value);
        if (changed is null)
            branch.Remove(path[0]);
        else if (!ReferenceEquals(changed, child))
            branch[path[0]] = changed;

        return branch.HasValues ? branch : null;
    }

    private static JObject? Branch(IEnumerable<(string Key, JToken Value)> members)
    {
        var branch = new JObject();
        foreach (var (key, value) in members.OrderBy(member => member.Key, KeyOrder))
        {
            if (Normalize(value) is { } child)
                branch[key] = child;
        }

        return branch.HasValues ? branch : null;
    }
}
