/*
 * Follows each pupil's progress through the missions of the class. Results.Record calls Advance
 * after a play, which notes the sheet under every mission it counts for and, once enough sheets
 * are there, stamps completedAt and gives the reward. Of reads the same progress nodes and splits
 * the missions by whether completedAt is present.
 */
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Rules;

/// <summary>A mission asks for "count" different sheets of some kind with at least "score" stars each, and pays a reward.</summary>
internal static class Missions
{
    /// <summary>
    /// In a mission's map, level or levelType this value sets no limit, just as a missing member
    /// does.
    /// </summary>
    private const string Any = "none";

    public static JObject Of(Pupil pupil, string cdnUrl)
    {
        var missions = All(pupil).Select(mission => Describe(pupil, mission.Key, mission.Value, cdnUrl)).ToList();
        return new JObject
        {
            ["completeds"] = new JArray(missions.Where(mission => mission.ContainsKey("completedAt"))),
            ["incompleteds"] = new JArray(missions.Where(mission => !mission.ContainsKey("completedAt"))),
        };
    }

    public static void Advance(Pupil pupil, Play play)
    {
        var now = pupil.Data.Now.ToUnixTimeMilliseconds();
        foreach (var (id, mission) in All(pupil).Where(mission => Counts(play, mission.Value, now)))
        {
            var progress = $"missionProgress/{id}";
            // A completed mission takes no more sheets, so its reward is given once, and replaying
            // a sheet does not count twice.
            if (pupil.Get($"{progress}/completedAt") is not null || pupil.Get($"{progress}/sheets/{play.Sheet.Id}") is not null)
                continue;

            pupil.Set($"{progress}/sheets/{play.Sheet.Id}", true);
            pupil.Touch("missions");
            // The sheet written just above is included: with a count of 3, the third different
            // sheet gets past this line. A missing count means 1.
            if (pupil.Children($"{progress}/sheets").Count < ((int?)mission["count"] ?? 1))
                continue;

            pupil.Set($"{progress}/completedAt", now);
            // Rewards.Give needs a reward that exists, so a mission whose reward is gone still
            // completes but gives nothing.
            if ((string?)mission["reward"] is { } reward && Rewards.Find(pupil, reward) is not null)
                Rewards.Give(pupil, reward);
        }
    }

    private static IReadOnlyList<(string Key, JToken Value)> All(Pupil pupil) => pupil.Data.Children($"{pupil.ClassPath}/missions");

    private static bool Counts(Play play, JToken mission, long now)
    {
        // Both ends of the time window are inclusive, and a missing end leaves that side open. A
        // missing score asks for one star.
        return Allows("map", play.Sheet.Map)
            && Allows("level", play.Sheet.Level)
            && Allows("levelType", play.Sheet.IsDuel ? "boss" : "normal")
            && play.Stars >= ((int?)mission["score"] ?? 1)
            && now >= ((long?)mission["startAt"] ?? long.MinValue)
            && now <= ((long?)mission["endAt"] ?? long.MaxValue);

        bool Allows(string member, string value) => (string?)mission[member] is null or Any || (string?)mission[member] == value;
    }

    private static JObject Describe(Pupil pupil, string id, JToken mission, string cdnUrl)
    {
        // The members below are set on a copy, so the stored mission keeps its reward id and gains
        // no progress data.
        var described = (JObject)mission.DeepClone();
        described["_docId"] = id;
        described["map"] ??= Any;
        described["currentCount"] = pupil.Children($"missionProgress/{id}/sheets").Count;
        described["reward"] = (string?)mission["reward"] is { } key && Rewards.Find(pupil, key) is { } reward
            ? Rewards.Describe(key, reward, cdnUrl)
            : new JObject { ["name"] = "", ["image"] = "" };
        if (pupil.Get($"missionProgress/{id}/completedAt") is { } completedAt)
            described["completedAt"] = completedAt;
        return described;
    }
}
