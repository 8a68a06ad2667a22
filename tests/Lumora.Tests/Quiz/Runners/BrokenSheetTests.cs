/*
 * Feeds the quiz sheets with broken questions and checks what the pupil sees, what is reported and
 * what is queued for the classroom. A broken question gives way to a spare when the sheet has more
 * questions than its limit. Without a spare it is skipped, and a sheet left with nothing to ask
 * shows a way back to the world. Most tests run offline so that statistics stay in the queue where
 * they can be read, and going online later sends them.
 */
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Quiz;

public sealed class BrokenSheetTests
{
    private const string MissingPicture = "http://127.0.0.1:1/gone.png";

    [Fact]
    public void A_broken_question_is_reported_and_its_replacement_is_the_one_that_counts()
    {
        using var app = Sheets.Offline();
        app.AllowReports("RaiseBind", "QzQuiz::LoadQuestion");
        // Each entry fails in its own way: a picture that cannot be loaded, an unknown or missing
        // type, a missing answer, a description that is an object, a number of twenty digits, and
        // a sorting question with a single item.
        JToken[] broken =
        [
            Sheets.Sum("เสีย", ("image", MissingPicture)),
            Sheets.Sum("เสีย", ("type", "essay")),
            Sheets.Sum("เสีย", ("type", null)),
            Sheets.Sum("เสีย", ("answer", null), ("hintImage", null)),
            Sheets.Sum("เสีย", ("description", new JObject())),
            Sheets.Sum("เสีย", ("type", "number-picker"), ("answer", "12345678901234567890"), ("choices", "")),
            Sheets.Sum("เสีย", ("type", "drag-sort"), ("answer", "1"), ("choices", "")),
        ];
        foreach (var question in broken)
        {
            // The spare differs in type and has its own hint and audio, so anything left over from
            // the broken question would show.
            var bins = Sheets.Sum("ดี",
                ("type", "pair"), ("answer", "คี่|1||คู่|2"), ("answerLimit", 2), ("choices", ""), ("hint", "ดูหลักหน่วย"), ("audio", "a.mp3"));
            // The app lives through the whole loop, so reports are counted before each start and
            // must grow by exactly one.
            var reports = app.Reports.Count(report => report.tagList is not null);
            app.StartSheet(Sheets.Of(10, limit: 1, question, bins));

            Assert.Equal("ดี", (string?)app.Question["title"]);
            Assert.Equal(reports + 1, app.Reports.Count(report => report.tagList is not null));
            Assert.False(app.Shows("เสีย"));
            Assert.Equal("a.mp3", app.Get<QzQuiz>().audioPathRequest());
            app.Tap("hint");
            Assert.True(app.Shows("ดูหลักหน่วย"));
            app.Tap("got-it");
            app.AnswerAndGoOn(true);
            // Statistics of earlier rounds are still queued, so the last one is read. The spare
            // stands second in the sheet but is stamped as number 01, the place it took.
            var stamp = Sheets.Queued(QzFirebaseTasks.AddStatistic)[^1]["questions"]!.Single();
            Assert.Equal(("ดี", $"{Sheets.Id(10)}-01"), ((string?)stamp["title"], (string?)stamp["id"]));
        }
    }

    [Fact]
    public void Without_a_spare_a_broken_question_is_skipped()
    {
        using var app = Sheets.Offline();
        app.AllowReports("question image not found", "QzQuiz::LoadQuestion");
        // Three questions with a limit of 3 leave no spare. One has a lost picture and one is bare
        // text instead of an object, so a single answer ends the quiz.
        app.StartSheet(Sheets.Of(10, limit: 3, Sheets.Sum("ดี"), Sheets.Sum("เสีย", ("image", MissingPicture)), "no question at all"));
        app.AnswerAndGoOn(true);

        Assert.True(app.IsShown("result"));
        Assert.False(app.Shows("เสีย"));
        Assert.Single(Assert.Single(Sheets.Queued(QzFirebaseTasks.AddStatistic))["questions"]!);
    }

    [Fact]
    public void Questions_skipped_without_a_spare_do_not_count_against_the_stars()
    {
        using var app = Sheets.Offline(coins: 0);
        app.AllowReports("question image not found", "QzQuiz::LoadQuestion");
        app.StartSheet(Sheets.Of(10, limit: 5,
            Sheets.Sum("ข้อ 1"), Sheets.Sum("เสีย", ("image", MissingPicture)), Sheets.Sum("ข้อ 2"), Sheets.Sum("เสีย", ("type", "essay")), Sheets.Sum("ข้อ 3")));

        // Three of the five questions can be played. Two right answers out of three give 2 stars,
        // and the retry with three right gives the full 3, which would be out of reach if the
        // skipped ones counted.
        foreach (var (answers, stars) in new[] { (new[] { true, false, true }, 2), ([true, true, true], 3) })
        {
            app.AnswerAndGoOn(answers);
            var statistic = Sheets.Queued(QzFirebaseTasks.AddStatistic)[^1];
            Assert.Equal((stars, stars, 3), (app.Get<QzQuiz>().StarsEarned, (int)statistic["score"]!, statistic["questions"]!.Count()));
            app.Screenshot($"quiz-result-skipped-{stars}", afterSeconds: 1.5);
            app.Tap("result/retry");
        }

        app.Host.IsNetworkReachable = true;
        app.Until(() => (int?)app.Classroom.ReadPupil("s02", $"sheets/{Sheets.Map}/{Sheets.Id(10)}/score") == 3);
        // The pupil began with no coins. The plays earned 2 and then 3 stars, and the total is 3
        // rather than 5, so the retry pays only for the improvement.
        Assert.Equal(3, QzPrefs.GetCoin());
    }

    [Fact]
    public void A_sheet_that_cannot_start_says_so_and_leads_back_to_the_world()
    {
        using var app = Sheets.Offline();
        app.AllowReports("QzQuiz::RaisePlay", "question image not found");
        // Three sheets lack a key, and the fourth is complete but its only question cannot be
        // loaded.
        JObject[] sheets = [Without("questions"), Without("limit"), Without("map"), Sheets.Of(10, 1, Sheets.Sum("", ("image", MissingPicture)))];
        foreach (var sheet in sheets)
        {
            app.StartSheet(sheet);
            app.Find("cannot-start");
            app.Screenshot("quiz-cannot-start");
            app.Tap("cannot-start/to-map");
            Assert.False(app.IsShown("quiz"));
            Assert.True(QzObjectReferences.Instance!.WorldCanvas!.IsShown);
        }

        // After all four failed starts no statistic may be waiting and no result may be stored, as
        // nothing was played.
        Assert.Empty(Sheets.Queued(QzFirebaseTasks.AddStatistic));
        Assert.Null(Sheets.Stored(10));

        static JObject Without(string key)
        {
            var sheet = Sheets.Plain(order: 10, count: 1);
            sheet.Remove(key);
            return sheet;
        }
    }

    [Fact]
    public void A_download_that_ends_after_the_pupil_has_left_does_not_restart_the_next_play()
    {
        using var app = TestApp.SignedIn();
        var starts = 0;
        app.Get<QzQuiz>().stateEvents.ready.Listen(() => starts++);
        // The picture has to exist for its download to finish, so a published one is taken and its
        // address is pointed at the test classroom.
        var picture = Content.Published.All.First(question => question["image"] != "")["image"];
        picture = picture.Replace(Content.Published.Cdn, $"{app.Classroom.Url}/cdn", StringComparison.Ordinal);

        app.StartSheet(Sheets.Of(10, 1, Sheets.Sum("ช้า", ("image", picture))));
        Assert.True(app.IsShown("quiz-loading"));
        app.Screenshot("quiz-loading", afterSeconds: 0);
        app.Press(Key.Escape);
        Assert.False(app.IsShown("quiz"));
        app.StartSheet(Sheets.Plain(order: 10, count: 2));
        // Waits for the late picture to arrive and then a second more, giving a wrong restart time
        // to show up. The first play was left before it was ready, so only the second counts.
        app.Until(() => QzBytes.Has(picture));
        app.RunFor(1);

        Assert.Equal(1, starts);
    }
}
