using Newtonsoft.Json.Linq;
using static QzGamekit.Game.QzDatabasePaths;
using static QzGamekit.Game.QzWaitingCalls;

namespace QzGamekit.Game;

// The pupil's coins, avatar, position and missions.
public sealed partial class QzRealtimeObserver
{
    /// <summary>The marks at which the pupil's info and avatars were last asked for: each delivery holds what came before.</summary>
    private long m_InfoAskedAt;
    private long m_UnlocksAskedAt;

    private void ListenToInfo()
    {
        m_InfoAskedAt = QzWaitingCalls.Mark();
        Listen($"{PupilPath}/info", OnStudentInfoChanged, renew: true, onNothing: () => OnNothingOf(Part.Coins | Part.Avatar, m_InfoAskedAt));
    }

    private void ListenToUnlocks()
    {
        m_UnlocksAskedAt = QzWaitingCalls.Mark();
        Listen($"{PupilPath}/avatars", OnStudentAvatarsChanged, renew: true, onNothing: () => OnNothingOf(Part.Unlocks, m_UnlocksAskedAt));
    }

    private void OnStudentInfoChanged(JToken value)
    {
        var info = (JObject)value;
        var changed = TakeCoins((int?)info["coin"] ?? 0, m_InfoAskedAt);
        studentEvents.onCoinChanged.Raise();
        var avatar = TakeAvatar((string?)info["avatar"], m_InfoAskedAt);
        if (avatar.HasFlag(Part.Avatar))
            studentEvents.onAvatarChanged.Raise();
        TakeCursor((JObject?)info["cursor"] ?? []);
        QzPrefs.Save();

        // The calls that this read lets go of show their other parts in the same frame.
        Announce((changed | avatar) & ~(Part.Coins | Part.Avatar));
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
        var changed = TakeUnlocks((JObject)unlocks, m_UnlocksAskedAt);
        studentEvents.onAvatarUnlocksChanged.Raise();
        Announce(changed & ~Part.Unlocks);
    }

    // Only a signal: the mission screen fetches the missions itself.
    private void OnStudentMissionsChanged(JToken stamp) => studentEvents.onMissionsChanged.Raise();
}
