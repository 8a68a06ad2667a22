using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Rules;

/// <summary>The teacher's rewards and each pupil's stock of them. A reward without a price can only be won in a mission.</summary>
internal static class Rewards
{
    /// <summary>The shop holds the unpriced rewards too: the game fetches their pictures but does not offer them.</summary>
    public static JObject Of(Pupil pupil, string cdnUrl) => new()
    {
        ["shop"] = new JArray(pupil.Data.Children($"{pupil.ClassPath}/rewards")
            .OrderBy(reward => (int?)reward.Value["price"] ?? int.MaxValue)
            .Select(reward => Describe(reward.Key, reward.Value, cdnUrl))),
        ["stock"] = new JArray(pupil.Children("stock").Select(reward => Describe(reward.Key, reward.Value, cdnUrl))),
    };

    public static JToken? Find(Pupil pupil, string id) => pupil.Data.Get($"{pupil.ClassPath}/rewards/{id}");

    /// <summary>A reward as the game reads it. Its picture is stored as a path under the CDN, or as a whole address.</summary>
    public static JObject Describe(string id, JToken reward, string cdnUrl)
    {
        var described = (JObject)reward.DeepClone();
        var image = (string?)reward["image"] ?? "";
        described["id"] = id;
        described["image"] = image == "" || image.StartsWith("http", StringComparison.Ordinal) ? image : $"{cdnUrl}/{image}";
        return described;
    }

    public static void Buy(Pupil pupil, string id, bool andUse)
    {
        pupil.Pay((int?)Find(pupil, id)?["price"] ?? throw Pupil.Refusal("This reward is not for sale."));
        var stockId = Give(pupil, id);
        if (andUse)
            Request(pupil, stockId);
    }

    /// <summary>Puts an existing reward into the pupil's stock, and returns its id there.</summary>
    public static string Give(Pupil pupil, string id)
    {
        var item = Find(pupil, id)!.DeepClone();
        item["parent"] = id;
        item["status"] = "purchased";
        item["createdAt"] = pupil.Data.Now.ToUnixTimeMilliseconds();
        pupil.Touch("rewards");
        return pupil.Data.Add($"{pupil.Path}/stock", item);
    }

    public static void Request(Pupil pupil, string stockId)
    {
        if ((string?)pupil.Get($"stock/{stockId}/status") != "purchased")
            throw Pupil.Refusal("This reward is not in stock, or has already been asked for.");

        pupil.Set($"stock/{stockId}/status", "requested");
        pupil.Set($"stock/{stockId}/requestedAt", pupil.Data.Now.ToUnixTimeMilliseconds());
        pupil.Touch("rewards");
    }
}
