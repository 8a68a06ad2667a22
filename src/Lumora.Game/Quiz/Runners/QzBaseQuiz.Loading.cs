using Newtonsoft.Json.Linq;
using QzGamekit.Game;

namespace QzGamekit.Quiz;

// The start of a play.
public abstract partial class QzBaseQuiz
{
    private const int DEFAULT_HP = 3;

    // Counts starts and exits, so that a download which ends after the pupil has moved on starts nothing.
    private int m_Play;

    /// <summary>The map's id, such as "M-0003".</summary>
    protected string MapID => QuizRecord.MapID(QuizRecord.Map(m_Quiz));

    /// <summary>Starts the stored sheet. It ends in "ready", after which the screen asks for the first question.</summary>
    public void RaisePlay()
    {
        AbandonPlay();
        var play = m_Play;
        OnLoad();
        stateEvents.load.Raise();
        m_View.FillLayouts();
        HideLayouts();
        TryToStart(() =>
        {
            m_Quiz = QzPrefs.GetQuiz() ?? throw new InvalidDataException("No quiz is stored.");
            QzContent.GetFiles(QuizRecord.Skeleton(m_Quiz), OnLoaded, ignoreError: true);
        });

        void OnLoaded()
        {
            if (play == m_Play && TryToStart(Initialize))
                stateEvents.ready.Raise();
        }
    }

    /// <summary>Makes a sheet the one to play and the pupil's place on its map, and tells the backend.</summary>
    internal static void Select(string? map, JToken quiz)
    {
        var sheet = QuizRecord.DocID(quiz);
        QzPrefs.SetCursorMapSheet(map, sheet);
        QzPrefs.SetQuiz(quiz);
        QzFirebaseTaskDispatcher.Add(QzFirebaseTasks.SelectSheet, new SelectSheetData { map = map, sheet = sheet }, distinct: true);
    }

    /// <summary>Clears what the play before left on screen, before anything of the new sheet is known.</summary>
    protected virtual void OnLoad() { }

    /// <summary>The runner's own part of the set-up. It has to <see cref="Draw"/> the questions.</summary>
    protected abstract void OnInitialize();

    /// <summary>Selects the next sheet as the one to play, and tells the backend.</summary>
    /// <returns>That sheet, or nothing when this is the last.</returns>
    protected JObject? SelectNextSheet()
    {
        if (m_NextQuiz is not { } next)
            return null;

        // Not the current map: a fight from the list of bosses may belong to another.
        Select(MapID, next);
        return next;
    }

    private static int AvatarHP()
    {
        var id = QzPrefs.GetAvatarID();
        var avatar = QzPrefs.GetAvatars()?.FirstOrDefault(entry => entry.Text("id") == id);
        return avatar.Int("hp") ?? DEFAULT_HP;
    }

    private void AbandonPlay()
    {
        m_Play++;
        m_Blocking = true;
        m_Question = null;
    }

    private bool TryToStart(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e)
        {
            QzServerLog.LogException(e, $"{Reporter}::RaisePlay");
            stateEvents.cannotStart.Raise();
            return false;
        }
    }

    private void Initialize()
    {
        if (QuizRecord.DocID(m_Quiz) == "")
            throw new InvalidDataException("The quiz lacks a \"_docId\".");

        m_Stats = [];
        m_PlayerHP = m_PlayerMaxHP = AvatarHP();
        m_NextQuiz = FindNextQuiz();
        m_Usage = m_Score = StarsEarned = CoinsEarned = 0;
        HasShownQuestion = false;
        m_Tutorial = m_Quiz.Text("level") == "tutorial";
        m_TutorialsRaised.Clear();
        m_TestType = QuizRecord.TestType(m_Quiz);
        m_Questions = QuizRecord.Questions(m_Quiz);

        OnInitialize();
        usedQuestionList = [.. m_Indices];
        m_View.progress?.Max = m_Count;
        m_View.progress?.Value = 0;
        ShowScore();
        ShowPlayerHP();
        PlaceAvatarModels();
    }

    private JObject? FindNextQuiz()
    {
        var next = QuizRecord.SheetID(QuizRecord.Map(m_Quiz), QuizRecord.Order(m_Quiz) + 1);
        return QzPrefs.HasMapSheets(MapID) && QzPrefs.PeekMapSheets(MapID) is not null ? QzPrefs.GetMapQuiz(MapID, next) : null;
    }
}
