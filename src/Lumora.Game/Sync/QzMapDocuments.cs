using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>Turns the CDN's documents into what the store keeps of them. Safe on any thread.</summary>
public static class QzMapDocuments
{
    private const int SHEETS_PER_SECTION = 15;

    /// <summary>The map list without the hidden maps, in order.</summary>
    public static JArray VisibleMaps(JArray maps) => new(maps.Where(map => !(bool)Required(map, "hidden")).OrderBy(OrderOf));

    /// <summary>The placed sheets of a quiz document, in sections, under their map's key. The document is left empty.</summary>
    public static Dictionary<string, JArray> Sections(JArray document)
    {
        var sheets = document.Where(sheet => OrderOf(sheet) > 0).OrderBy(OrderOf).ToList();

        // A sheet that still had a parent would be copied into its section, questions and all.
        document.Clear();
        return sheets
            .GroupBy(sheet => "M-" + ((string)Required(sheet, "map")!).PadLeft(4, '0'))
            .ToDictionary(map => map.Key, map => new JArray(map.Chunk(SHEETS_PER_SECTION).Select(section => new JArray(section))));
    }

    private static int OrderOf(JToken record) => (int)Required(record, "order");

    private static JToken Required(JToken record, string key) =>
        (record as JObject)?[key] ?? throw new InvalidDataException($"A record has no \"{key}\".");
}
