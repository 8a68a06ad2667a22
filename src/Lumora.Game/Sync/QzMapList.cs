using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>What the store keeps of the CDN's map list.</summary>
internal static class QzMapList
{
    /// <summary>The list without the hidden maps, in order.</summary>
    public static JArray Visible(JArray maps) =>
        new(maps.Where(map => !(bool)Required(map, "hidden")).OrderBy(map => (int)Required(map, "order")));

    private static JToken Required(JToken map, string key) =>
        (map as JObject)?[key] ?? throw new InvalidDataException($"A map has no \"{key}\".");
}
