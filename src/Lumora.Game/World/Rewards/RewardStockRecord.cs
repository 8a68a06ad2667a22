using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>What a purchase puts in front of the stock, until the backend's rewards replace it.</summary>
public sealed record RewardStockRecord(
    string id, JToken? description, JToken? name, JToken? image, JToken? price, string parent, string status, double createdAt)
{
    /// <summary>The id of a purchase that the backend has not confirmed yet.</summary>
    public const string PENDING = "none";

    /// <summary>Local milliseconds since the year 1. The backend counts from 1970, so what was bought here sorts first.</summary>
    public static double Now => Stage.Current.Clock.GetLocalNow().DateTime.Ticks / (double)TimeSpan.TicksPerMillisecond;

    public static RewardStockRecord Of(JObject item) => Of(item, Now);

    public static RewardStockRecord Of(JObject item, double createdAt) =>
        new(PENDING, item["description"], item["name"], item["image"], item["price"], item.Text("id"), "purchased", createdAt);

    /// <summary>The time of a queued call, whose id is the file time of its queueing, on the same clock as <see cref="Now"/>.</summary>
    public static double TimeOf(long fileTime)
    {
        var utc = new DateTimeOffset(DateTime.FromFileTimeUtc(Math.Clamp(fileTime, 0, DateTime.MaxValue.ToFileTimeUtc())), TimeSpan.Zero);
        return TimeZoneInfo.ConvertTime(utc, Stage.Current.Clock.LocalTimeZone).DateTime.Ticks / (double)TimeSpan.TicksPerMillisecond;
    }
}
