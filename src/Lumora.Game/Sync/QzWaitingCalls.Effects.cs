using Newtonsoft.Json.Linq;
using static QzGamekit.QzFirebaseTasks;

namespace QzGamekit.Game;

// What each call does, as the backend will do it.
public static partial class QzWaitingCalls
{
    private const string REQUESTED = "requested";
    private const string USED = "used";
    private const string COINS = "coins";

    /// <summary>Writes the backend's word with the calls on top, and tells whether that changed what is shown.</summary>
    private static Part Write(Part part, JToken word, IEnumerable<QzFirebaseTask> calls, State state)
    {
        var tasks = calls.ToList();
        switch (part)
        {
            case Part.Coins:
                var coins = tasks.Aggregate((int?)word ?? 0, (left, task) => Math.Max(0, left - PriceOf(task, state)));
                if (coins == QzPrefs.GetCoin())
                    return Part.None;
                QzPrefs.SetCoin(coins);
                return part;
            case Part.Avatar:
                var avatar = tasks.Select(task => PayloadOf(task).Text("avatar")).LastOrDefault() ?? (string?)word;
                if (avatar == (QzPrefs.HasAvatar ? QzPrefs.GetAvatarID() : null))
                    return Part.None;
                if (avatar is null)
                    QzPrefs.RemoveAvatarID();
                else
                    QzPrefs.SetAvatarID(avatar);
                return part;
            case Part.Unlocks:
                return Changed(part, Unlock((JObject)word, tasks), QzPrefs.GetAvatarUnlocks(), QzPrefs.SetAvatarUnlocks);
            default:
                return Changed(part, Stock((JObject)word, tasks), QzPrefs.GetRewards(), QzPrefs.SetRewards);
        }

        static Part Changed(Part part, JObject shown, JObject? stored, Action<JToken> set)
        {
            if (JToken.DeepEquals(shown, stored))
                return Part.None;

            set(shown);
            return part;
        }
    }

    /// <summary>The coins that the call takes, at the prices that the device knows now; a result gives them.</summary>
    private static int PriceOf(QzFirebaseTask task, State state)
    {
        var payload = PayloadOf(task);
        if (task.name == AddStatistic)
            return -(payload.Int(COINS) ?? 0);

        var rewards = state.Words.TryGetValue(Part.Rewards, out var word) ? word.Value as JObject : QzPrefs.GetRewards();
        return Math.Max(0, task.name switch
        {
            BuyHint => payload.Int("price"),
            BuyReward => rewards.Records("shop").WithId(payload.Text("reward")).Int("price"),
            BuyAvatarV2 => AvatarCatalogue.EvolutionsOf(AvatarCatalogue.Groups.WithId(payload.Text("groupId")))
                .WithId(payload.Text("avatarId")).Int("price"),
            BuyAvatar => (QzPrefs.GetAvatars() ?? []).OfType<JObject>().WithId(payload.Text("avatar")).Int("price"),
            _ => null,
        } ?? 0);
    }

    /// <summary>
    /// Whether the device can tell what the call does. A result queued by an earlier build does not say what it paid, and it
    /// stays as it was shown until it is answered.
    /// </summary>
    private static bool IsKnown(QzFirebaseTask task) => task.name != AddStatistic || PayloadOf(task).Int(COINS) is not null;

    private static JObject Unlock(JObject unlocks, IEnumerable<QzFirebaseTask> purchases)
    {
        var shown = (JObject)unlocks.DeepClone();
        foreach (var task in purchases)
        {
            var payload = PayloadOf(task);
            shown[payload.Text(task.name == BuyAvatar ? "avatar" : "avatarId")] = JObject.FromObject(new AvatarUnlockFlag());
        }

        return shown;
    }

    /// <summary>A purchase waits in front of the stock, and a use request marks its reward as asked for.</summary>
    private static JObject Stock(JObject rewards, IEnumerable<QzFirebaseTask> calls)
    {
        var shown = (JObject)rewards.DeepClone();
        var stock = shown.Records("stock").ToList();
        var isChanged = false;
        foreach (var task in calls)
        {
            var (reward, time) = (PayloadOf(task).Text("reward"), RewardStockRecord.TimeOf(IdOf(task)));
            if (task.name == BuyReward && shown.Records("shop").WithId(reward) is { } item)
                stock.Insert(0, JObject.FromObject(RewardStockRecord.Of(item, time)));
            else if (task.name == UseReward && stock.WithId(reward) is { } record && reward != RewardStockRecord.PENDING
                && record.Text("status") is not (REQUESTED or USED))
                (record["status"], record["requestedAt"]) = (REQUESTED, time);
            else
                continue;

            isChanged = true;
        }

        if (isChanged)
            shown["stock"] = new JArray(stock);
        return shown;
    }
}
