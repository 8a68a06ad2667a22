using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>What the store keeps of the CDN's map list.</summary>
internal static class QzMapList
{
    /// <summary>The list without the hidden maps, in order.</summary>
    public static JArray Visible(JArray maps) =>
        new(maps.Where(map => !(bool)Required(map, "hidden")).Select(Checked).OrderBy(map => (int)Required(map, "order")));

    /// <summary>The first two lines of a map's title, on one.</summary>
    public static string OneLine(string title) => string.Join(" - ", title.ReplaceLineEndings("@").Split('@').Take(2));

    // Every screen reads these two, so a list that spoils one must not take the place of a list that works.
    private static JToken Checked(JToken map) => Required(map, "_docId").Type == JTokenType.String && map["type"] is null or JValue
        ? map
        : throw new InvalidDataException("A map has an unusable \"_docId\" or \"type\".");

    private static JToken Required(JToken map, string key) =>
        (map as JObject)?[key] ?? throw new InvalidDataException($"A map has no \"{key}\".");
}
