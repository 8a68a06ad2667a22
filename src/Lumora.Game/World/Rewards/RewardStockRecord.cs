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

    public static RewardStockRecord Of(JObject item) =>
        new(PENDING, item["description"], item["name"], item["image"], item["price"], item.Text("id"), "purchased", Now);
}
