/*
 * Draws the stored stock as rows and tracks which reward ids are new. A reload waits for the
 * frame's end, compares the stock with the snapshot in m_Old, merges added ids into the unseen
 * list, binds the rows and then renews the snapshot. Clicking a row's button keeps its id in m_ID
 * and shows the prompt; RaiseUse acts on that id.
 */
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>Lists the pupil's rewards, newest first, and asks the teacher for the use of one.</summary>
public sealed class QzRewardInventory : QzUnseenList
{
    /// <summary>
    /// These three double as names of a row's child nodes, and REQUESTED and USED are also status
    /// values in the records.
    /// </summary>
    private const string PENDING = "pending";
    private const string REQUESTED = "requested";
    private const string USED = "used";

    public required RewardPrompt m_Prompt;
    public readonly Signal OnUseRequested = new();

    private string? m_ID;

    /// <summary>The rewards against which the next reload finds what is new.</summary>
    private JObject? m_Old;

    protected override JArray? StoredUnseen { get => QzPrefs.GetLocalNewRewards(); set => QzPrefs.SetLocalNewRewards(value); }

    protected override IEnumerable<string> StoredIDs => GetIDs(QzPrefs.GetRewards());

    public void RaiseUpdate() => DoUpdate(QzPrefs.GetRewards());

    public void RaiseInit() => m_Old = QzPrefs.GetRewards();

    public void RaiseReload() => StartRoutine(DelayReload());

    public override void RaiseIsOpen()
    {
        base.RaiseIsOpen();
        RaiseReload();
    }

    public override void RaiseClear()
    {
        (m_ID, m_Old) = (null, null);
        base.RaiseClear();
    }

    public void RaiseUse()
    {
        var rewards = QzPrefs.GetRewards();
        // Looked up again because the stock may have changed since the click; a missing, pending,
        // requested or used reward queues nothing.
        if (rewards?.Records("stock").WithId(m_ID) is not { } record || MarkOf(record) is not null)
            return;

        QzFirebaseTaskDispatcher.Add(QzFirebaseTasks.UseReward, new UseRewardData { reward = m_ID }, distinct: false);
        record["status"] = REQUESTED;
        record["requestedAt"] = RewardStockRecord.Now;
        QzPrefs.SetRewards(rewards);
        QzPrefs.Save();
        RaiseUpdate();
        OnUseRequested.Raise();
    }

    public void DoUpdate(JObject? previous)
    {
        var current = QzPrefs.GetRewards();
        // Must precede BindRows, which reads the unseen ids to set the marks and the badge.
        DoCompare(previous, current);
        if (current is not null)
            BindRows(current.Records("stock").OrderByDescending(record => record.Long("createdAt") ?? 0), BindData);
    }

    protected override void OnCreate() => RaiseInit();

    private static IEnumerable<string> GetIDs(JObject? rewards) => rewards.Records("stock").Select(record => record.Text("id"));

    /// <summary>The name of the mark that says why a reward cannot be used; none for one that can.</summary>
    private static string? MarkOf(JObject record) =>
        record.Text("id") == RewardStockRecord.PENDING ? PENDING
        : record.Text("status") is (REQUESTED or USED) and var status ? status
        : null;

    private void DoCompare(JObject? previous, JObject? current)
    {
        // After RaiseClear a reload compares the stock with itself, so nothing counts as new. With
        // ids a, b before and a, b, c now, only c is merged.
        if (previous is null || current is null)
            QzLog.Log("Reward Can't be compared");
        else
            MergeUnseen(GetIDs(current).Except(GetIDs(previous)));
    }

    private void BindData(Node row, JObject record, List<string> unseen)
    {
        var (id, mark) = (record.Text("id"), MarkOf(record));
        MarkViewed(id);
        foreach (var name in new[] { PENDING, REQUESTED, USED })
            row.Find(name)!.Active = name == mark;
        // A pending purchase can be among the unseen ids too, but its mark takes precedence.
        row.Find("isNew")!.Active = mark is null && unseen.Contains(id);
        RewardRow.Bind(row, record, mark is null, () =>
        {
            m_ID = id;
            m_Prompt.SetName(record.Text("name"));
            m_Prompt.Node.Show();
        });
    }

    private IEnumerable<Wait> DelayReload()
    {
        yield return Wait.EndOfFrame;
        DoUpdate(m_Old ?? QzPrefs.GetRewards());
        // Without a new snapshot, the next reload would add ids again that closing the panel had
        // taken out.
        RaiseInit();
    }
}
