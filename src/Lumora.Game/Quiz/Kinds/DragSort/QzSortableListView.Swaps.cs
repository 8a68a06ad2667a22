namespace QzGamekit.Quiz.DragSort;

public sealed partial class QzSortableListView
{
    /// <summary>The dragged item is about to pass a neighbour.</summary>
    public readonly Signal onSwap = new();

    private const int StepsInASwap = 12;
    private const int MostStepsInAFrame = 4;

    private readonly Queue<Swap> m_ChildrenAnimationQueues = new();

    // The height of each place in the container's space, taken when the drag began.
    private float[] m_ItemPositions = [];
    private Routine? m_AnimationRoutine;

    /// <summary>Puts every item where the swaps that still wait would bring it.</summary>
    public void FinishSwaps()
    {
        m_AnimationRoutine?.Stop();
        while (m_ChildrenAnimationQueues.Count > 0)
            CompleteSwap();
    }

    private void EnqueueSetChildSiblingIndex(QzSortableListItem item, int target)
    {
        onSwap.Raise();
        m_ChildrenAnimationQueues.Enqueue(new Swap(item, target));
        if (!m_SortAnimation)
            CompleteSwap();
        else if (m_AnimationRoutine is not { IsRunning: true })
            m_AnimationRoutine = StartRoutine(OnAnimationUpdate());
    }

    /// <summary>Draws the swaps in turn, the faster the more of them wait.</summary>
    private IEnumerable<Wait> OnAnimationUpdate()
    {
        while (m_ChildrenAnimationQueues.TryPeek(out var swap))
        {
            Node moving = swap.Item.Node, other = Container.Children[swap.Target];
            var way = new Vector2(0, m_ItemPositions[swap.Target] - m_ItemPositions[moving.SiblingIndex]);
            for (var step = 0; step <= StepsInASwap; step += Math.Min(m_ChildrenAnimationQueues.Count, MostStepsInAFrame))
            {
                moving.Position = way * step / StepsInASwap;
                other.Position = -moving.Position;
                yield return Wait.Frame;
            }

            CompleteSwap();
        }
    }

    private void CompleteSwap()
    {
        var (item, target) = m_ChildrenAnimationQueues.Dequeue();
        item.Node.Position = Container.Children[target].Position = Vector2.Zero;
        item.Node.SiblingIndex = target;
    }

    private readonly record struct Swap(QzSortableListItem Item, int Target);
}
