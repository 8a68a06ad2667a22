/*
 * Shows the missions stored in QzPrefs as rows, newest start first, and keeps track of which ones
 * the pupil has not seen. Enabling the list or calling RaiseUpdate binds what is stored.
 * RaiseReload fetches from the backend, stores the reply and then binds it, passing on the earlier
 * missions so that added ones can be found. Two counters decide whether a reload or its reply
 * still counts.
 */
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>Lists the missions of the current map and those of no map. Their progress is the backend's business.</summary>
public sealed class QzMissionList : QzUnseenList
{
    private const string ANY_MAP = "none";

    // Counts reloads and sign-outs, so that a late reply neither undoes a newer one nor reaches the next pupil.
    private int m_Asked;
    /// <summary>
    /// The highest request that is settled, by an accepted reply or by a sign-out. Requests up to
    /// this number are dropped: once reply 5 is in, a late reply 4 changes nothing.
    /// </summary>
    private int m_Answered;

    protected override JArray? StoredUnseen { get => QzPrefs.GetLocalNewMissions(); set => QzPrefs.SetLocalNewMissions(value); }

    /// <summary>
    /// Takes in the missions of other maps too, unlike the rows.
    /// </summary>
    protected override IEnumerable<string> StoredIDs => QzPrefs.GetMissions() is { } missions
        ? missions.Records("completeds").Concat(missions.Records("incompleteds")).Select(mission => mission.Text("_docId"))
        : [];

    public void RaiseUpdate() => DoUpdate(QzPrefs.GetMissions());

    public void RaiseReload() => StartRoutine(DelayReload(++m_Asked));

    public override void RaiseClear()
    {
        // Settles each reload asked for so far, whether it still waits for the end of its frame or
        // for its reply.
        m_Answered = m_Asked;
        base.RaiseClear();
    }

    /// <summary>
    /// Takes the missions as they were before the store changed; the current ones are read from
    /// QzPrefs. With nothing stored, the rows stay as they are.
    /// </summary>
    public void DoUpdate(JObject? previous)
    {
        if (GetMissions(previous) is { } missions)
            BindRows(missions, BindData);
    }

    protected override void OnEnable() => RaiseUpdate();

    private static IEnumerable<JObject> Listed(JObject missions, string key, string? map) =>
        missions.Records(key).Where(mission => mission.Text("map") is var own && (own == ANY_MAP || own == map));

    /// <summary>
    /// Only incomplete missions can become unseen, so one that moves to the completed ones is not
    /// reported as new.
    /// </summary>
    private static IEnumerable<string> GetIDs(JObject missions, string? map) =>
        Listed(missions, "incompleteds", map).Select(mission => mission.Text("_docId"));

    private static long TimeOf(JObject mission, string key) => mission.Long(key) ?? -1;

    private IEnumerable<JObject>? GetMissions(JObject? previous)
    {
        var (current, map) = (QzPrefs.GetMissions(), QzPrefs.GetCursorMap());
        DoCompare(previous, current, map);
        // A mission without a start time sorts as -1, after the dated ones. On equal times the
        // completed ones come first, because the sort is stable.
        return current is null
            ? null
            : Listed(current, "completeds", map).Concat(Listed(current, "incompleteds", map))
                .OrderByDescending(mission => TimeOf(mission, "startAt"));
    }

    private void DoCompare(JObject? previous, JObject? current, string? map)
    {
        if (previous is null || current is null)
            QzLog.Log("Mission Can't be compared");
        else
            MergeUnseen(GetIDs(current, map).Except(GetIDs(previous, map)));
    }

    private void BindData(Node row, JObject mission, List<string> unseen)
    {
        var id = mission.Text("_docId");
        var count = mission.Int("count") ?? 1;
        var completedAt = TimeOf(mission, "completedAt");
        MarkViewed(id);

        var item = row.Require<QzMissionListItem>();
        item.SetTitle(mission.Text("title"));
        // A missing or null description, or one that is an object or array, gets the fallback
        // text; an empty string is kept.
        item.SetDescription((string?)(mission["description"] as JValue) ?? "ไม่มีรายละเอียด");
        item.SetLevel(mission.Text("level"));
        item.SetLevelType(mission.Text("levelType"));
        item.SetCount(count);
        // A completed mission shows its full count whatever progress is stored. Otherwise progress
        // is capped, so 7 of 5 shows as 5, and missing progress shows as 0.
        item.SetCurrentCount(completedAt >= 0 ? count : Math.Min(count, mission.Int("currentCount") ?? 0));
        item.SetScore(mission.Int("score") ?? 1);
        item.SetStartAt(TimeOf(mission, "startAt"));
        item.SetEndAt(TimeOf(mission, "endAt"));
        item.SetCompletedAt(completedAt);
        item.SetReward(mission["reward"]);
        item.SetIsNew(unseen.Contains(id));
    }

    private IEnumerable<Wait> DelayReload(int request)
    {
        yield return Wait.EndOfFrame;

        // Reloads asked for in one frame are one call.
        if (request != m_Asked || request <= m_Answered)
            yield break;

        QzFirebaseQueryMissions.Get(missions =>
        {
            if (request <= m_Answered || missions is not JObject)
                return;

            m_Answered = request;
            // Must be read before the store is overwritten, or the comparison would find nothing
            // new.
            var previous = QzPrefs.GetMissions();
            QzPrefs.SetMissions(missions);
            DoUpdate(previous);
        }, failure => QzLog.Log(failure.Message));
    }
}
