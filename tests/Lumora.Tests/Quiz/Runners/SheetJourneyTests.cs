/*
 * Plays sheets as a pupil would, with taps, keys and drags, and compares the local store with the
 * classroom's records. One journey finishes a sheet offline and restarts, one leaves halfway, and
 * one goes through the tutorial sheets. AssertAgreement compares both sides after a sheet, waiting
 * for the score to arrive. FollowOverlay carries out what the tutorial overlay asks for and
 * returns what it said.
 */
using Lumora.Screens;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Quiz;

public sealed class SheetJourneyTests
{
    /// <summary>
    /// Sheet 9 gets four right out of five, which is 2.4 and rounds to two stars and two coins.
    /// Sheet 10 is played without a mistake for three more, hence five in total.
    /// </summary>
    [Fact]
    public void Stars_coins_and_unlock_agree_in_store_and_classroom_online_and_after_a_spell_offline()
    {
        using var app = TestApp.SignedIn("s02");
        var coins = QzPrefs.GetCoin();
        app.OpenLevel(9);
        _ = app.Question;
        app.Screenshot("quiz-question");
        Assert.True(app.Shows("ด่าน : 9"));
        app.Answer();
        app.Screenshot("quiz-correct");
        app.Press(Key.Enter);
        app.Answer(rightly: false);
        app.Screenshot("quiz-incorrect");
        app.Tap("dialog-incorrect/next");
        app.AnswerAndGoOn(true, true, true);
        AssertAgreement(app, order: 9, stars: 2, coins + 2);

        app.Tap("result/next-sheet");
        _ = app.Question;
        // The network goes once the question is up, so sheet 10 is opened online and finished
        // offline.
        app.Host.IsNetworkReachable = false;
        app.AnswerAndGoOn(true, true, true, true, true);
        app.Tap("result/to-map");
        // Level 11 opens from the local unlock alone, as the classroom has not heard of sheet 10
        // yet.
        app.TapLevel(11);
        Assert.True(app.IsShown("play-level"));
        app.RunFor(10);
        Assert.Null(app.Classroom.ReadPupil("s02", $"sheets/{Sheets.Map}/{Sheets.Id(10)}/score"));

        // The restart comes before the network returns, so the result has to survive on disk to
        // reach the classroom.
        app.Restart();
        app.Host.IsNetworkReachable = true;
        app.EnterWorld();
        AssertAgreement(app, order: 10, stars: 3, coins + 5);
        Assert.Equal(Sheets.Id(10), (string?)app.Classroom.ReadPupil("s02", $"info/cursor/maps/{Sheets.Map}"));
    }

    /// <summary>
    /// The wrong answer costs a heart and the right one leaves its dialog open, so there is
    /// something to forget when the pupil leaves.
    /// </summary>
    [Fact]
    public void Leaving_in_the_middle_asks_first_and_keeps_nothing()
    {
        using var app = TestApp.SignedIn("s02", height: 1170);
        app.OpenLevel(9);
        app.AnswerAndGoOn(false);
        var question = app.Question;
        app.Screenshot("quiz-tall", afterSeconds: 1.2);
        Assert.Equal(["music-quiz"], app.Music);

        app.Press(Key.Escape);
        app.Screenshot("quiz-leave");
        app.Tap("dialog-leave/no");
        // Declining must keep the very same question object, not build an equal one.
        Assert.Same(question, app.Question);
        app.Answer();
        app.Tap("hud/leave");
        app.Tap("dialog-leave/yes");
        app.RunFor(3);
        Assert.Equal(["music-world"], app.Music);
        Assert.Empty(app.Classroom.Calls(QzFirebaseTasks.AddStatistic));

        app.OpenLevel(9);
        _ = app.Question;
        // Reopening the sheet must bring back neither the dialog that was open on leaving nor the
        // lost heart.
        Assert.False(app.IsShown("dialog-correct") || app.IsShown("dialog-leave"));
        Assert.Equal(app.Get<QzQuiz>().GetPlayerMaxHP(), app.Get<QzQuiz>().GetPlayerHP());
    }

    [Fact]
    public void A_new_pupil_follows_the_overlay_through_the_tutorial_sheet_of_every_kind()
    {
        using var app = TestApp.SignedIn("s01");
        app.Find("world-tutorial");
        app.OpenLevel(1);
        for (var order = 1; order <= 6; order++)
        {
            // The first sheet is answered wrongly on purpose, because that brings the overlay back
            // to explain hearts. It therefore ends with two stars and the others with three.
            var isFirst = order == 1;
            _ = app.Question;
            Assert.False(app.IsShown("hint") || app.IsShown("help"));

            app.Screenshot($"quiz-tutorial-{order}");
            // The list ends with the step named, so the second from the end is the one said just
            // before it.
            Assert.Equal(Captions.Runner.TeachCorrect, FollowOverlay(app, until: Captions.Runner.TeachProgress)[^2]);

            app.Answer(rightly: !isFirst);
            Assert.Equal(isFirst, app.IsShown("quiz/tutorial"));
            if (isFirst)
                Assert.Equal([Captions.Runner.TeachHearts, Captions.Runner.TeachGoOn], FollowOverlay(app, Captions.Runner.TeachGoOn));
            else
                app.Tap("dialog-correct/next");

            Assert.Equal(isFirst ? 2 : 3, app.Get<QzQuiz>().StarsEarned);
            app.Tap("result/next-sheet");
        }

        // The sheet after the sixth is of type "boss" and does not open in the ordinary quiz
        // layer.
        Assert.False(app.IsShown("quiz-layer/quiz"));
        Assert.Equal("boss", (string?)QzPrefs.GetQuiz()!["type"]);
    }

    /// <returns>What the steps said, up to the one named.</returns>
    private static List<string> FollowOverlay(TestApp app, string until)
    {
        var said = new List<string>();
        // The condition is tested after a step has been carried out, so the step named is
        // performed too. The list starts empty, which guarantees a first round.
        while (said.LastOrDefault() != until)
        {
            // The hand shows a gesture once. Where the answer takes more, the pupil finishes it alone.
            if (said.Count > 0 && !app.IsShown("quiz/tutorial"))
            {
                app.FillIn();
                app.RunFor(0.5);
            }

            Assert.True(app.IsShown("quiz/tutorial"), $"The overlay left the pupil alone after: {said.LastOrDefault()}");
            var step = app.Find("quiz/tutorial").Require<TutorialOverlay>().Step!;
            said.Add(step.Text);
            // The limit ends a tutorial that repeats itself and prints the steps said so far.
            Assert.True(said.Count < 12, string.Join('\n', said));
            // A step without the hand is tapped away on its frame. With the hand, a destination
            // means a drag between two nodes, a swipe means a drag by an offset, and anything else
            // is a tap. The "is var" pattern always matches and merely names the starting point.
            if (!step.ShowsHand)
                app.Tap("quiz/tutorial-frame");
            else if (step.Destination is not null)
                app.Drag(step.Target!()!, step.Destination()!);
            else if (step.Swipe != Vector2.Zero && app.Reach(step.Target!()!) is var start)
                app.Drag(start, start + step.Swipe);
            else
                app.Tap(step.Target!()!);
            app.RunFor(0.5);
        }

        return said;
    }

    /// <summary>
    /// The coins are the expected total, not the gain. The wait for the score comes first because
    /// results arrive in the background, and the sheet after this one must be active on both sides.
    /// </summary>
    private static void AssertAgreement(TestApp app, int order, int stars, int coins)
    {
        var sheets = $"sheets/{Sheets.Map}";
        app.Until(() => app.Classroom.ReadPupil("s02", $"{sheets}/{Sheets.Id(order)}/score") is not null);
        Assert.Equal(stars, (int)app.Classroom.ReadPupil("s02", $"{sheets}/{Sheets.Id(order)}/score")!);
        Assert.True((bool)app.Classroom.ReadPupil("s02", $"{sheets}/{Sheets.Id(order + 1)}/isActive")!);
        Assert.Equal(coins, (int)app.Classroom.ReadPupil("s02", "info/coin")!);

        app.Until(() => QzPrefs.GetCoin() == coins);
        Assert.Equal(stars, (int)Sheets.Stored(order)!["score"]!);
        Assert.True((bool)Sheets.Stored(order + 1)!["isActive"]!);
    }
}
