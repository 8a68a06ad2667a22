using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>Owning, buying and wearing avatars, for the picker and the menu alike. Nothing waits for the backend.</summary>
public static class AvatarWardrobe
{
    public static bool Owns(string id) => Owns(QzPrefs.GetAvatarUnlocks(), id);

    public static bool Owns(JObject? unlocks, string id) => (unlocks?[id]).Flag("isActive");

    /// <summary>The first avatar that must be owned before this evolution can be bought, and is not.</summary>
    public static string? MissingRequirement(JObject? unlocks, JObject? evolution) =>
        (evolution?["require"] as JArray ?? []).Select(id => id.ToString()).FirstOrDefault(id => !Owns(unlocks, id));

    /// <summary>The evolutions that cannot be bought yet. The flat catalogue sells them too, and knows no requirements.</summary>
    public static HashSet<string> OutOfReach(JObject? unlocks) =>
    [
        .. AvatarCatalogue.Groups.SelectMany(AvatarCatalogue.EvolutionsOf)
            .Where(evolution => MissingRequirement(unlocks, evolution) is not null).Select(evolution => evolution.Text("id")),
    ];

    /// <returns>False, with nothing changed, when there are too few coins.</returns>
    public static bool TryBuy(string id, int price, string task, object data)
    {
        var coins = QzPrefs.GetCoin();
        if (coins < price)
            return false;

        QzFirebaseTaskDispatcher.Add(task, data, distinct: false);
        var unlocks = QzPrefs.GetAvatarUnlocks() ?? [];
        unlocks[id] = JObject.FromObject(new AvatarUnlockFlag());
        QzPrefs.SetAvatarUnlocks(unlocks);
        QzPrefs.SetCoin(coins - price);
        QzPrefs.Save();
        return true;
    }

    /// <param name="screen">Runs the delayed event.</param>
    /// <param name="refresh">Shows the choice on that screen.</param>
    public static void Wear(string id, Component screen, AvatarSelectEvents events, Action refresh)
    {
        QzFirebaseTaskDispatcher.Add(QzFirebaseTasks.SelectAvatar, new SelectAvatarData { avatar = id }, distinct: true);
        var hadAvatar = QzPrefs.HasAvatar;
        QzPrefs.SetAvatarID(id);
        QzPrefs.Save();
        events.onAvatarToChatIconChanged.Raise();
        refresh();
        QzAvatarSwitcher.Notify(id);
        screen.StartRoutine(events.DelaySelectEvent(hadAvatar));
    }
}
