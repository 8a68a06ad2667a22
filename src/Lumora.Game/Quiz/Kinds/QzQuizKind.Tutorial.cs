namespace QzGamekit.Quiz;

public abstract partial class QzQuizKind
{
    public readonly TutorialEvents tutorialEvents = new();

    private readonly QzTutorialQueue m_TutorialQueues = new();

    public void RaiseNextTutorial() => m_TutorialQueues.RaiseNext();

    private bool QueueTutorial(string title, Signal target, bool repeats)
    {
        var isDue = isTutorial && (repeats || index == 0);
        if (isDue)
            m_TutorialQueues.Enqueue(title, target);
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
}
