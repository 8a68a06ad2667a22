/*
 * Plays whole duels through the test app and checks how they end: the events raised, the score
 * queued as a statistic, what the screen shows and which boss is chosen. The usual path is a boss
 * sheet handed to StartDuel, then Fight with a string of moves, where A attacks with the right
 * answer, x answers wrongly and D defends. One app may play several duels while its queue of
 * statistics keeps growing, so a test reads the newest entry or skips the older ones.
 */
using Lumora.Classroom.Content;
using Lumora.Screens;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;
using QzGamekit.Quiz;

namespace Lumora.Tests.Quiz.Duel;

public sealed class DuelRuleTests
{
    /// <summary>
    /// The sheet has as many questions as the boss has hit points, so without bossMustDie one miss
    /// or guard leaves the boss standing at the end. xAADAA lands four hits on six hit points, a
    /// draw worth two stars, and its guard starts the combo again at one. In xDxxx the guard heals
    /// the first miss; the last miss raises failure in place of incorrect with a question still
    /// left, and nothing is stored. A pre-test goes on whatever its score, another sheet from two
    /// stars up.
    /// </summary>
    [Fact]
    public void Each_course_of_a_duel_raises_its_events_and_stores_what_it_earned()
    {
        using var app = Sheets.Offline();
        var duel = app.Get<QzQuizBoss>();
        var raised = Record(duel.stateEvents);
        (string Moves, int BossHP, bool MustDie, bool PreTest, string Events, int? Stored, bool GoesOn)[] courses =
        [
            ("AAA", 3, false, false, "combo1 combo2 combo3 complete threeStar", 3, true),
            ("xAADAA", 6, false, false, "incorrect combo1 combo2 guard combo1 combo2 draw drawTwoStar", 2, true),
            ("AAAAAAx", 7, false, false, "combo1 combo2 combo3 combo4 combo5 combo5 incorrect draw drawTwoStar", 2, true),
            ("xxA", 3, false, false, "incorrect incorrect combo1 draw drawOneStar", 1, false),
            ("xx", 2, false, false, "incorrect incorrect failure", 0, false),
            ("xDxxx", 6, false, false, "incorrect guard incorrect incorrect failure", null, false),
            ("xxxx", 4, false, true, "incorrect incorrect incorrect incorrect failure", 0, true),
            ("xxA", 1, true, false, "incorrect incorrect combo1 complete oneStar", 1, false),
            ("xxA", 1, true, true, "incorrect incorrect combo1 complete oneStar", 1, true),
            ("xxxxxA", 1, true, true, "incorrect incorrect incorrect incorrect incorrect combo1 failure", null, true),
        ];
        foreach (var course in courses)
        {
            var sheet = Duels.Sheet(order: 15, course.BossHP);
            sheet["title"] = course.PreTest ? "Pre-Test" : "Post-Test";
            // Records of earlier courses stay in the queue, so its present length marks where this
            // course's record would begin.
            var queued = Statistics().Count;
            raised.Clear();
            app.StartDuel(sheet);
            app.Fight();
            duel.bossMustDie = course.MustDie;
            app.Fight(course.Moves);
            var goesOn = app.IsShown("next-sheet");
            duel.RaiseNext();

            // A duel that stored nothing gives null here, and one that stored two records makes
            // SingleOrDefault throw.
            var stored = (int?)Statistics().Skip(queued).SingleOrDefault()?["score"];
            // The observed values replace just three elements of the row, so a failure message
            // still shows the moves and settings that led to it.
            Assert.Equal(course, course with { Events = string.Join(' ', raised), Stored = stored, GoesOn = goesOn });
        }
    }

    /// <summary>
    /// The moves Ax use up both questions and leave the boss one of its two hit points. The index
    /// counts from zero, so 2 goes with the caption of round 3, and the third stamp repeats the
    /// first question's id.
    /// </summary>
    [Fact]
    public void A_boss_that_outlives_its_questions_draws_again_unless_the_draw_is_empty()
    {
        using var app = Sheets.Offline();
        var duel = app.Get<QzQuizBoss>();
        app.StartDuel(Duels.Sheet(order: 15, count: 2));
        app.Fight("Ax");
        Assert.Equal(2, duel.BoundKind!.index);
        Assert.Equal([Captions.Duel.Round(3)], app.Texts(app.Find("round")));
        app.Fight("A");
        var stamps = Statistics()[0]["questions"]!;
        Assert.Equal(["01", "02", "01"], stamps.Select(stamp => $"{stamp["id"]}"[^2..]));
        // The indexer returns null for an absent key but a token for a JSON null, so this demands
        // that the stamp has no buyHint key.
        Assert.Null(stamps[0]!["buyHint"]);

        var empty = Duels.Sheet(order: 19, count: 1);
        // With this order the only question is not drawn: the duel fails before any move is made,
        // yet a score of 0 is stored.
        empty["questions"]![0]!["order"] = "7";
        app.StartDuel(empty);
        app.Fight();
        Assert.True(app.IsShown("duel/failure"));
        Assert.Equal(0, (int?)Sheets.Stored(19)?["score"]);
    }

    [Fact]
    public void A_broken_question_is_replaced_and_a_duel_of_nothing_else_does_not_start()
    {
        using var app = Sheets.Offline();
        app.AllowReports("question image not found", "QzQuizBoss::LoadQuestion");
        foreach (var broken in (JObject[])[Sheets.Sum("เสีย", ("image", "http://127.0.0.1:1/gone.png")), Sheets.Sum("เสีย", ("type", "essay"))])
        {
            // With a limit of one, the good question can be played only by taking the place of the
            // broken one.
            app.StartDuel(Sheets.Of(15, limit: 1, broken, Sheets.Sum("ดี")));
            app.Fight("A");
            Assert.Equal("ดี", (string?)Statistics()[^1]["questions"]!.Single()["title"]);

            // Order 19 is played with the broken question alone, so the duel stored under 15
            // cannot affect the check for null.
            app.StartDuel(Sheets.Of(19, limit: 1, broken));
            app.Tap("start-duel");
            app.Tap("cannot-start/to-map");
            Assert.Null(Sheets.Stored(19));
        }
    }

    /// <summary>
    /// The stored sheet and the played one are separate objects built alike, so the match rests on
    /// their content. The two rounds differ only in the order.
    /// </summary>
    [Fact]
    public void Only_the_stored_pre_test_is_marked_as_such_and_offers_no_retry()
    {
        using var app = Sheets.Offline();
        QzPrefs.SetMapPre(Sheets.Map, Duels.Sheet(order: 1, count: 1));
        foreach (var order in (int[])[1, 15])
        {
            app.StartDuel(Duels.Sheet(order, count: 1));
            app.WinDuel();
            Assert.Equal((order == 1, order != 1), ((bool)Statistics()[^1]["pre"]!, app.IsShown("result/retry")));
        }
    }

    /// <summary>
    /// Map numbers wrap around the fifteen of the full set: 16 gives 1 and 32 gives 2. Given only
    /// numbers 1 and 2, map 3 gives 1. A template named after the sheet's id wins over number and
    /// level, and a missing level falls back to another boss of the same number.
    /// </summary>
    [Theory]
    [InlineData("Q-0001-000008", 15, "hard", null, "Q-0015-hard")]
    [InlineData("Q-0001-000008", 16, "tutorial", null, "Q-0001-easy")]
    [InlineData("Q-0001-000008", 32, "fiendish", null, "Q-0002-post")]
    [InlineData("fight", 3, "normal", null, "Q-0003-normal")]
    [InlineData("fight", 3, "easy", "Q-0001-easy fight", "fight")]
    [InlineData("Q-0001-000008", 3, "easy", "pre Q-0002-easy Q-0001-easy", "Q-0001-easy")]
    [InlineData("Q-0001-000008", 2, "hard", "Q-0001-easy Q-0002-easy", "Q-0002-easy")]
    [InlineData("Q-0001-000008", 2, "hard", "mystery", "mystery")]
    public void Every_sheet_gets_a_boss(string id, int map, string level, string? names, string expected)
    {
        var templates = names?.Split(' ').Select(name => new Template(name, () => new Node())).ToList() ?? BossTemplates.All;
        Assert.Equal(expected, QzBossModels.Choose(JObject.FromObject(new { _docId = id, map, level }), templates)?.Name);
    }

    [Fact]
    public void A_boss_without_a_number_is_fought_like_any_other()
    {
        using var app = Sheets.Offline();
        // The renamed copy is the only template, so no numbered boss can be chosen instead; it
        // must be set before StartDuel.
        app.Get<QzQuizBoss>().bossTemplates = [BossTemplates.All[0] with { Name = "mystery" }];
        app.StartDuel(Duels.Sheet(order: 15, count: 1));
        app.WinDuel();
        Assert.True(app.IsShown("boss-place/mystery") && app.IsShown("duel/result"));
    }

    [Theory]
    [InlineData("M-0001")]
    [InlineData("M-0002")]
    [InlineData("M-0003")]
    [InlineData("M-0004")]
    public void Every_demo_duel_fits_the_smallest_screen_and_takes_each_kind_as_attack_and_defense(string map)
    {
        using var app = TestApp.SignedIn("s02");
        var duel = app.Get<QzQuizBoss>();
        foreach (var sheet in DemoContent.Shared.Quizzes(map, $"{app.Classroom.Url}/cdn")!.Cast<JObject>().Where(QuizRecord.IsDuel))
        {
            // Each question twice, after a miss that leaves something to heal.
            var turns = sheet["questions"]!
                .SelectMany(question => (JToken[])[Sheets.Sum(""), question.DeepClone(), question.DeepClone()]).ToArray();
            var played = Sheets.Of(15, turns.Length, turns);
            played["map"] = sheet["map"];
            app.StartDuel(played);
            // Each group of three is a filler to miss, then the same demo question twice. The loop
            // relies on the duel asking them in this order.
            for (var turn = 0; turn < turns.Length; turn += 3)
            {
                app.Fight("x");
                app.Step();
                var kind = (QzQuizKind)duel.BoundKind!;
                Assert.All(kind.Node.FindAll<TextGraphic>(activeOnly: true), label => Assert.True(label.Fits, label.Text));
                // A scroll range of zero means the whole page fits without scrolling.
                Assert.Equal(0, kind.m_Page.Scroll.Range);
                app.Fight("DA");
                // The guard heals the miss and each group lands one hit. With 12 turns, the second
                // group has turn 3 and leaves 12 - 1 - 1 = 10 hit points.
                Assert.Equal((duel.GetPlayerMaxHP(), turns.Length - turn / 3 - 1), (duel.GetPlayerHP(), duel.BossHP));
            }
        }
    }

    private static List<JObject> Statistics() => Sheets.Queued(QzFirebaseTasks.AddStatistic);

    /// <summary>The names of the events that tell how the duel goes, as they are raised.</summary>
    private static List<string> Record(QzQuizBoss.StateEvents events)
    {
        var raised = new List<string>();
        // The cast requires each remaining public field to be a Signal, so a field of another type
        // added to the events would make it throw.
        foreach (var field in events.GetType().GetFields().Where(field => field.Name is not ("load" or "ready" or "question")))
            ((Signal)field.GetValue(events)!).Listen(() => raised.Add(field.Name));
        // The listeners keep adding to this same list, which is why a caller clears it between
        // duels and does not record again.
        return raised;
    }
}
