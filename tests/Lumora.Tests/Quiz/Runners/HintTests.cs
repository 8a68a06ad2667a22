/*
 * Covers the two things a pupil can buy during a question: a hint for one coin and help for two.
 * The tests set the purse, start a sheet, and check which offers are shown, what is charged and
 * which purchases are stamped on the question. Offline, purchases change the local purse at once
 * and reach the classroom when the network returns. Calls to RaiseHelp bypass the button, to show
 * that the quiz itself refuses a purchase that is not on offer.
 */
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;
using QzGamekit.Quiz;
using QzGamekit.Quiz.DragDrop;
using QzGamekit.Quiz.Pair;

namespace Lumora.Tests.Quiz;

public sealed class HintTests
{
    [Fact]
    public void What_is_offered_follows_the_coins_and_the_question()
    {
        using var app = Sheets.Offline();
        app.AllowReports("QzQuiz::ReadHint");
        // No picture can be loaded from here. A question with this as its only hint must offer
        // none, but its help is unaffected.
        var picture = $"{app.Classroom.Url}/cdn/gone.png";
        (int Coins, (string, Newtonsoft.Json.Linq.JToken?)[] Changes, bool Hint, bool Help)[] cases =
        [
            (0, [], false, false),
            (1, [], true, false),
            (2, [], true, true),
            (2, [("hint", "")], false, true),
            (2, [("hint", ""), ("hintImage", picture)], false, true),
            (2, [("choices", "1|2")], true, false),
        ];
        foreach (var (coins, changes, hint, help) in cases)
        {
            // The purse is set before the sheet starts. One coin is enough for the hint alone and
            // two for either, as long as the question has something to sell.
            QzPrefs.SetCoin(coins);
            app.StartSheet(Sheets.Of(10, 1, Sheets.Sum("ข้อ 1", changes)));
            _ = app.Question;
            app.RunFor(0.5);
            Assert.Equal((hint, help), (app.IsShown("hint"), app.IsShown("help")));
        }
    }

    [Fact]
    public void No_frame_offers_what_cannot_be_bought_there()
    {
        using var app = Sheets.Offline(coins: 10);
        var bare = Sheets.Sum("ข้อ 2", ("hint", ""), ("choices", "1|2"));
        // Only the last frame is compared here, when the question has settled and both offers must
        // be out.
        Assert.Equal((true, true), Opening(app, () => app.StartSheet(Sheets.Of(10, 2, Sheets.Sum("ข้อ 1"), bare)))[^1]);

        app.Answer();
        var next = app.Reach(app.Find("dialog-correct/next"));
        // Every frame of the change to the second question is checked, so an offer that flashes up
        // for one frame and vanishes is caught too.
        Assert.All(Opening(app, () => app.Tap(next)), offers => Assert.Equal((false, false), offers));
        Assert.Equal("ข้อ 2", (string?)app.Question["title"]);
        app.Screenshot("quiz-nothing-to-buy");

        foreach (var title in new[] { "Pre-test", "Post-test" })
        {
            // The title alone turns this otherwise plain sheet into a test, where neither offer
            // may appear.
            var test = Sheets.Plain(order: 10, count: 2);
            test["title"] = title;
            Assert.All(Opening(app, () => app.StartSheet(test)), offers => Assert.Equal((false, false), offers));
        }

        app.Screenshot("quiz-post-test");
    }

    /// <summary>What each frame shows of the two offers, from the start until the question on screen has settled.</summary>
    private static List<(bool Hint, bool Help)> Opening(TestApp app, Action start)
    {
        var (frames, settled) = (new List<(bool, bool)>(), 0);
        var quiz = app.Get<QzQuiz>();
        // The start runs once as the loop begins. After that 20 frames in which the quiz awaits an
        // answer end it, and the limit of 600 frames stops a question that never comes from
        // hanging the test.
        for (start(); settled < 20; settled += quiz.AwaitsAnswer ? 1 : 0)
        {
            frames.Add((app.IsShown("hint-place/hint"), app.IsShown("help-place/help")));
            Assert.True(frames.Count < 600, "The question never came.");
            app.Step();
        }

        return frames;
    }

    [Fact]
    public void Every_purchase_made_offline_reaches_the_classroom()
    {
        using var app = Sheets.Offline(coins: 5);
        app.StartSheet(Sheets.Plain(order: 9, count: 2));
        app.Tap("hint");
        Assert.True(app.Shows(@"ครึ่งหนึ่งคือ \frac{1}{2}"));
        app.Screenshot("quiz-hint");
        app.Tap("got-it");
        // Opening the hint again is free, and so is the second call for help below. Of 5 coins, 1
        // goes on the hint and 2 on help, which leaves the 2 shown.
        app.Tap("hint-again");
        app.Press(Key.Escape);
        app.Tap("help");
        app.Get<QzQuiz>().RaiseHelp();
        Assert.Equal(2, app.ShownKind<QzDragDropQuiz>().Chips.Count(chip => chip.IsFree));
        Assert.Equal("2", app.Texts(app.Find("quiz/coin-count")).Single());
        app.Screenshot("quiz-helped");
        app.AnswerAndGoOn(true);

        // The second hint leaves too little for help.
        app.Tap("hint");
        app.Tap("got-it");
        app.Tap("no-help");
        Assert.Equal(1, QzPrefs.GetCoin());
        app.AnswerAndGoOn(true);
        var stamps = Sheets.Queued(QzFirebaseTasks.AddStatistic).Single()["questions"]!;
        Assert.Equal([(true, true), (true, false)], stamps.Select(stamp => ((bool)stamp["buyHint"]!, (bool)stamp["buyHelp"]!)));

        app.Host.IsNetworkReachable = true;
        app.Until(() => app.Classroom.ReadPupil("s02", $"sheets/{Sheets.Map}/{Sheets.Id(9)}/score") is not null);
        // The three purchases arrive in the order they were made and cost 4 of the 5 coins. The
        // classroom's 4 is the remaining coin plus 3 for the finished sheet, and the local purse
        // then follows.
        Assert.Equal([1, 2, 1], app.Classroom.Calls(QzFirebaseTasks.BuyHint).Select(call => (int)call["price"]!));
        Assert.Equal(4, (int)app.Classroom.ReadPupil("s02", "info/coin")!);
        app.Until(() => QzPrefs.GetCoin() == 4);
    }

    [Theory]
    [InlineData("drag-drop", "2", "1|2|3|4")]
    [InlineData("placeholder", "2", "1|2|3|4")]
    [InlineData("pair", "คี่|1|3||คู่|2|4", "")]
    [InlineData("number-picker", "123", "")]
    [InlineData("number-typer", "123", "")]
    [InlineData("drag-sort", "1|2|3|4", "")]
    public void Each_kind_is_answered_rightly_wrongly_and_with_bought_help(string type, string answer, string choices)
    {
        using var app = Sheets.Offline(coins: 2);
        // The same question is asked three times, to be answered rightly, wrongly, and rightly
        // after help. Two coins pay for help exactly once.
        var question = Sheets.Sum("ข้อ", ("type", type), ("description", "{___}"), ("answer", answer), ("choices", choices), ("answerLimit", 2));
        app.StartSheet(Sheets.Of(10, 3, question, question.DeepClone(), question.DeepClone()));
        app.AnswerAndGoOn(true, false);
        app.Tap("help");
        Assert.Equal(0, QzPrefs.GetCoin());
        app.AnswerAndGoOn(true);

        var stamps = Sheets.Queued(QzFirebaseTasks.AddStatistic).Single()["questions"]!;
        Assert.Equal([(true, false), (false, false), (true, true)], stamps.Select(stamp => ((bool)stamp["correct"]!, (bool)stamp["buyHelp"]!)));
    }

    [Fact]
    public void Help_that_would_change_nothing_on_screen_is_neither_offered_nor_charged()
    {
        using var app = Sheets.Offline();
        (string Type, string Answer, string Choices, int Limit, bool IsOffered)[] cases =
        [
            ("drag-drop", "2", "1|2|3", 1, false),
            ("drag-drop", "2", "1|2|3", 2, true),
            ("drag-drop", "2", "2|3|3", 0, false),
            ("pair", "คี่|1|3", "", 1, false),
            ("pair", "คี่|1|3", "5", 1, true),
            ("pair", "คี่|1||คู่|2||อื่น|3|4", "", 2, false),
            ("pair", "คี่|1|3||คู่|2", "", 2, true),
            ("placeholder", "1", "2|3", 0, false),
            ("number-picker", "=", "", 0, false),
            ("number-typer", "42", "4x", 0, false),
            ("drag-sort", "1|2", "", 0, false),
        ];
        // Help needs something to take away. For the answer 2 with the choices 1|2|3, a limit of 1
        // leaves nothing to remove while a limit of 2 does, and 2|3|3 has just one different wrong
        // choice.
        foreach (var (type, answer, choices, limit, isOffered) in cases)
        {
            QzPrefs.SetCoin(2);
            // A limit of 0 in the table means that the question has none: its limit is null and
            // answerLimit falls back to 3.
            var question = Sheets.Sum("ข้อ", ("type", type), ("description", "{___}"), ("answer", answer), ("choices", choices),
                ("limit", limit > 0 ? (JToken)limit : null), ("answerLimit", limit > 0 ? limit : 3));
            app.StartSheet(Sheets.Of(10, 1, question));
            _ = app.Question;
            app.RunFor(0.5);
            Assert.True(isOffered == app.IsShown("help"), $"{type} {answer} {choices}");
            if (isOffered)
                continue;

            // A press that reached the button before it was put away.
            var chips = FreeChips();
            // The call skips the hidden button. Neither the 2 coins nor the number of free chips
            // may change.
            app.Get<QzQuiz>().RaiseHelp();
            Assert.Equal((2, chips), (QzPrefs.GetCoin(), FreeChips()));
        }

        Assert.Empty(Sheets.Queued(QzFirebaseTasks.BuyHint));

        // Only these two kinds have their chips counted. The others give 0 both times, so for them
        // the coins are what is checked.
        int FreeChips() => app.ShownKind<QzQuizKind>() switch
        {
            QzDragDropQuiz kind => kind.Chips.Count(chip => chip.IsFree),
            QzPairQuiz kind => kind.Chips.Count(chip => chip.IsFree),
            _ => 0,
        };
    }

    [Fact]
    public void A_double_tap_on_next_buys_nothing()
    {
        using var app = Sheets.Offline(coins: 10);
        app.StartSheet(Sheets.Plain(order: 10, count: 2));
        // The spot is noted while help is still on screen. After the answer, the first tap there
        // moves on to the next question, and the second, 0.2 seconds later, must not buy the help
        // that belongs to that place.
        var overHelp = app.Reach(app.Find("help"));
        app.Answer();
        app.Reach(app.Find("dialog-correct/next"));
        app.Tap(overHelp);
        app.RunFor(0.2);
        app.Tap(overHelp);
        Assert.Equal(("ข้อ 2", 10), ((string?)app.Question["title"], QzPrefs.GetCoin()));
    }

    [Fact]
    public void An_unused_offer_draws_attention_after_twenty_seconds_unless_the_pupil_answers()
    {
        using var app = Sheets.Offline();
        var events = app.Get<QzQuiz>().stateEvents;
        var raised = new List<string>();
        events.buyHintHilight.Listen(() => raised.Add("hint"));
        events.buyHelpHilight.Listen(() => raised.Add("help"));
        app.StartSheet(Sheets.Plain(order: 10, count: 2));

        app.Answer();
        // Waiting on the answered question for longer than twenty seconds must raise nothing.
        app.RunFor(21);
        app.Tap("dialog-correct/next");
        app.Tap("help");
        // Help has been bought, so only the hint is still unused. After 18 seconds nothing has
        // been raised, and 3 more pass the twenty and bring the hint alone.
        app.RunFor(18);
        Assert.Empty(raised);
        app.RunFor(3);
        Assert.Equal(["hint"], raised);
    }
}
