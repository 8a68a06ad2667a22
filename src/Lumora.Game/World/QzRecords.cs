using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>Reads the records that the backend sends for the world's panels.</summary>
public static class QzRecords
{
    private const long LATEST_TIME = 250_000_000_000_000;

    /// <summary>The objects of an array member. An absent one counts as empty.</summary>
    public static IEnumerable<JObject> Records(this JToken? owner, string key) =>
        ((owner as JObject)?[key] as JArray ?? []).OfType<JObject>();

    public static string Text(this JToken? record, string key) => (string?)(record as JObject)?[key] ?? "";

    /// <summary>The sheets of a map's stored sections, as one sequence.</summary>
    public static IEnumerable<JToken> Sheets(this JArray? sections) => (sections ?? []).SelectMany(section => section.Children());

    public static JObject? WithId(this IEnumerable<JObject> records, string? id) =>
        records.FirstOrDefault(record => record.Text("id") == id);

    /// <summary>A stored time, in milliseconds since 1970, on the device's clock.</summary>
    public static DateTimeOffset LocalTime(long time) => TimeZoneInfo.ConvertTime(
        DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp(time, -1, LATEST_TIME)), Stage.Current.Clock.LocalTimeZone);

    /// <summary>The picture that the byte cache holds for an address, if any. Nothing is downloaded.</summary>
    public static Art? LoadSprite(string address) => Art.Decode(QzBytes.Read(address));
}
