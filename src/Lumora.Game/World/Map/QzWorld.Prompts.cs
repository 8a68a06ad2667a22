using Newtonsoft.Json.Linq;
using QzGamekit.Quiz;

namespace QzGamekit.Game;

// From a level's button, through its prompt, into one of the two runners.
public sealed partial class QzWorld
{
    public const string LEADERBOARD_PROMPT = "leaderboard";
    public const string PRE_BOSS_PROMPT = "pre-boss";

    public void BindLevelClick(JToken quiz)
    {
        m_Quiz = quiz;

        // A tutorial level of a type that has no prompt of its own must still be playable.
        var key = m_Prompts.Child(LevelRules.PromptKey(quiz))?.Name ?? LEADERBOARD_PROMPT;
        ShowPrompt(key);
        if (key == LEADERBOARD_PROMPT)
            BindLeaderboard();
    }

    /// <summary>Offers the current map's pre-test, if it has one that the pupil has not taken.</summary>
    public void RaisePreBoss()
    {
        var map = QzPrefs.GetCursorMap();
        var taken = ResultsOf(map)?["pre"] is not null;
        if (!taken && QzPrefs.GetMapPre(map) is not null)
            StartRoutine(DelayPreBoss(map));
    }

    public void RaiseQuiz()
    {
        if (m_Quiz is null)
            return;
        if (QuizRecord.IsDuel(m_Quiz))
        {
            RaiseQuizBoss();
            return;
        }
        SelectSheet();
        onQuiz.Raise();
    }

    public void RaiseQuizBoss()
    {
        SelectSheet();
        onQuizBoss.Raise();
    }

    public void SelectSheet()
    {
        if (m_Quiz is null)
            return;
        // A level knows its sheet without the questions. The tests that are stored apart come whole.
        var map = QzPrefs.GetCursorMap();
        QzBaseQuiz.Select(map, QzPrefs.GetMapQuiz(map, QuizRecord.DocID(m_Quiz)) ?? m_Quiz);
    }

    public void BuildQuizCanvas() => QzServerLog.Guard("QzWorld::BuildQuizCanvas", () => References?.QuizCanvas?.Show());

    public void BuildQuizBossCanvas() => QzServerLog.Guard("QzWorld::BuildQuizBossCanvas", () => References?.QuizBossCanvas?.Show());

    public void DestroyQuizCanvas() => QzServerLog.Guard("QzWorld::DestroyQuizCanvas", () => References?.QuizCanvas?.Hide());

    public void DestroyQuizBossCanvas() => QzServerLog.Guard("QzWorld::DestroyQuizBossCanvas", () => References?.QuizBossCanvas?.Hide());

    public void QuizRaisePlay() => QzServerLog.Guard("QzWorld::QuizRaisePlay", () => Runner?.RaisePlay());

    public void QuizBossRaisePlay() => QzServerLog.Guard("QzWorld::QuizBossRaisePlay", () => BossRunner?.RaisePlay());

    private IEnumerable<Wait> DelayPreBoss(string? map)
    {
        yield return Wait.Frame;
        m_Quiz = QzPrefs.GetMapPre(map);
        ShowPrompt(PRE_BOSS_PROMPT);
    }

    private void ShowPrompt(string? key)
    {
        foreach (var prompt in m_Prompts.Children)
            prompt.Active = prompt.Name == key;
    }
}
