using Newtonsoft.Json.Linq;
using QzGamekit.Game;

namespace QzGamekit.Quiz;

/// <summary>
/// Plays one sheet: loads it, draws its questions, binds each to its kind, stamps the answers and stores the result.
/// The normal quiz and the duel add their own scoring.
/// </summary>
public abstract partial class QzBaseQuiz : Component
{
    private const string CHEAT_ANSWER = "fdfpe-csp-otvp";

    public AudioSource? m_AudioTheme;
    public QzScrollController? m_ScrollController;
    public Template? m_TakeNoteCanvasTemplate;
    public QzBaseQuizController? m_DragDropQuiz;
    public QzBaseQuizController? m_DragSortQuiz;
    public QzBaseQuizController? m_PairQuiz;
    public QzBaseQuizController? m_PlaceholderQuiz;
    public QzBaseQuizController? m_NumberPickerQuiz;
    public QzBaseQuizController? m_NumberTyperQuiz;

    /// <summary>Gives the model for an avatar id.</summary>
    public Func<string, Template?>? playerProgressTemplates;

    /// <inheritdoc cref="playerProgressTemplates"/>
    public Func<string, Template?>? playerDialogTemplates;

    /// <summary>While it shows, the quiz counts as being on screen.</summary>
    public Node? container;

    protected JObject m_Quiz = [];
    protected JObject? m_NextQuiz;
    protected int m_PlayerMaxHP;
    protected int m_PlayerHP;
    protected int m_Score;
    protected bool m_Blocking = true;
    protected bool m_Tutorial;
    protected string m_TestType = QuizRecord.NO_TEST;

    private readonly QzTutorialQueue m_TutorialQueues = new();
    private readonly HashSet<Signal> m_TutorialsRaised = [];

    public abstract BaseView m_View { get; }

    public abstract BaseStateEvents stateEvents { get; }

    public abstract BaseTutorialEvents tutorialEvents { get; }

    /// <summary>The id of the stamp made last, even if that was in an earlier play.</summary>
    public string? QuizDocID { get; set; }

    public bool IsTutorial => m_Tutorial;

    /// <summary>A question is on screen and has not been answered yet.</summary>
    public bool AwaitsAnswer => !m_Blocking;

    /// <summary>The class that error reports name.</summary>
    private string Reporter => GetType().Name;

    public virtual int GetPlayerHP() => m_PlayerHP;

    public virtual int GetPlayerMaxHP() => m_PlayerMaxHP;

    /// <summary>The one answer to the current question. It is right when the two texts are equal.</summary>
    public abstract void RaiseSubmit(bool attack, string? value, string? answer);

    /// <summary>A development aid: counts the current question as answered rightly.</summary>
    public virtual void EditorCheatRaiseNext() => RaiseSubmit(true, CHEAT_ANSWER, CHEAT_ANSWER);

    public void RaiseNext() => RaiseNext(false);

    /// <summary>Shows the next question, or ends the play.</summary>
    /// <param name="isCheating">A development aid: the end counts every question as right.</param>
    public abstract void RaiseNext(bool isCheating);

    /// <summary>Goes on to the next sheet.</summary>
    public abstract void RaiseForward();

    public void RaiseNextTutorial() => m_TutorialQueues.RaiseNext();

    /// <summary>Raises a step if this is a tutorial sheet.</summary>
    protected void Teach(string title, Signal step)
    {
        if (!m_Tutorial)
            return;
        m_TutorialQueues.Enqueue(title, step);
        RaiseNextTutorial();
    }

    /// <summary>Raises a step if this is a tutorial sheet and the play has not had it yet.</summary>
    protected void TeachOnce(string title, Signal step)
    {
        if (m_TutorialsRaised.Add(step))
            Teach(title, step);
    }
}
