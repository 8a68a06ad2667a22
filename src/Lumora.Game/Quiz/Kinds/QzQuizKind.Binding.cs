using Newtonsoft.Json.Linq;
using QzGamekit.Game;

namespace QzGamekit.Quiz;

public abstract partial class QzQuizKind
{
    public JObject m_Question { get; private set; } = [];

    protected string BindTag => $"{GetType().Name}::RaiseBind";

    /// <summary>Says in a report where in the sheet a question stands; none without a runner.</summary>
    protected string? Whereabouts =>
        Runner is null ? null : $"{(Runner == m_QzQuiz ? nameof(m_QzQuiz) : nameof(m_QzQuizBoss))}.QuizDocID:{Runner.QuizDocID}";

    /// <summary>Shows a question. One that cannot be shown or answered is reported, and the runner is asked for another.</summary>
    public override void RaiseBind(JObject question, QzBaseQuiz? quizBoss)
    {
        m_QuizBoss = quizBoss;
        StampAnswer = StampValue = null;
        onLoad.Raise();
        m_ReadyToSubmit = false;
        m_Target.Show();
        m_Question = question;

        if (!TryFillPage())
        {
            Runner?.RedoRaiseNext();
            return;
        }

        onBound.Raise();
        m_Page.Scroll.NormalizedPosition = 1;
        QueueTutorial("Tutorial: Ready To Play", tutorialEvents.readyToPlay, tutorialEvents.repeatReadyToPlay);
        if (isTutorial)
            RaiseNextTutorial();
    }

    protected virtual void BindDescription(string description) => QzQuestionPage.Write(m_Page.Description, description);

    /// <summary>Sets up the input for <see cref="m_Question"/>.</summary>
    /// <exception cref="QzQuestionException">The question cannot be answered.</exception>
    protected abstract void BindInput();

    /// <summary>A key's text; empty when the question lacks it.</summary>
    protected string TextOf(string key) => (string?)m_Question[key] ?? "";

    /// <summary>The rows of a list that the question must have, though it may be empty.</summary>
    /// <param name="action">"decode" for showing and judging, "encode" for stamps.</param>
    protected List<List<string>> RowsOf(string key, string action = "decode") =>
        QzQuiz.GetArray2D((string?)m_Question[key] ?? throw new QzQuestionException($"{key} not found"), action);

    /// <summary>The items of a list's first row; none when the list is empty.</summary>
    protected List<string> FirstRowOf(string key) => RowsOf(key).FirstOrDefault() ?? [];

    private bool TryFillPage()
    {
        try
        {
            QzQuestionPage.Write(m_Page.Title, TextOf("title"));
            BindDescription(TextOf("description"));
            m_Page.ShowPicture(TextOf("image"));
            BindInput();
            return true;
        }
        catch (QzQuestionException fault)
        {
            if (Whereabouts is not null)
                QzServerLog.LogError($"{fault.Message} - {Whereabouts}", BindTag);
        }
        catch (Exception failure)
        {
            // Questions come from outside: a broken table, or a key of the wrong type, must not strand the pupil.
            QzServerLog.LogException(failure, BindTag, Whereabouts ?? "");
        }

        return false;
    }
}
