using Lumora.Services.Database;
using Newtonsoft.Json.Linq;
using static QzGamekit.Game.QzDatabasePaths;

namespace QzGamekit.Game;

// When the maps are synced, and the pupil's results on them.
public sealed partial class QzRealtimeObserver
{
    /// <summary>The stamp under which each map arrived, so that the repeat of a run fetches only what that run missed.</summary>
    private readonly Dictionary<string, string> m_FetchedMaps = [];

    private bool m_MapVersionSync;
    private bool m_MapActiveSyncs;

    /// <summary>The stamp that was delivered last. The stored one follows when all its documents have arrived.</summary>
    private string m_MapsStamp = NO_STAMP;

    private static IEnumerable<string> SwitchedOn(JObject actives) =>
        actives.Properties().Where(map => (bool?)map.Value == true).Select(map => map.Name);

    private void OnMapVersionChanged(JToken stamp)
    {
        m_MapVersionSync = true;
        m_MapsStamp = TextOf(stamp);
        TryToDownloadMaps();
    }

    private void OnMapActiveChanged(DataSnapshot snapshot)
    {
        if (snapshot.Value is null)
            QzLog.Log("No Map Actives Data");

        var switches = ((JObject?)snapshot.Value ?? []).Properties();
        var actives = new JObject(switches.Select(map => new JProperty(map.Name, (bool)map.Value)));

        // A map that was off has missed new content. That is saved first, as the game may quit before it is fetched.
        foreach (var map in SwitchedOn(actives).Except(SwitchedOn(QzPrefs.GetActiveMaps())))
            QzPrefs.ExpireMapSections(map);

        QzPrefs.Save();
        QzPrefs.SetActiveMaps(actives);
        QzLog.Log("Set Active Maps");
        m_MapActiveSyncs = true;
        TryToDownloadMaps();
    }

    private void TryToDownloadMaps()
    {
        if (!m_MapActiveSyncs)
            QzLog.Log("Waiting For Actives");
        else if (m_MapVersionSync)
            Subscription.Job(DownloadMaps).Ask();
    }

    /// <summary>The active maps whose documents the store lacks or holds in an old state.</summary>
    private HashSet<string> ActiveMapsToFetch(string timestamp)
    {
        var isNewContent = timestamp != QzPrefs.GetMapsTimestamp();
        QzLog.Log(isNewContent ? "Fetch All Actives" : "Fetch Only Active Changeds");
        return [.. SwitchedOn(QzPrefs.GetActiveMaps()).Where(map => IsOld(map) || !QzPrefs.HasMapSections(map))];

        bool IsOld(string map) => isNewContent && m_FetchedMaps.GetValueOrDefault(map) != timestamp;
    }

    private void SubscribeStudentSheets()
    {
        foreach (var map in QzPrefs.GetMapIDList())
            Subscription.Listen($"{PupilPath}/sheets/{map}", OnStudentSheetsChanged);
    }

    private void OnStudentSheetsChanged(DataSnapshot snapshot)
    {
        QzPrefs.SetMapSheets(snapshot.Key, (JObject?)snapshot.Value ?? [], higherScoreFilter: true);
        if (snapshot.Value is not null && snapshot.Key == QzPrefs.GetCursorMap())
            studentEvents.onSheetsChanged.Raise();
    }
}
