using Lumora.Classroom.Files;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Rules;

/// <summary>What a play earns, by the game's own rules: a coin for each star above the best so far, and the next sheet.</summary>
internal static class Results
{
    public static void Record(Pupil pupil, Play play, Sheet? next)
    {
        var path = $"sheets/{play.Sheet.Map}/{play.Sheet.Id}";
        var best = (int?)pupil.Get($"{path}/score");
        if (best is null || play.Stars > best)
        {
            pupil.Set(path, new JObject { ["isActive"] = true, ["avatar"] = play.Avatar, ["score"] = play.Stars });
            pupil.Coins += play.Stars - (best ?? 0);
            Leaderboards.RankInClass(pupil);
        }
        else
        {
            // The best may come from another device, in which case this one has paid itself too much.
            pupil.ResendInfo();
        }

        if (next is not null && !play.Sheet.IsPostTest && (play.Stars >= 2 || play.Sheet.IsPreTest))
            Unlock(pupil, next);

        Leaderboards.RankOnSheet(pupil, play);
        Missions.Advance(pupil, play);
    }

    public static void Unlock(Pupil pupil, Sheet sheet) => pupil.Set($"sheets/{sheet.Map}/{sheet.Id}/isActive", true);
}
