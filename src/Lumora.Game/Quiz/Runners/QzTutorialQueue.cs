namespace QzGamekit.Quiz;

/// <summary>The tutorial steps that a runner or a quiz kind has yet to raise, oldest first.</summary>
public sealed class QzTutorialQueue
{
    private readonly Queue<TutorialQueueItem> m_Items = new();

    public void Enqueue(string title, Signal target) => m_Items.Enqueue(new TutorialQueueItem(title, target));

    public void RaiseNext()
    {
        if (m_Items.TryDequeue(out var item))
            item.target.Raise();
    }

    private sealed record TutorialQueueItem(string title, Signal target);
}
