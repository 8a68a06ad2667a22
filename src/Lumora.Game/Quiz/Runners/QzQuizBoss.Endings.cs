/*
 * Settles a duel when RaiseNext finds the boss beaten or the questions used up, or when TakeHit
 * finds the pupil out of HP. The endings call End before raising their signals, and m_Ended then
 * makes a later RaiseNext return at once. A win or a draw is stored through Save, while a loss by
 * damage stores nothing.
 */
using QzGamekit.Quiz;

namespace QzGamekit.Game;

// Won, drawn or lost, and what each leaves in the store.
public sealed partial class QzQuizBoss
{
    private const int MOST_STARS_IN_A_DRAW = 2;

    private bool m_Ended;

    private bool IsStoredPreTest => QuizRecord.DocID(QzPrefs.GetMapPre(MapID)) == QuizRecord.DocID(m_Quiz);

    public void RaiseWin() => RaiseWin(m_Score, m_ScoreMax);

    public void RaiseWin(int score, float scoreMax)
    {
        End();
        // Save takes the lower of this and the duel's own stars, so a caller's score can lower the
        // stored result but not lift it.
        Save(Stars(score, scoreMax));
        stateEvents.complete.Raise();
        RaiseStars(Stars(score, scoreMax));
    }

    public void RaiseLose() => stateEvents.failure.Raise();

    private void End() => m_Ended = m_Blocking = true;

    private void EndBeaten()
    {
        var stars = Stars(m_Score, m_ScoreMax);
        if (!Passes(stars))
            m_View.resultNext?.Hide();
        if (stars == 0)
            EndLost();
        else
            RaiseWin();
    }

    private void EndDrawn()
    {
        // Saving comes before the zero-star check, so a draw that turns into a loss is stored too.
        Save(MOST_STARS_IN_A_DRAW);
        if (StarsEarned == 0)
        {
            EndLost();
            return;
        }

        End();
        m_View.drawNext?.Active = StarsEarned >= STARS_TO_PASS;
        stateEvents.draw.Raise();
        (StarsEarned == 1 ? stateEvents.drawOneStar : stateEvents.drawTwoStar).Raise();
    }

    private void EndLost()
    {
        End();
        m_View.failureNext?.Active = IsPreTest;
        RaiseLose();
    }

    private void Save(int maxScore) => SaveResult(Math.Min(Stars(m_Score, m_ScoreMax), maxScore), IsStoredPreTest);
}
