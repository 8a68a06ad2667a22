/*
 * Plays whole sheets and checks what a result leaves behind: stars and coins in the store, the
 * next sheet's unlock and the statistic for the backend. The apps come from Sheets.Offline, whose
 * network is unreachable, so payloads stay in the queue where the tests can read them. A play must
 * be finished before its statistic is asked for.
 */
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Quiz;

public sealed class ResultTests
{
    /// <summary>
    /// The queue runs oldest first, so the last entry belongs to the latest play. It is read anew
    /// at each use and throws while nothing is queued.
    /// </summary>
    private static JObject LastStatistic => Sheets.Queued(QzFirebaseTasks.AddStatistic)[^1];

    /// <summary>
    /// A play pays the stars it adds to the best. From 10 coins, one star makes 11, two make 12, a
    /// second single star pays nothing, and three make 13.
    /// </summary>
    [Fact]
    public void Only_stars_above_the_best_pay_and_two_open_the_next_sheet()
    {
        using var app = Sheets.Offline(coins: 10);
        app.StartSheet(Sheets.Plain(order: 10, count: 3));

        (bool[] Answers, int Stars, int Best, int Coins, bool Opens)[] plays =
        [
            ([true, false, false], 1, 1, 11, false),
            ([true, true, false], 2, 2, 12, true),
            ([false, true, false], 1, 2, 12, false),
            ([true, true, true], 3, 3, 13, true),
        ];
        // The rows depend on their order, since the best score and the coins carry over from one
        // play to the next.
        foreach (var play in plays)
        {
            app.AnswerAndGoOn(play.Answers);
            Assert.Equal((play.Best, play.Coins), ((int)Sheets.Stored(10)!["score"]!, QzPrefs.GetCoin()));
            // The unlock follows the best score and survives a weaker play. The statistic's next
            // sheet and the button follow the play itself, so the third row has neither although
            // sheet 11 is stored.
            Assert.Equal(play.Best >= 2, Sheets.Stored(11) is not null);
            Assert.Equal((play.Stars, play.Opens ? Sheets.Id(11) : null), ((int)LastStatistic["score"]!, (string?)LastStatistic["next"]));
            Assert.Equal(play.Opens, app.IsShown("result/next-sheet"));
            Assert.Equal($"{play.Answers.Count(right => right)}000", app.Texts(app.Find("result/result-score")).Single());
            app.Until(() => app.Texts(app.Find("result/coin-total")).Single() == $"{play.Coins}");
            app.Screenshot($"quiz-result-{play.Stars}", afterSeconds: 1.5);
            app.Tap("result/retry");
        }

        // A play that improves nothing still queues its statistic.
        Assert.Equal(plays.Length, Sheets.Queued(QzFirebaseTasks.AddStatistic).Count);
    }

    /// <summary>
    /// The pupil has three hearts, so the third wrong answer ends a sheet of six questions.
    /// </summary>
    [Fact]
    public void Running_out_of_hearts_saves_the_answers_given_once()
    {
        using var app = Sheets.Offline();
        app.StartSheet(Sheets.Plain(order: 10, count: 6));
        app.AnswerAndGoOn(false, false);
        // These two seconds are spent on the third question and show up as its usage of 2000 to
        // 4000 milliseconds.
        app.RunFor(2);
        app.Answer(rightly: false);
        // A right answer handed in after the failure must change nothing: there is still one
        // statistic with three stamps, and the third stays marked as wrong.
        app.Get<QzQuiz>().RaiseSubmit(true, "2", "2");

        Assert.True(app.IsShown("failure/retry"));
        Assert.False(app.IsShown("failure/next-sheet"));
        app.Screenshot("quiz-failure");
        var statistic = Assert.Single(Sheets.Queued(QzFirebaseTasks.AddStatistic));
        var stamps = statistic["questions"]!.Cast<JObject>().ToList();
        Assert.Equal(3, stamps.Count);
        // The comparison covers the order of the properties as well as their names.
        Assert.Equal(
            ["id", "type", "title", "description", "image", "answer", "value", "usage", "correct", "buyHint", "buyHelp", "why"],
            stamps[2].Properties().Select(property => property.Name));
        Assert.Equal(
            [$"{Sheets.Id(10)}-03", "ข้อ 3", "2", "False"],
            ((string[])["id", "title", "answer", "correct"]).Select(key => (string?)stamps[2][key]));
        Assert.InRange((double)stamps[2]["usage"]!, 2000, 4000);
        Assert.Equal(stamps.Sum(stamp => (double)stamp["usage"]!), (double)statistic["usage"]!, precision: 3);
        Assert.Equal((0, "fox-1"), ((int)Sheets.Stored(10)!["score"]!, (string?)Sheets.Stored(10)!["avatar"]));
    }

    /// <summary>
    /// Four wrong answers would use up three hearts on an ordinary sheet, yet the pre-test leaves
    /// them at three and opens sheet 11. The post-test is answered without a mistake and still
    /// stores no next sheet, although its statistic names one and the button is shown.
    /// </summary>
    [Fact]
    public void Tests_cost_no_hearts_and_sell_nothing_and_only_the_pre_test_opens_the_next_sheet()
    {
        // The post-test has order 12 because the pre-test already stores sheet 11. Sheet 13 is
        // untouched, so its absence means something.
        using var app = Sheets.Offline();
        (int Order, string Title, bool Rightly, bool Opens)[] tests = [(10, "Pre-test", false, true), (12, "Post test", true, false)];
        foreach (var (order, title, rightly, opens) in tests)
        {
            var sheet = Sheets.Plain(order, count: 4);
            sheet["title"] = title;
            app.StartSheet(sheet);
            app.RunFor(0.5);
            Assert.False(app.IsShown("hint") || app.IsShown("help"));

            app.AnswerAndGoOn(rightly, rightly, rightly, rightly);
            Assert.Equal(3, app.Get<QzQuiz>().GetPlayerHP());
            Assert.True(app.IsShown("result/next-sheet"));
            Assert.Equal(Sheets.Id(order + 1), (string?)LastStatistic["next"]);
            Assert.Equal(opens, Sheets.Stored(order + 1) is not null);
        }
    }

    [Fact]
    public void A_result_that_is_on_screen_is_on_disk()
    {
        using var app = Sheets.Offline(coins: 10);
        app.StartSheet(Sheets.Plain(order: 10, count: 1));
        app.AnswerAndGoOn(true);

        // Quitting flushes the store and a power cut does not, so the files are put back as they were at the result.
        var files = Directory.GetFiles(app.Folder.Path, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes);
        app.Restart(() =>
        {
            foreach (var (path, bytes) in files)
                File.WriteAllBytes(path, bytes);
        });

        // One right answer out of one earns three stars, which raises the coins from 10 to 13.
        Assert.Equal((3, 13), ((int)Sheets.Stored(10)!["score"]!, QzPrefs.GetCoin()));
        Assert.True((bool)Sheets.Stored(11)!["isActive"]!);
        Assert.Single(Sheets.Queued(QzFirebaseTasks.AddStatistic));
    }
}
