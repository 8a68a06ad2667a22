/*
 * Follows the map cursors of the classmates named in the store and keeps one record for each of
 * them. ListenToClassmates sets up the listeners after a delay, and again when names change;
 * deliveries collect in m_MovedClassmates until StoreMovedClassmates merges the batch into the
 * stored records, saving and raising the event only if a cursor differs.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static QzGamekit.Game.QzDatabasePaths;

namespace QzGamekit.Game;

// Where the classmates stand on each map.
public sealed partial class QzRealtimeObserver
{
    private const float CLASSMATES_DELAY = 3;

    /// <summary>A whole class is delivered within moments, and is worth one write and one refresh of the map.</summary>
    private const float CLASSMATES_BATCH = 0.1f;

    private readonly OrderedDictionary<string, string> m_MovedClassmates = [];
    private bool m_FollowingClassmates;

    private static JObject StoredNames => (QzPrefs.HasNames ? QzPrefs.GetNames() : null) ?? [];

    // The pupil's own data goes first. Names that arrive later still get their listeners then.
    private void SubscribeClassStudentCursor() => Subscription.After(CLASSMATES_DELAY, () =>
    {
        m_FollowingClassmates = true;
        ListenToClassmates();
    });

    private void ListenToClassmates()
    {
        foreach (var id in StoredNames.Properties().Select(name => name.Name).Where(id => id != QzPrefs.GetStudentID()))
            Listen($"{ClassPath}/students/{id}/info/cursor/maps", cursors => OnClassStudentCursorChanged(id, cursors));
    }

    private void OnClassStudentCursorChanged(string classmate, JToken cursors)
    {
        // The first delivery into an empty batch starts the timer and later ones join it; emptying
        // the batch in StoreMovedClassmates lets the next delivery start a new one.
        if (m_MovedClassmates.Count == 0)
            Subscription.After(CLASSMATES_BATCH, StoreMovedClassmates);

        // A second delivery for the same classmate replaces the first. The text is later compared
        // with the stored one, so another formatting would make unchanged cursors look moved.
        m_MovedClassmates[classmate] = cursors.ToString(Formatting.Indented);
    }

    private void StoreMovedClassmates()
    {
        var moved = m_MovedClassmates.ToList();
        m_MovedClassmates.Clear();

        var names = StoredNames;
        var records = (QzPrefs.HasClassStudentCursors ? QzPrefs.GetClassStudentCursorList() : null) ?? [];
        var isChanged = false;
        foreach (var (id, cursors) in moved)
        {
            var record = records.Find(record => TextOf(record["id"]) == id);
            // The name is copied only when the record is created; a known classmate's record has
            // just its cursors replaced.
            if (record is null)
                records.Add(record = new JObject { ["id"] = id, ["name"] = TextOf(names[id]), ["follow"] = "0" });

            isChanged |= TextOf(record["cursors"]) != cursors;
            record["cursors"] = cursors;
        }

        if (!isChanged)
            return;

        QzPrefs.SetClassStudentCursors(new JArray(records));
        QzPrefs.Save();
        studentEvents.onClassStudentCursorsChanged.Raise();
    }
}
