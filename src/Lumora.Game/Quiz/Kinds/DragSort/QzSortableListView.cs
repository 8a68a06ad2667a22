namespace QzGamekit.Quiz.DragSort;

/// <summary>
/// A column of items that the pupil drags into order. A ghost of the pressed item follows the pointer up and down, while
/// the item itself changes places with its neighbours. The items are the children of the list's node.
/// </summary>
public sealed partial class QzSortableListView : Component
{
    public required QzSortableScrollRect m_ScrollRect;

    /// <summary>The ghost's parent.</summary>
    public required Node m_Root;
    public float m_InteractScale = 1.1f;
    public bool m_SortAnimation = true;

    /// <summary>A drag has left its item in another place.</summary>
    public readonly Signal onChanged = new();

    /// <summary>The zoom viewer is open, and every list ignores the pointer.</summary>
    public static bool IsSkipUpdateByZoom
    {
        get => Stage.Current.Shared<Freeze>().ByZoom;
        set => Stage.Current.Shared<Freeze>().ByZoom = value;
    }

    /// <summary>The note board is open, and every list ignores the pointer.</summary>
    public static bool IsSkipUpdateByTakeNote
    {
        get => Stage.Current.Shared<Freeze>().ByTakeNote;
        set => Stage.Current.Shared<Freeze>().ByTakeNote = value;
    }

    public QzListViewEvents Events { get; } = new();

    public Node Container => Node;

    /// <summary>From the top, as they stand once the swaps that are being drawn have ended.</summary>
    public List<QzSortableListItem> Items
    {
        get
        {
            List<QzSortableListItem> items = [.. Rows.Select(row => row.Require<QzSortableListItem>())];
            foreach (var swap in m_ChildrenAnimationQueues)
            {
                items.Remove(swap.Item);
                items.Insert(swap.Target, swap.Item);
            }

            return items;
        }
    }

    /// <summary>Switching it off also ends a drag, without events.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (!value)
                LetGo();
        }
    } = true;

    private IEnumerable<Node> Rows => Container.Children.Where(child => child.Active);

    public static void SetSkipUpdateByZoom(bool flag) => IsSkipUpdateByZoom = flag;

    public static void SetSkipUpdateByTakeNote(bool flag) => IsSkipUpdateByTakeNote = flag;

    /// <summary>Keeps the first items, makes them as high as the highest, and waits for a press.</summary>
    public void RaiseBind(int count)
    {
        foreach (var spare in Container.Children.Skip(count).ToList())
            spare.Hidden().Destroy();

        var height = Rows.Max(row => row.Size.Y);
        foreach (var row in Rows)
            row.MinSize = row.MinSize with { Y = height };
        m_MouseState = MouseState.Idle;
    }

    protected override void OnDisable()
    {
        FinishSwaps();
        LetGo();
    }

    public sealed class QzListViewEvents
    {
        public readonly Signal<QzSortableListItem> onMouseDown = new();

        /// <summary>With nothing when the pointer was let go beside the item.</summary>
        public readonly Signal<QzSortableListItem?> onMouseUp = new();
        public readonly Signal<QzSortableListItem> onMouseClick = new();
        public readonly Signal<QzSortableListItem> onBeginDrag = new();
        public readonly Signal<QzSortableListItem> onEndDrag = new();
        public readonly Signal<QzSortableListItem> onDrag = new();
    }

    private sealed class Freeze
    {
        public bool ByZoom { get; set; }

        public bool ByTakeNote { get; set; }
    }
}
