using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumora.Services.Database;

/// <summary>Picks a node's children in the order of one of their members, from a text on, keeping only the last few.</summary>
public sealed record DatabaseQuery(string OrderBy, string? StartAt = null, int? LimitToLast = null)
{
    /// <summary>A copy of the chosen children in query order, or null when there are none.</summary>
    public JObject? Apply(JToken? node)
    {
        if (node is not JObject children)
            return null;

        var order = Comparer<JToken?>.Create(Compare);
        var chosen = children.Properties()
            .Where(child => StartAt is null || Compare(SortValue(child), StartAt) >= 0)
            .OrderBy(SortValue, order)
            .ThenBy(child => child.Name, DataTree.KeyOrder)
            .TakeLast(LimitToLast ?? int.MaxValue);
        return new JObject(chosen.Select(child => child.DeepClone())) is { HasValues: true } result ? result : null;
    }

    internal string ToQueryString() =>
        $"?orderBy={Quote(OrderBy)}"
        + (StartAt is null ? "" : $"&startAt={Quote(StartAt)}")
        + (LimitToLast is null ? "" : $"&limitToLast={LimitToLast}");

    private JToken? SortValue(JProperty child) => DataTree.Get(child.Value, DataTree.Split(OrderBy));

    private static string Quote(string text) => Uri.EscapeDataString(JsonConvert.ToString(text));

    private static int Compare(JToken? a, JToken? b) => (Rank(a) - Rank(b), a?.Type) switch
    {
        (0, JTokenType.String) => string.CompareOrdinal((string?)a, (string?)b),
        (0, JTokenType.Boolean or JTokenType.Integer or JTokenType.Float) => ((double)a!).CompareTo((double)b!),
        var (difference, _) => difference,
    };

    private static int Rank(JToken? value) => value?.Type switch
    {
        null => 0,
        JTokenType.Boolean => 1,
        JTokenType.Integer or JTokenType.Float => 2,
        JTokenType.String => 3,
        _ => 4,
    };
}
