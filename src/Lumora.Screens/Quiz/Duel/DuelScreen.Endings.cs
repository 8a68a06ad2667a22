/*
 * Turns the duel's closing events into a scene in the arena, an interlude and then a result panel.
 * BindEndings ties won, drawn and lost to a handler each, and ties the two ways out, to the normal
 * quiz and to the map, to their steps. The handlers start the acting at once and pass the opening
 * of the panel to the interlude as a callback. Pre-tests go through EndPreTest, whether drawn or
 * lost, and get the same kind words.
 */
using QzGamekit.Quiz;
using Words = Lumora.Screens.Captions.Duel;

namespace Lumora.Screens.Quiz;

// Each ending is acted out in the arena before its panel opens.
public sealed partial class DuelScreen
{
    private void BindEndings()
    {
        var events = _duel.stateEvents;
        events.complete.Bind(OnWon);
        events.draw.Bind(OnDrawn);
        events.failure.Bind(OnLost);
        // Both panels are captioned, since a duel can end in either.
        events.ready.Bind(() => _shared.Result.Next.Caption.Text = _shared.Failure.Next.Caption.Text =
            _duel.HasNextSheet ? Captions.Runner.NextSheet : Captions.World.ChooseLesson);

        // This screen goes first: hiding it brings the world back, which the normal quiz then puts away again.
        events.swithToQuizNormal.Bind(_duel.DestroyItSelf);
        events.swithToQuizNormal.Bind(_duel.BuildQuizCanvas);
        events.swithToQuizNormal.Bind(_duel.QuizRaisePlay);
        // As above, this screen is destroyed first; then the map is opened and told to update.
        events.mapSelect.Bind(_duel.DestroyItSelf);
        events.mapSelect.Bind(() => _duel.WorldMapSelectorSetActive(true));
        events.mapSelect.Bind(_duel.MapSelectorRaiseUpdate);
    }

    private void OnWon()
    {
        // Picked by the stars now, before the interlude, and kept for the panel.
        var praise = Captions.Runner.Results[_duel.StarsEarned];
        _arena.Victory();
        _interlude.Finale("trophy", Words.Won, Words.WellFought, () => _shared.Result.Open(Words.Won, praise, "win", cheers: true));
    }

    private void OnDrawn()
    {
        // With enough stars to pass, the message says the stage is cleared; with fewer, it is the
        // usual one for that count. A pre-test uses neither.
        var message = _duel.StarsEarned >= QzBaseQuiz.STARS_TO_PASS ? Words.DrawnMessage : Captions.Runner.Results[_duel.StarsEarned];
        _arena.Draw(_duel.IsPreTest ? Words.WellFought : Words.Drawn);
        if (_duel.IsPreTest)
            EndPreTest(_shared.Result);
        else
            _interlude.Finale("flag", Words.Drawn, Words.OutOfQuestions,
                () => _shared.Result.Open(Words.Drawn, message, "draw", cheers: true));
    }

    private void OnLost()
    {
        // A loss with no hit points left still has its last blow to show. Any other loss means
        // that the questions ran out, so no blow is acted.
        if (_duel.GetPlayerHP() < 1)
        {
            _arena.BossAttack(hurts: true);
            // The avatar falls 0.9 seconds after the attack starts, which leaves 0.3 for the hit
            // to be seen.
            _arena.Node.After(Arena.SecondsToImpact + 0.3f, _arena.Defeat);
            _interlude.Wrong(Captions.Runner.FailureTitle, () => _shared.ShowFailure(Words.Lost));
        }
        else if (_duel.IsPreTest)
        {
            // Acted as a draw, so the avatar cheers although the duel counts as lost.
            _arena.Draw(Words.WellFought);
            EndPreTest(_shared.Failure);
        }
        else
        {
            _arena.Defeat();
            _interlude.Finale("flag", Words.Lost, Words.OutOfQuestions, () => _shared.ShowFailure(Words.Lost));
        }
    }

    /// <summary>A pre-test asks what has not been taught yet, so it never ends sadly.</summary>
    private void EndPreTest(ResultPanel panel) => _interlude.Finale("flag", Words.PreTestDone, Words.WellFought,
        () => panel.Open(Words.PreTestDone, Words.PreTestMessage, "draw", cheers: true));
}
