using QzGamekit.Game;

namespace QzGamekit.Quiz.Pair;

/// <summary>A labelled bin. It takes as many chips as it has entries to show them in.</summary>
public sealed class QzPairDroppable : Component, IQzDropTarget<QzPairDraggable>
{
    public required TextGraphic m_Label;

    /// <summary>Its children are the entries; those in use stand first, in the order their chips were put in.</summary>
    public required Node m_Slots;

    public readonly Signal onDrop = new();
    public readonly Signal onRemove = new();
    public readonly Signal onBeginHover = new();
    public readonly Signal onEndHover = new();

    /// <summary>The bin's chips changed, by whoever's hand.</summary>
    public readonly Signal onContentChanged = new();

    private readonly List<QzPairDraggable> m_Draggables = [];

    /// <summary>Set when some choice of the question is too large for an entry, so that letters stand in for the values.</summary>
    public bool IsSelectFromHeader { get; set; }

    public IReadOnlyList<QzPairDraggable> Answers => m_Draggables;

    public IEnumerable<QzPairDroppableSlot> Entries => m_Slots.FindAll<QzPairDroppableSlot>();

    public static string GetLabel(QzPairDraggable draggable) => QzChoices.s_LABELS[draggable.index];

    public bool CanDrop(QzPairDraggable draggable) => m_Draggables.Count < m_Slots.Children.Count && !m_Draggables.Contains(draggable);

    public void RaiseHover(bool hovering) => (hovering ? onBeginHover : onEndHover).Raise();

    public void RaiseDrop(QzPairDraggable draggable) => RaiseDrop(draggable, invokeEvent: true);

    public void RaiseDrop(QzPairDraggable draggable, bool invokeEvent)
    {
        if (m_Draggables.Contains(draggable))
            return;
        m_Draggables.Add(draggable);
        draggable.RaiseLock();
        if (Entries.FirstOrDefault(entry => !entry.Node.Active) is not { } entry)
            return;

        QzLog.Log($"label:{GetLabel(draggable)}, draggable.value:{draggable.value}");
        var shown = IsSelectFromHeader ? GetLabel(draggable) : draggable.value;
        entry.Node.Show();
        entry.RaiseDrop(draggable, this, shown, QzChoices.TextSize(shown, QzUIConst.FONT_SIZE_PAIR, QzUIConst.FRACTION_RESIZE_PAIR));
        onContentChanged.Raise();
        if (invokeEvent)
            onDrop.Raise();
    }

    public void RaiseRemove(QzPairDraggable? draggable, QzPairDroppableSlot slot, bool invokeEvent = true)
    {
        if (draggable is null || !m_Draggables.Remove(draggable))
            return;
        draggable.RaiseUnlock();
        slot.Clear();
        slot.Node.BringToFront();
        onContentChanged.Raise();
        if (!invokeEvent)
            return;

        // Help hides the chips that it places; one that the pupil takes out again has to come back.
        if (!draggable.interactable)
            draggable.RaiseShow();
        onRemove.Raise();
    }

    /// <summary>Gives every chip back, without raising <see cref="onRemove"/>.</summary>
    public void Empty()
    {
        m_Draggables.ForEach(chip => chip.RaiseUnlock());
        m_Draggables.Clear();
        foreach (var entry in Entries)
            entry.Clear();
        onContentChanged.Raise();
    }

    protected override void OnDisable() => Empty();
}
