using Newtonsoft.Json.Linq;
using QzGamekit.Game;

namespace QzGamekit.Quiz;

// Drawing the questions, binding them to their kinds, and replacing those that cannot be shown.
public abstract partial class QzBaseQuiz
{
    protected int[] m_Indices = [];
    protected int m_Index = -1;
    protected JObject? m_Question;

    private JArray m_Questions = [];
    private HashSet<int> usedQuestionList = [];
    private long m_StartTime;
    private int m_Skipped;
    private bool m_Binding;
    private bool m_Refused;

    /// <summary>The question on screen, if there is one.</summary>
    public JObject? Question => m_Question;

    /// <summary>The kind that shows the question on screen.</summary>
    public QzBaseQuizController? BoundKind => KindOf(m_Question);

    /// <summary>The size of the current draw.</summary>
    protected int m_Count => m_Indices.Length;

    /// <summary>The places of the draw that a question fills: all but those left behind for want of a spare.</summary>
    protected int AskedCount => m_Count - m_Skipped;

    /// <summary>Whether any question of this play could be shown.</summary>
    protected bool HasShownQuestion { get; private set; }

    /// <summary>The runner itself when it is a duel; the kinds then read its hit points.</summary>
    protected virtual QzBaseQuiz? Duel => null;

    /// <summary>The number of questions in the play's earlier draws.</summary>
    protected virtual int IndexOffset => 0;

    public string audioPathRequest() => m_Question.Text("audio");

    /// <summary>Puts an unused question in the current one's place, or moves on when none is left.</summary>
    public void RedoRaiseNext()
    {
        // A kind asks from inside its bind, which has to end first: what remains of it would undo the replacement.
        if (m_Binding)
        {
            m_Refused = true;
            return;
        }

        int[] unused = [.. Enumerable.Range(0, m_Questions.Count).Except(usedQuestionList)];
        if (unused.Length > 0)
        {
            m_Indices[m_Index] = unused[Stage.Random.Next(unused.Length)];
            usedQuestionList.Add(m_Indices[m_Index--]);
        }
        else if (m_Index < m_Count)
        {
            m_Skipped++;
        }

        (m_Question, m_Blocking) = (null, true);
        HideLayouts();
        m_PairQuiz?.RaiseUnbind();
        RaiseNext(false);
    }

    /// <param name="filled">Lets the questions that lost their slot fill the slots that would stay empty.</param>
    protected void Draw(bool filled)
    {
        m_Indices = QzIndices.CreateFromQuiz(QuizRecord.Skeleton(m_Quiz), filled);
        (m_Index, m_Skipped) = (-1, 0);
    }

    /// <returns>Whether the draw has a question at the new place.</returns>
    protected bool Advance()
    {
        m_Blocking = true;
        m_Index++;
        m_View.progress?.Value = m_Index;
        return m_Index < m_Count;
    }

    /// <summary>Shows the question at the current place. One that cannot be shown is reported and replaced.</summary>
    protected void LoadQuestion()
    {
        Teach("Tutorial: Next", tutorialEvents.next);
        var position = m_Indices[m_Index];
        var question = m_Questions[position] as JObject ?? [];
        if (!TryToBind(question, position))
        {
            RedoRaiseNext();
            return;
        }

        (m_Question, m_StartTime, m_Blocking, HasShownQuestion) = (question, Stage.Clock.GetTimestamp(), false, true);
        OnQuestionShown();
        stateEvents.question.Raise();
    }

    protected virtual void OnQuestionShown() { }

    private bool TryToBind(JObject question, int position)
    {
        (m_Binding, m_Refused) = (true, false);
        try
        {
            var kind = KindOf(question) ?? throw new InvalidDataException($"No kind is called \"{question["type"]}\".");
            (kind.index, kind.isTutorial, kind.isBoss) = (position + IndexOffset, m_Tutorial, Duel is not null);
            kind.RaiseBind(question, Duel);
            if (kind != m_PairQuiz)
                m_PairQuiz?.RaiseUnbind();
            kind.SetTextMapIndex(QuizRecord.Order(m_Quiz));
            return !m_Refused;
        }
        catch (Exception e)
        {
            QzServerLog.LogException(e, $"{Reporter}::LoadQuestion", $"sheet:{QuizRecord.DocID(m_Quiz)}", $"question:{position}");
            return false;
        }
        finally
        {
            m_Binding = false;
        }
    }

    private QzBaseQuizController? KindOf(JObject? question) => question.Text("type") switch
    {
        "drag-drop" => m_DragDropQuiz,
        "drag-sort" => m_DragSortQuiz,
        "pair" => m_PairQuiz,
        "placeholder" => m_PlaceholderQuiz,
        "number-picker" => m_NumberPickerQuiz,
        "number-typer" => m_NumberTyperQuiz,
        _ => null,
    };
}
