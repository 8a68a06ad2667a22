/*
 * Plays quiz documents that have been damaged at random and passes when each one either runs to a
 * stop or shows "cannot-start". For each seed one signed-in app goes through a row of sheets:
 * Spoil damages a copy, Play starts it and steps through it, and Fiddle makes the pupil's moves.
 * The earlier sheets start as ordinary sheets, the later ones as duels. One Random per seed feeds
 * all these choices, so adding or moving a draw changes what a known seed replays. A separate test
 * answers one sheet whose text holds half a surrogate pair.
 */
using Lumora.Classroom.Content;
using Lumora.Tests.Quiz;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Quiz;
using Xunit.Abstractions;

namespace Lumora.Tests.Endurance;

public sealed class MutatedQuizTests(ITestOutputHelper output)
{
    private const int MostSteps = 200;
    /// <summary>
    /// Any of these on the screen ends the loop in Play.
    /// </summary>
    private static readonly string[] Endings = ["result", "failure", "cannot-start"];

    [Fact]
    public void A_spoilt_sheet_is_played_or_says_that_it_cannot_start()
    {
        var sheetsInAGame = Endurance.Size(25, 50);
        // With 25 sheets this is 20, so indexes 0 to 19 are ordinary sheets and 20 to 24 are
        // duels.
        var firstDuel = sheetsInAGame * 4 / 5;
        var (played, refused) = (0, 0);
        Endurance.Run(output, $"games of {sheetsInAGame} quiz documents", Endurance.Size(1, 200), seed =>
        {
            var random = new Random(seed);
            using var app = TestApp.SignedIn(Journeys.Pupil, width: 360, height: 640);
            app.AllowReports("");
            app.Classroom.Fail("/functions/");
            var sheets = DemoContent.Shared.Quizzes(random.Pick(["M-0001", "M-0002", "M-0003", "M-0004"]), $"{app.Classroom.Url}/cdn")!;
            for (var count = 0; count < sheetsInAGame; count++)
            {
                var sheet = Spoil((JObject)random.Pick([.. sheets]).DeepClone(), random);
                if (count == firstDuel)
                    app.BackToTheMap();
                // The exception is wrapped so that the failure message carries the spoilt sheet
                // itself, which the seed alone would not show.
                if (Record.Exception(() => Play(app, sheet, asDuel: count >= firstDuel, random)) is { } fault)
                    throw new InvalidOperationException($"This sheet broke the game: {sheet}", fault);
                // This must be read before the next sheet starts, while the screen still belongs
                // to this one.
                _ = app.IsShown("cannot-start") ? refused++ : played++;
            }

            app.BackToTheMap();
        });
        output.WriteLine($"{played} were played, and {refused} could not start");
        // If each sheet were refused, the game's play would not have been tested at all.
        Assert.NotEqual(0, played);
    }

    [Fact]
    public void An_answer_that_cannot_be_turned_back_for_its_stamp_still_counts()
    {
        using var app = Sheets.Offline();
        app.AllowReports("QzMathSymbol::Encode");
        app.StartSheet(Sheets.Of(10, limit: 1, Sheets.Sum("half an emoji: \uD83D", ("answer", "#BEGIN-TABLE\nTL:1-2\n5\n#END-TABLE"))));
        app.AnswerAndGoOn(true);
        Assert.True(app.HasReported("QzMathSymbol::Encode"));
    }

    /// <summary>Cuts the sheet down to one question and a spare, and spoils that question or the whole.</summary>
    private static JObject Spoil(JObject sheet, Random random)
    {
        var mutator = new Mutator(random);
        // GetItems may draw the same question twice. Each is cloned on its own, so spoiling the
        // first leaves the spare whole.
        var questions = new JArray(random.GetItems([.. sheet["questions"]!], 2).Select(question => question.DeepClone()));
        (questions[0]["order"], questions[1]["order"]) = ("1", "Random");
        (sheet["limit"], sheet["questions"]) = (1, questions);
        // One sheet in four is spoilt as a whole. If the root then is no longer an object, an
        // empty one takes its place, because the game is started with a JObject.
        if (random.Next(4) == 0)
            return mutator.Json(sheet) as JObject ?? [];

        // Json works on a copy, so its result has to be stored. It may have turned the question
        // into a number or a list, hence the type test that follows.
        questions[0] = mutator.Json(questions[0]);
        if (questions[0] is JObject question && random.Pick(["answer", "choices", "description"]) is var key
            && question[key] is JValue text)
            question[key] = mutator.Text($"{text}");
        return sheet;
    }

    private static void Play(TestApp app, JObject sheet, bool asDuel, Random random)
    {
        // Coins are set afresh, so what an earlier sheet in the same app spent or earned does not
        // matter.
        QzPrefs.SetCoin(10);
        if (asDuel)
            app.StartDuel(sheet);
        else
            app.StartSheet(sheet);
        // Looked up after the start; Single throws unless exactly one quiz is active.
        var runner = app.Stage.Window.FindAll<QzBaseQuiz>(activeOnly: true).Single();

        // A duel draws again until somebody falls, which may be far off.
        for (var (step, answers) = (0, 0); !Endings.Any(app.IsShown) && !(answers == 2 && runner.AwaitsAnswer); step++)
        {
            // Steps count from 0, so a play that has not ended after 200 rounds fails with the
            // texts then on screen.
            Assert.True(step < MostSteps, $"The play does not end: {string.Join(" | ", app.Texts())}");
            if ((app.Reachable("next") ?? app.Reachable("start-duel")) is { } next)
            {
                app.Tap(TestStage.Middle(next));
            }
            else if (runner.AwaitsAnswer)
            {
                answers++;
                Fiddle(app, runner, random);
                // A question that the random moves did not settle is pushed on by force, or one
                // without a right answer would hold the loop until the step limit.
                if (runner.AwaitsAnswer)
                    runner.EditorCheatRaiseNext();
            }

            if (app.IsShown("tutorial-frame"))
                app.Press(Key.Escape);
            app.RunFor(0.25);
            app.Until(() => true);
        }
    }

    /// <summary>A spoilt question may have no right answer, so the pupil tries its controls at random.</summary>
    private static void Fiddle(TestApp app, QzBaseQuiz runner, Random random)
    {
        app.Look();
        if (app.IsShown("tutorial-frame"))
            app.Press(Key.Escape);
        for (var move = 0; move < 3 && runner.AwaitsAnswer; move++)
        {
            // The points are gathered again for each move, since the last one may have changed the
            // controls. Middles that lie outside the question area are dropped.
            var parts = runner.Node.Find("questions")!.SelfAndDescendants(activeOnly: true).Select(TestStage.Middle)
                .Where(runner.Node.Find("questions")!.Contains).ToList();
            if (random.Next(2) == 0)
                app.Tap(random.Pick(parts));
            else
                app.Drag(random.Pick(parts), random.Pick(parts));
        }

        // The order matters: "hint" can open the dialog that "got-it" closes. Each button is
        // looked up just before its tap, because the tap before may have shown or hidden it.
        foreach (var name in (string[])["hint", "got-it", "help", "submit", "attack"])
        {
            if (app.Reachable(name) is not { } button)
                continue;
            app.Tap(TestStage.Middle(button));
            app.Look();
        }
    }
}
