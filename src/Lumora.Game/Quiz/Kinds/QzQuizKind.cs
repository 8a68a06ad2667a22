namespace QzGamekit.Quiz;

/// <summary>
/// What the six kinds of question share: being bound, telling when the answer is ready, and handing it to the runner.
/// A kind sits on the root of its layout, and adds only its own input, judgement and help.
/// </summary>
public abstract partial class QzQuizKind : QzBaseQuizController
{
    public required QzQuestionPage m_Page;

    /// <summary>The normal runner that receives the answers; none on the duel's screen.</summary>
    public QzBaseQuiz? m_QzQuiz;

    /// <summary>The duel runner that receives the answers; none on the normal screen.</summary>
    public QzBaseQuiz? m_QzQuizBoss;

    public readonly Signal onLoad = new();

    /// <summary>The question is on the page, complete.</summary>
    public readonly Signal onBound = new();

    public readonly Signal onClicked = new();
    public readonly Signal onBeginDrag = new();
    public readonly Signal onEndDrag = new();
    public readonly Signal onDrop = new();
    public readonly Signal onRemove = new();
    public readonly Signal onSubmitReady = new();
    public readonly Signal onSubmitReadyAndCannotDefense = new();
    public readonly Signal onSubmitNotReady = new();

    private QzBaseQuiz? m_QuizBoss;

    /// <summary>The "type" of the questions that this kind shows.</summary>
    public abstract string Type { get; }

    public Node m_Target => Node;

    /// <summary>Whether this question's answer has been ready before.</summary>
    protected bool m_ReadyToSubmit { get; private set; }

    /// <summary>Defending heals, so it is pointless in a duel while the hit points are full.</summary>
    protected bool CannotDefend => m_QuizBoss is { } duel && duel.GetPlayerHP() >= duel.GetPlayerMaxHP();

    private QzBaseQuiz? Runner => m_QzQuiz ?? m_QzQuizBoss;

    public void RaiseAttack() => Submit(attack: true);

    public void RaiseDefense() => Submit(attack: false);

    /// <summary>Reads the pupil's answer from the input; none when there is nothing to hand in.</summary>
    protected abstract QzVerdict? Judge();

    /// <summary>Tells the screen that the answer is complete.</summary>
    protected void RaiseSubmitReady()
    {
        onSubmitReady.Raise();
        if (CannotDefend)
            onSubmitReadyAndCannotDefense.Raise();
        if (m_ReadyToSubmit)
            return;

        m_ReadyToSubmit = true;
        if (QueueTutorial("Tutorial: Ready To Submit", tutorialEvents.readyToSubmit, tutorialEvents.repeatReadyToSubmit))
            RaiseNextTutorial();
    }

    /// <summary>For input that cannot become incomplete again.</summary>
    protected void RaiseSubmitReadyOnce()
    {
        if (!m_ReadyToSubmit)
            RaiseSubmitReady();
    }

    private void Submit(bool attack)
    {
        if (Judge() is not { } verdict)
            return;
        (StampAnswer, StampValue) = (verdict.StampAnswer, verdict.StampValue);
        Runner?.RaiseSubmit(attack, verdict.Value, verdict.Answer);
    }
}
