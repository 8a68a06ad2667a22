/*
 * Works out what waiting calls cost and how unlocks and reward stock look once they are carried
 * out. Unlock and Stock lay the calls over a deep clone, so the caller's object stays unchanged.
 */
using Newtonsoft.Json.Linq;
using static QzGamekit.QzFirebaseTasks;

namespace QzGamekit.Game;

// What each call does, as the backend will do it.
public static partial class QzPendingPurchases
{
    private const string REQUESTED = "requested";
    private const string USED = "used";

    /// <summary>The coins that the call takes, at the prices that the device knows now.</summary>
    private static int PriceOf(QzFirebaseTask task, State state)
    {
        var payload = PayloadOf(task);
        // A call of any other name gives null and so costs 0, and a negative price is raised to 0.
        // Rewards come from the given state first, else from the store.
        return Math.Max(0, task.name switch
        {
            BuyHint => payload.Int("price"),
            BuyReward => (state.Rewards ?? QzPrefs.GetRewards()).Records("shop").WithId(payload.Text("reward")).Int("price"),
            BuyAvatarV2 => AvatarCatalogue.EvolutionsOf(AvatarCatalogue.Groups.WithId(payload.Text("groupId")))
                .WithId(payload.Text("avatarId")).Int("price"),
            BuyAvatar => (QzPrefs.GetAvatars() ?? []).OfType<JObject>().WithId(payload.Text("avatar")).Int("price"),
            _ => null,
        } ?? 0);
    }

    private static JObject Unlock(JObject unlocks, IEnumerable<QzFirebaseTask> purchases)
    {
        var shown = (JObject)unlocks.DeepClone();
        foreach (var task in purchases)
        {
            var payload = PayloadOf(task);
            // BuyAvatar keeps its id under another payload key than the other purchases. Setting
            // by key means a repeated purchase overwrites its flag.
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
        // Order matters: each purchase goes in at index 0, so buying A and then B shows B, A, then
        // the old stock. A use request is skipped when its reward is not in stock, has the pending
        // id, or is already requested or used.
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

        // Only a changed list is written back; otherwise the clone keeps its stock as it came.
        if (isChanged)
            shown["stock"] = new JArray(stock);
        return shown;
    }
}
