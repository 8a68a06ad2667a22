using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

// The pupil's coins, avatar, position and missions.
public sealed partial class QzRealtimeObserver
{
    private void OnStudentInfoChanged(JToken value)
    {
        var info = (JObject)value;
        QzPendingPurchases.TakeCoins((int?)info["coin"] ?? 0);
        studentEvents.onCoinChanged.Raise();
        TakeAvatar((string?)info["avatar"]);
        TakeCursor((JObject?)info["cursor"] ?? []);
        QzPrefs.Save();
    }

    private void TakeAvatar(string? avatar)
    {
        if (avatar == (QzPrefs.HasAvatar ? QzPrefs.GetAvatarID() : null))
            return;

        // The backend has not heard of a new pupil's choice yet, and without an avatar there is no playing offline.
        if (avatar is null && QzFirebaseTaskDispatcher.IsWaiting(QzFirebaseTasks.SelectAvatar))
            return;

        if (avatar is null)
            QzPrefs.RemoveAvatarID();
        else
            QzPrefs.SetAvatarID(avatar);

        studentEvents.onAvatarChanged.Raise();
    }

    // On the map being played, this device knows better than the server where the pupil stands.
    private void TakeCursor(JObject cursor)
    {
        var localMap = QzPrefs.GetCursorMap();
        var sheets = (JObject?)cursor["maps"] ?? [];
        foreach (var (map, sheet) in sheets)
        {
            if (map != localMap)
                QzPrefs.SetCursorMapSheet(map, TextOf(sheet));
        }

        var serverMap = (string?)cursor["map"];
        var serverSheet = serverMap is null ? null : (string?)sheets[serverMap];
        if (serverMap != localMap || serverSheet != QzPrefs.GetCursorMapSheet(localMap))
            studentEvents.onSheetsChanged.Raise();
    }

    private void OnStudentAvatarsChanged(JToken unlocks)
    {
        QzPendingPurchases.TakeUnlocks((JObject)unlocks);
        studentEvents.onAvatarUnlocksChanged.Raise();
    }

    // Only a signal: the mission screen fetches the missions itself.
    private void OnStudentMissionsChanged(JToken stamp) => studentEvents.onMissionsChanged.Raise();
}
