using Lumora.Services;
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>Reads the records that the backend sends. A member of the wrong type counts as absent.</summary>
public static class QzRecords
{
    // A backend may say "never" with a number that no calendar holds.
    private const long LATEST_TIME = 250_000_000_000_000;

    /// <summary>The objects of an array member. An absent one counts as empty.</summary>
    public static IEnumerable<JObject> Records(this JToken? owner, string key) =>
        ((owner as JObject)?[key] as JArray ?? []).OfType<JObject>();

    public static string Text(this JToken? record, string key) => (string?)((record as JObject)?[key] as JValue) ?? "";

    public static long? Long(this JToken? record, string key) => JsonText.IntegerOf((record as JObject)?[key]);

    public static int? Int(this JToken? record, string key) =>
        record.Long(key) is >= int.MinValue and <= int.MaxValue and var number ? (int)number : null;

    public static bool Flag(this JToken? record, string key) =>
        bool.TryParse(record.Text(key), out var isSet) ? isSet : record.Long(key) is not (null or 0);

    /// <summary>The sheets of a map's stored sections, as one sequence.</summary>
    public static IEnumerable<JToken> Sheets(this JArray? sections) => (sections ?? []).SelectMany(section => section.Children());

    public static JObject? WithId(this IEnumerable<JObject> records, string? id) =>
        records.FirstOrDefault(record => record.Text("id") == id);

    /// <summary>A stored time, in milliseconds since 1970, on the device's clock.</summary>
    public static DateTimeOffset LocalTime(long time) => TimeZoneInfo.ConvertTime(
        DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp(time, -1, LATEST_TIME)), Stage.Current.Clock.LocalTimeZone);

    /// <summary>The picture that the byte cache holds for an address, if any. Nothing is downloaded.</summary>
    public static Art? LoadSprite(string address) => QzBytes.ReadPicture(address);
}
