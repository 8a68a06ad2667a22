using Lumora.Classroom.Files;
using Lumora.Classroom.Rules;
using Lumora.Services.Functions;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Functions;

/// <summary>
/// The functions behind the game's queue. The game has already acted on its own, and repeats a failed call for ever,
/// so each call counts once, and one that can never succeed is acknowledged and put right through the database.
/// </summary>
internal sealed class QueuedFunctions(Library library)
{
    // A device sends one call at a time, so a repeat is never far behind its first.
    private const int RememberedCalls = 100;

    public Func<Call, JToken>? Find(string name) => FindAction(name) is { } action ? call => RunOnce(name, call, action) : null;

    // Every action checks all that can refuse it before it writes anything.
    private Action<Call, Pupil>? FindAction(string name) => name switch
    {
        "studentSelectAvatar" => (call, pupil) => Avatars.Wear(pupil, call.Key("avatar")),
        "studentBuyAvatar" => (call, pupil) => Avatars.BuyEntry(pupil, call.Key("avatar")),
        "studentBuyAvatar_v2" => (call, pupil) => Avatars.BuyEvolution(pupil, call.Key("avatarId"), call.Key("evolutionId")),
        "studentSelectMap" => SelectMap,
        "studentSelectSheet" => (call, pupil) => pupil.StandOn(SheetOf(call)),
        "student-SkipTutorial" => (_, pupil) => pupil.Set("info/skipTutorial", true),
        "studentAddStatistic" => AddStatistic,
        "studentBuyHint" => (call, pupil) => pupil.Pay(call.Integer("price", 1, 2)),
        "studentBuyReward" => (call, pupil) => Rewards.Buy(pupil, call.Key("reward"), call.Flag("buyAndUse")),
        "studentUseReward" => (call, pupil) => Rewards.Request(pupil, call.Key("reward")),
        "studentSendError" => (call, _) => ErrorLog.Add(call.Data, call.Arguments),
        _ => null,
    };

    private static JObject RunOnce(string name, Call call, Action<Call, Pupil> action)
    {
        var receipt = $"{name}:{call.Key("nonce")}";
        Pupil? pupil = null;
        try
        {
            pupil = call.Pupil;
            if (pupil.Children("receipts").Any(known => (string?)known.Value == receipt))
                return new JObject { ["status"] = "repeated" };

            call.Data.Add($"{pupil.Path}/receipts", receipt);
            call.Data.Trim($"{pupil.Path}/receipts", RememberedCalls);
            action(call, pupil);
            return new JObject { ["status"] = "applied" };
        }
        catch (FunctionsException refusal)
        {
            pupil?.ResendInfo();
            pupil?.Touch("rewards");
            return new JObject { ["status"] = "refused", ["reason"] = refusal.Message };
        }
    }

    private void SelectMap(Call call, Pupil pupil) =>
        pupil.Set("info/cursor/map", library.MapIds().Contains(call.Key("map")) ? call.Key("map") : throw Call.Invalid("map"));

    private void AddStatistic(Call call, Pupil pupil)
    {
        var sheet = SheetOf(call);
        var next = library.SheetsOf(sheet.Map).FirstOrDefault(other => other.Order == sheet.Order + 1);
        var avatar = call.Arguments["avatar"]?.ToString() ?? "";
        Results.Record(pupil, new Play(sheet, call.Integer("score", 0, 3), call.Duration("usage"), avatar), next);
    }

    private Sheet SheetOf(Call call) =>
        library.SheetsOf(call.Key("map")).FirstOrDefault(sheet => sheet.Id == call.Key("sheet")) ?? throw Call.Invalid("sheet");
}
