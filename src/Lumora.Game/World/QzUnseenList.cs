using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>
/// A list panel that marks what the pupil has not seen yet. The ids of those entries are kept on the device:
/// a reload adds to them, and closing the panel takes out the ones that it showed.
/// </summary>
public abstract class QzUnseenList : Component
{
    public required ScrollView m_Scroll;
    public required Node m_Badge;

    private readonly List<string> m_Vieweds = [];
    private bool m_IsOpen;

    protected abstract JArray? StoredUnseen { get; set; }

    /// <summary>The ids of every stored entry, listed or not.</summary>
    protected abstract IEnumerable<string> StoredIDs { get; }

    public virtual void RaiseIsOpen() => SetOpen(true);

    public void RaiseIsClose()
    {
        KeepUnseen(GetUnseen().Except(m_Vieweds));
        SetOpen(false);
        m_Badge.Hide();
    }

    /// <summary>Leaves nothing of a pupil who signs out.</summary>
    public virtual void RaiseClear()
    {
        SetOpen(false);
        QzRows.Clear(m_Scroll.Content);
        m_Badge.Hide();
    }

    // An entry that was withdrawn before it was seen can never be viewed, and would keep the badge on for good.
    protected List<string> GetUnseen() => [.. (StoredUnseen ?? []).Values<string>().OfType<string>().Intersect(StoredIDs)];

    protected void MergeUnseen(IEnumerable<string> ids) => KeepUnseen(GetUnseen().Union(ids));

    protected void MarkViewed(string? id)
    {
        if (m_IsOpen && id is not null)
            m_Vieweds.Add(id);
    }

    protected void BindRows(IEnumerable<JObject> records, Action<Node, JObject, List<string>> bind)
    {
        var unseen = GetUnseen();
        QzRows.Rebind(m_Scroll.Content, records, (row, record) => bind(row, record, unseen));
        m_Badge.Active = unseen.Count > 0;
    }

    // A badge is not worth a panel that cannot be opened or closed while the disk refuses.
    private void KeepUnseen(IEnumerable<string> ids) => AtomicFile.Attempt(() => StoredUnseen = new JArray(ids));

    private void SetOpen(bool isOpen)
    {
        m_IsOpen = isOpen;
        m_Vieweds.Clear();
    }
}
