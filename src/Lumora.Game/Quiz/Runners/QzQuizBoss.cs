/*
 * Runs the rules of a duel, from the sheet's set-up to the point where an ending takes over.
 * OnInitialize draws the questions and fills the boss's HP; RaiseNext then shows a question, and
 * RaiseSubmit scores the answer and passes it to Attack, Defend or TakeHit. A beaten boss is
 * noticed at the next RaiseNext, not in Attack, whereas a pupil without HP loses at once in
 * TakeHit. Score, streak and both HP values carry over when the questions are drawn again.
 */
using QzGamekit.Quiz;

namespace QzGamekit.Game;

/// <summary>Plays one sheet as a duel: a right attack hurts the boss, a right defense heals the pupil, and a wrong answer hurts.</summary>
public sealed partial class QzQuizBoss : QzBaseQuiz
{
    /// <summary>When the questions run out while the boss lives, draw again instead of ending in a draw.</summary>
    public bool bossMustDie;

    private int m_BossMaxHP;
    private int m_BossHP;
    private int m_ScoreMax;
    private int m_Combo;
    private int m_IndexOffset;
    private bool m_DrawHasQuestion;

    public int BossHP => m_BossHP;

    /// <summary>The right attacks in a row.</summary>
    public int Combo => m_Combo;

    /// <summary>In a pre-test a wrong answer costs nothing.</summary>
    public bool IsPreTest => m_TestType == QuizRecord.PRE_TEST;

    public bool IsTest => m_TestType != QuizRecord.NO_TEST;

    /// <summary>The question's number, from 1, counted across draws.</summary>
    public int Round => m_IndexOffset + m_Index + 1;

    public bool HasNextSheet => m_NextQuiz is not null;

    protected override QzBaseQuiz Duel => this;

    protected override int IndexOffset => m_IndexOffset;

    public override void RaiseSubmit(bool attack, string? value, string? answer)
    {
        // Without a usage from TakeAnswer the submission is dropped before it can touch score,
        // streak or HP.
        if (TakeAnswer() is not { } usage)
            return;

        var correct = answer == value;
        m_ScoreMax++;
        m_Score += correct ? 1 : 0;
        // A right defense breaks the streak as a wrong answer does: attack, attack, defense,
        // attack, all right, gives 1, 2, 0, 1.
        m_Combo = correct && attack ? m_Combo + 1 : 0;
        ShowScore();
        Stamp(value, usage, correct);
        if (!correct)
            TakeHit();
        else if (attack)
            Attack();
        else
            Defend();
    }

    public override void RaiseNext(bool isCheating)
    {
        if (m_Ended)
            return;
        // Sets up a win with full score, which the check below ends at once.
        if (isCheating)
            (m_BossHP, m_Score) = (0, m_ScoreMax);
        if (m_BossHP <= 0)
        {
            EndBeaten();
            return;
        }

        HideLayouts();
        // The order of these cases matters. A sheet that has questions but could show none reports
        // cannotStart, not a draw. Drawing again requires that the last draw showed a question;
        // otherwise RaiseNext and DrawAgain would call each other without end.
        if (Advance())
            LoadQuestion();
        else if (m_Count > 0 && !HasShownQuestion)
            stateEvents.cannotStart.Raise();
        else if (bossMustDie && m_DrawHasQuestion)
            DrawAgain();
        else
            EndDrawn();
    }

    public void RaiseClearCombo() => m_Combo = 0;

    public override void RaiseForward()
    {
        if (SelectNextSheet() is not { } next)
            stateEvents.mapSelect.Raise();
        else if (QuizRecord.IsDuel(next))
            RaisePlay();
        else
            stateEvents.swithToQuizNormal.Raise();
    }

    protected override void OnInitialize()
    {
        Shuffle(reShuffle: false);
        // The sheet's limit is the number of right attacks needed, as Attack takes one HP each
        // time.
        m_BossHP = m_BossMaxHP = (int)m_Quiz["limit"]!;
        m_ScoreMax = m_Combo = 0;
        m_Ended = false;
        // EndBeaten may have hidden this button in the duel before.
        m_View.resultNext?.Show();
        m_View.resultRetry?.Active = !IsStoredPreTest;
        ShowBossHP();
        PlaceModel(playerTemplates, playerTarget, QzPrefs.GetAvatarID());
        if (QzBossModels.Choose(m_Quiz, bossTemplates) is { } boss)
            PlaceModel(_ => boss, bossTarget, boss.Name);
    }

    protected override void OnQuestionShown() => m_DrawHasQuestion = true;

    private void Shuffle(bool reShuffle)
    {
        // Adds the length of the draw just finished, so this must come before Draw. After a first
        // draw of 10 the offset is 10, and index 0 of the second draw is Round 11.
        m_IndexOffset = reShuffle ? m_IndexOffset + m_Count : 0;
        m_DrawHasQuestion = false;
        Draw(filled: false);
    }

    private void DrawAgain()
    {
        Shuffle(reShuffle: true);
        RaiseNext(false);
    }

    private void Attack()
    {
        m_BossHP--;
        ShowBossHP();
        // RaiseSubmit has already counted this hit, so m_Combo is at least 1. A streak of 1 takes
        // index 0, combo1; a streak of 7 is capped at 5 and takes index 4, combo5.
        stateEvents.Combos[Math.Min(m_Combo, stateEvents.Combos.Count) - 1].Raise();
        TeachOnce("Tutorial: Attack", tutorialEvents.attack);
    }

    private void Defend()
    {
        m_PlayerHP = Math.Max(0, Math.Min(m_PlayerHP + 1, m_PlayerMaxHP));
        ShowPlayerHP();
        stateEvents.guard.Raise();
        TeachOnce("Tutorial: Defense", tutorialEvents.defense);
    }

    private void TakeHit()
    {
        if (IsPreTest)
            QzLog.Log("Ignored Damage", memberName: nameof(RaiseSubmit));
        else
            m_PlayerHP--;
        ShowPlayerHP();
        if (m_PlayerHP < 1)
        {
            // The last hit raises the failure alone, without the incorrect signal or its tutorial.
            EndLost();
            return;
        }

        stateEvents.incorrect.Raise();
        TeachOnce("Tutorial: Incorrect", tutorialEvents.incorrect);
    }

    private void ShowBossHP() => ShowHP(m_View.bossHP, m_View.bossHPSlider, m_BossHP, m_BossMaxHP);
}
