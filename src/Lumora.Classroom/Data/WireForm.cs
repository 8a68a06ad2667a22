using System.Globalization;
using Lumora.Services.Database;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Data;

/// <summary>The database's rules for what goes in and how it comes out.</summary>
internal static class WireForm
{
    public static bool IsKey(string key) =>
        key.Length is > 0 and <= 256 && !key.Any(letter => char.IsControl(letter) || "./$#[]".Contains(letter));

    public static bool HasOnlyKeys(JToken? value) =>
        value is not JContainer container || container.Descendants().OfType<JProperty>().All(member => IsKey(member.Name));

    /// <summary>A copy for sending. As in the hosted database, a node keyed mostly by small numbers travels as an array.</summary>
    public static JToken? Write(JToken? node, DatabaseQuery? query = null)
    {
        if ((query is null ? node : query.Apply(node)) is not JObject members)
            return query is null ? node?.DeepClone() : null;

        var indices = members.Properties().Select(member => DataTree.IndexOf(member.Name) ?? -1).ToList();
        if (indices.Min() < 0 || indices.Max() >= 2 * indices.Count)
            return new JObject(members.Properties().Select(member => new JProperty(member.Name, Write(member.Value))));

        return new JArray(Enumerable.Range(0, indices.Max() + 1)
            .Select(index => Write(members[index.ToString(CultureInfo.InvariantCulture)]) ?? JValue.CreateNull()));
    }
}
