using Lumora.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Rules;

/// <summary>The class's ranking and each sheet's, kept as the JSON texts that the game shows in their stored order.</summary>
internal static class Leaderboards
{
    /// <summary>By stars in all, and then by the number of sheets with a star.</summary>
    public static void RankInClass(Pupil pupil)
    {
        var stars = pupil.Children("sheets")
            .SelectMany(map => pupil.Children($"sheets/{map.Key}"))
            .Select(sheet => (int?)sheet.Value["score"] ?? 0)
            .ToList();
        var entry = new JObject
        {
            ["id"] = pupil.Id,
            ["name"] = pupil.Name,
            ["score"] = stars.Sum(),
            ["completed"] = stars.Count(earned => earned > 0),
        };
        Enter(pupil, "leaderboard", entry, other => -(double)other["completed"]!);
    }

    /// <summary>By stars, and then by speed.</summary>
    public static void RankOnSheet(Pupil pupil, Play play)
    {
        var entry = new JObject
        {
            ["id"] = pupil.Id,
            ["score"] = play.Stars,
            ["usage"] = play.Milliseconds,
            ["createdAt"] = pupil.Data.Now.ToUnixTimeMilliseconds(),
        };
        Enter(pupil, $"leaderboards/{play.Sheet.Map}/{play.Sheet.Id}", entry, other => (double)other["usage"]!);
    }

    private static void Enter(Pupil pupil, string board, JObject entry, Func<JToken, double> tieBreak)
    {
        var path = $"{pupil.ClassPath}/{board}";
        var ranked = JsonText.ParseArray((string?)pupil.Data.Get(path) ?? "[]")
            .Append(entry)
            .OrderByDescending(other => (int?)other["score"] ?? 0)
            .ThenBy(tieBreak)
            .DistinctBy(other => (string?)other["id"]);
        pupil.Data.Set(path, new JArray(ranked).ToString(Formatting.None));
    }
}
