using Newtonsoft.Json.Linq;

namespace Lumora.Services.Database;

/// <summary>
/// A node at one moment; the value is the receiver's own copy, and null when the node does not exist.
/// A node with children is always an object, never an array, with its members in query order or else in key order.
/// </summary>
public sealed record DataSnapshot(string Path, JToken? Value)
{
    /// <summary>The last segment of the path.</summary>
    public string Key => DataTree.Split(Path) is [.., var last] ? last : "";
}
