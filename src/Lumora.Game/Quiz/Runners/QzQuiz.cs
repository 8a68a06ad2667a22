/*
 * Runs a sheet question by question: RaiseNext shows the next one, and RaiseSubmit closes, judges
 * and stamps it. A play ends in Finish after the last question, or in LoseHitPoint when the hit
 * points are gone, and both store the result through Save. RaiseForward then selects the next
 * sheet and either plays it here or signals that it is a duel. The static store helpers also serve
 * the base class when it saves a result.
 */
using Newtonsoft.Json.Linq;
using QzGamekit.Quiz;
using QzGamekit.Quiz.DragSort;

namespace QzGamekit.Game;

/// <summary>Plays one sheet as a normal quiz: a wrong answer costs a hit point, and the right ones earn the stars.</summary>
public sealed partial class QzQuiz : QzBaseQuiz
{
    public readonly List<TextGraphic> m_CoinTexts = [];
    public readonly List<AudioSource> m_QuizAudioThemes = [];

    public override BaseView m_View { get; } = new();

    public override StateEvents stateEvents { get; } = new();

    public override TutorialEvents tutorialEvents { get; } = new();

    protected override float ThemeDelay => 1;

    /// <summary>Marks a sheet as open in the store, and leaves flushing to the caller.</summary>
    public static void UnlockNextLocal(string mapId, string sheetId)
    {
        var results = StoredResults(mapId);
        // An existing entry keeps its score and avatar and only has its flag set; a new one holds
        // nothing but the flag.
        if (results[sheetId] is not JObject entry)
            results[sheetId] = entry = [];
        entry["isActive"] = true;
        QzPrefs.SetMapSheets(mapId, results, higherScoreFilter: false);
    }

    public override void RaiseNext(bool isCheating)
    {
        if (Advance())
        {
            HideLayouts();
            stateEvents.next.Raise();
            LoadQuestion();
            // Both flags are static and outlive a question, so a skip left on would carry over to
            // the next one.
            QzSortableListView.IsSkipUpdateByTakeNote = QzSortableListView.IsSkipUpdateByZoom = false;
        }
        else if (m_Count > 0 && !HasShownQuestion)
        {
            // The sheet has questions but none could be shown, so the play ends without a call to
            // Save.
            stateEvents.cannotStart.Raise();
        }
        else if (m_Index == m_Count)
        {
            Finish(isCheating);
        }
    }

    public override void RaiseSubmit(bool attack, string? value, string? answer)
    {
        RaiseCancelHintHelpDelay();
        // Nothing comes back when the question is closed already, so a second submit neither
        // stamps nor scores.
        if (TakeAnswer() is not { } usage)
            return;

        // An exact comparison of the texts, in which case and spaces count.
        var correct = answer == value;
        // Stamped before the outcome is handled, because losing the last hit point saves the
        // result at once and this answer has to be in it.
        Stamp(value, usage, correct);
        if (correct)
        {
            m_Score++;
            ShowScore();
            stateEvents.correct.Raise();
            TeachOnce("Tutorial: Correct", tutorialEvents.correct);
        }
        else if (m_TestType != QuizRecord.NO_TEST)
        {
            // In a pre-test or post-test a wrong answer costs no hit point, so the pupil can reach
            // the end of the sheet.
            stateEvents.incorrect.Raise();
            RaiseNextTutorial();
        }
        else
        {
            LoseHitPoint();
        }
    }

    public override void RaiseForward()
    {
        if (SelectNextSheet() is not { } next)
            return;
        // A duel has a runner of its own on another canvas, so this one only raises a signal; any
        // other sheet is played here.
        if (QuizRecord.IsDuel(next))
            stateEvents.swithToQuizBoss.Raise();
        else
            RaisePlay();
    }

    public void BuildQuizBossCanvas() => QzServerLog.Guard("QzQuiz::BuildQuizBossCanvas", () => References?.QuizBossCanvas?.Show());

    public void QuizBossRaisePlay() =>
        QzServerLog.Guard("QzQuiz::QuizBossRaisePlay", () => References?.QuizBossCanvas?.Get<QzBaseQuiz>()?.RaisePlay());

    public void DestroyQuizBossCanvas() => QzServerLog.Guard("QzQuiz::DestroyQuizBossCanvas", () => References?.QuizBossCanvas?.Hide());

    /// <summary>
    /// Falls back to the runner's own node when the registry has no quiz canvas.
    /// </summary>
    public override void DestroyItSelf() => QzServerLog.Guard("QzQuiz::DestroyItSelf", () => (References?.QuizCanvas ?? Node).Hide());

    /// <summary>
    /// Gives an empty object for a map without results, so callers can index it. Changes reach the
    /// store only through SetMapSheets.
    /// </summary>
    internal static JObject StoredResults(string mapId) => (QzPrefs.HasMapSheets(mapId) ? QzPrefs.GetMapSheets(mapId) : null) ?? [];

    protected override void Register(QzObjectReferences references)
    {
        references.QuizCanvas ??= Node;
        World?.RaiseUpdateCoin();
    }

    protected override void OnInitialize()
    {
        Draw(filled: true);
        // Finish and LoseHitPoint only ever hide these buttons, so they are set afresh here.
        m_View.resultNext?.Active = m_NextQuiz is not null;
        m_View.failureNext?.Active = m_NextQuiz is not null;
        ShowCoins();
    }

    // The world holds back its own refresh while a quiz is open.
    private static void ShowCoins() => World?.RaiseUpdateCoinWithValue(QzPrefs.GetCoin());

    private void LoseHitPoint()
    {
        m_PlayerHP--;
        ShowPlayerHP();
        if (m_PlayerHP < 1)
        {
            // Saved before the signal, so that its listeners find this play's stars and coins.
            // Answers given so far count: 4 right of 10 give 1.2, hence 1 star.
            Save(cheatScore: false);
            m_View.failureNext?.Hide();
            stateEvents.failure.Raise();
            return;
        }

        stateEvents.incorrect.Raise();
        TeachOnce("Tutorial: Incorrect", tutorialEvents.incorrect);
    }

    private void Finish(bool isCheating)
    {
        var stars = Save(isCheating);
        // 1 star hides the button on a normal sheet but not in a pre-test, which passes with any
        // result.
        if (!Passes(stars))
            m_View.resultNext?.Hide();
        // RaiseStars has no signal for 0, so that case is raised here.
        if (stars == 0)
            stateEvents.zeroStar.Raise();
        else
            RaiseStars(stars);
    }

    /// <returns>The stars.</returns>
    private int Save(bool cheatScore)
    {
        // Makes the share of right answers 1, which gives all 3 stars.
        if (cheatScore)
            m_Score = AskedCount;
        // 7 right of 10 give 2.1, hence 2 stars; 5 of 10 give 1.5, a tie that goes to the even 2
        // and so passes.
        var stars = Stars(m_Score, AskedCount);
        SaveResult(stars, pre: false);
        // Comes after SaveResult, which pays the coins that are shown here.
        ShowCoins();
        return stars;
    }

    public sealed class StateEvents : BaseStateEvents
    {
        public readonly Signal next = new();
        public readonly Signal correct = new();
        public readonly Signal buyHintComplete = new();
        public readonly Signal buyHintFailed = new();
        public readonly Signal buyHintHilight = new();
        public readonly Signal buyHelpComplete = new();
        public readonly Signal buyHelpFailed = new();
        public readonly Signal buyHelpHilight = new();
        public readonly Signal zeroStar = new();
        public readonly Signal swithToQuizBoss = new();
    }

    public sealed class TutorialEvents : BaseTutorialEvents
    {
        public readonly Signal correct = new();
    }
}
