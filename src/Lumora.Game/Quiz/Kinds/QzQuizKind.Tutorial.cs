namespace QzGamekit.Quiz;

public abstract partial class QzQuizKind
{
    public readonly TutorialEvents tutorialEvents = new();

    private readonly Queue<TutorialQueueItem> m_TutorialQueues = new();

    public void RaiseNextTutorial()
    {
        if (m_TutorialQueues.TryDequeue(out var step))
            step.target.Raise();
    }

    private bool QueueTutorial(string title, Signal target, bool repeats)
    {
        var isDue = isTutorial && (repeats || index == 0);
        if (isDue)
            m_TutorialQueues.Enqueue(new TutorialQueueItem(title, target));
        return isDue;
    }

    /// <summary>The steps of a tutorial sheet. Unless they repeat, only the first question of its pool raises them.</summary>
    public sealed class TutorialEvents
    {
        public bool repeatReadyToPlay;
        public bool repeatReadyToSubmit;
        public readonly Signal readyToPlay = new();
        public readonly Signal readyToSubmit = new();
    }

    private sealed record TutorialQueueItem(string title, Signal target);
}
