/*
 * Tests the panel that downloads, counts and deletes a map's pictures, working through its buttons
 * and then looking into the QzBytes cache. Sheets lists a map's stored sheets, and
 * QzContent.GetQuizURLs gives the picture addresses in them. A one-byte file, [1], serves as a
 * marker: as long as it is read back, the cached picture was not overwritten. Failures come from
 * switching off the network or making the classroom fail, hold or alter its answers.
 */
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.World;

public sealed class PictureTests
{
    private const string Map = "M-0002";

    [Fact]
    public void A_downloaded_map_shows_its_pictures_with_the_classroom_down()
    {
        using var app = TestApp.SignedIn("s02");
        app.Tap("open-lessons");
        app.Screenshot("pictures-lessons");
        app.Tap($"map-{Map}/open-pictures");
        app.Screenshot("pictures");
        app.Tap("download-map");
        app.Until(() => app.Shows("กำลังโหลดรูป"));
        app.Screenshot("pictures-progress", 0.3);
        app.Until(() => !app.IsShown("download-progress"));
        Assert.All(Titles(app), title => Assert.Contains("มีรูปครบ", title, StringComparison.Ordinal));
        app.Screenshot("pictures-done");

        // Both the server and the network go before the restart, so pictures seen from here on can
        // come only from the cache.
        app.Classroom.Stop();
        app.Host.IsNetworkReachable = false;
        app.Restart();
        app.EnterWorld();

        // Questions are drawn at random, so take a sheet that cannot be played without meeting a picture.
        var level = Sheets().Take(7).Skip(1)
            .First(sheet => sheet.Records("questions").Count(question => question.Text("image") == "") < (int)sheet["limit"]!);
        app.OpenLevel((int)level["order"]!);
        // The loop ends because of how the sheet was picked: with a limit of 5 and four questions
        // without a picture, for example, at least one of the five drawn has one.
        while (app.Question.Text("image") == "")
            app.AnswerAndGoOn(true);
        // The picture on screen is recognised by its size, so this shows that art of the right
        // dimensions is drawn.
        var expected = QzRecords.LoadSprite(app.Question.Text("image"))!.Size;
        Assert.Contains(app.Stage.Window.FindAll<Picture>(activeOnly: true), picture => picture.Art?.Size == expected);
        app.Screenshot("pictures-offline-quiz");
        app.AnswerAndGoOn(true);
    }

    [Fact]
    public void Ticked_sections_fetch_only_what_they_lack_and_can_be_deleted_again()
    {
        using var app = TestApp.SignedIn("s02");
        var pictures = Sheets().SelectMany(QzContent.GetQuizURLs).Distinct().Take(5).ToList();
        // Sixty-one sheets give the panel three full groups of 20 and a last one holding a single
        // sheet.
        var sheets = Enumerable.Range(1, 61).Select(order => new JObject { ["_docId"] = $"Q-{order}", ["order"] = order }).ToList();
        // One picture in two fields counts twice, so this sheet has 3 pictures, and 2 are present
        // once pictures[0] is cached. Blank parts and the plain 7 among the choices are not
        // counted.
        sheets[0]["questions"] = new JArray(new JObject { ["image"] = pictures[0], ["hintImage"] = pictures[0], ["choices"] = $"7|| {pictures[1]} |" });
        sheets[20]["questions"] = new JArray(new JObject { ["answer"] = $"{pictures[1]}|{pictures[2]}" });
        sheets[60]["questions"] = new JArray(new JObject { ["image"] = pictures[3] });
        // Stored in sections of 15 so that the panel's groups of 20 cannot simply be the map's own
        // sections.
        QzPrefs.SetMapSections(Map, new JArray(sheets.Chunk(15).Select(section => new JArray(section.AsEnumerable()))));
        QzBytes.Write(pictures[0], [1]);

        Open(app);
        Assert.False(app.Find("download-ticked").Require<Button>().Interactable);
        app.Tap(Row(app, 0).Find("Toggle")!);
        app.Screenshot("pictures-sections");
        Assert.Equal(
            ["ด่าน 1 ถึง 20 มี 2 รูป\nจากทั้งหมด 3 รูป", "ด่าน 21 ถึง 40 ไม่มีรูป\nจากทั้งหมด 2 รูป", "ด่าน 41 ถึง 60 ไม่มีไฟล์รูป", "ด่าน 61 ไม่มีรูป\nจากทั้งหมด 1 รูป"],
            Titles(app));
        // Only pictures[1] is missing from the first group. Sheet 21 uses it too, so the second
        // group goes from none to 1 of 2.
        DownloadTicked(count: 1);
        Assert.Equal([1], QzBytes.Read(pictures[0]));
        Assert.Equal(["ด่าน 1 ถึง 20 มีรูปครบ\nจากทั้งหมด 3 รูป", "ด่าน 21 ถึง 40 มี 1 รูป\nจากทั้งหมด 2 รูป"], Titles(app)[..2]);

        app.Tap("select-all");
        // With everything ticked, pictures[2] and pictures[3] are still to fetch.
        DownloadTicked(count: 2);
        Assert.False(app.Find("select-all").Require<Toggle>().Interactable);

        app.Tap(Row(app, 1).Find("Delete Button")!);
        Assert.True(app.Shows("ด่าน 21 ถึง 40 มีรูปครบ\nจากทั้งหมด 2 รูป\nต้องการลบรูป\nทั้งหมดนี้หรือไม่ ?"));
        app.Screenshot("pictures-delete-prompt");
        app.Tap("delete-prompt/yes");
        // Deleting a group removes pictures[1] even though sheet 1 uses it as well.
        Assert.Equal([true, false, false, true], pictures[..4].Select(QzBytes.Has));

        // No sheet of this map refers to pictures[4], so deleting the map must leave it alone.
        QzBytes.Write(pictures[4], [1]);
        app.Tap("delete-map");
        app.Tap("delete-map-prompt/yes");
        Assert.Equal([pictures[4]], pictures.Where(QzBytes.Has));
        Assert.False(app.IsShown("Delete Button"));

        // Opening the panel again counts again, here a map that has lost its sheets.
        app.Press(Key.Escape);
        QzPrefs.SetMapSections(Map, new JArray());
        app.Tap($"map-{Map}/open-pictures");
        Assert.Equal(["ไม่มีข้อมูล"], Titles(app));
        Assert.False(app.IsShown("download-ticked") || app.IsShown("select-all"));

        // Confirms the number announced in the prompt and returns only when the progress panel has
        // closed, so the counts can be checked straight away.
        void DownloadTicked(int count)
        {
            app.Tap("download-ticked");
            Assert.True(app.Shows($"จำนวนรูปทั้งหมด\n{count} รูป"));
            app.Tap("download-prompt/yes");
            app.Until(() => app.Shows($"{count} / {count}"));
            app.Until(() => !app.IsShown("download-progress"));
        }
    }

    [Fact]
    public void A_failure_is_told_keeps_the_cached_picture_and_can_be_tried_again()
    {
        using var app = TestApp.SignedIn("s02");
        // These reports are provoked by the failures below and are declared as expected.
        app.AllowReports("QzHttpGet::Request", "QzWorld::RaiseDownloadImages");
        var pictures = Sheets().SelectMany(QzContent.GetQuizURLs).ToList();
        // A picture used just once keeps the request counts below down to the attempts made for
        // that one use.
        var broken = pictures.First(url => pictures.Count(other => other == url) == 1);
        var path = new Uri(broken).AbsolutePath;
        // Downloading the whole map asks for this picture although it is cached, which is what
        // puts the cached copy at risk.
        QzBytes.Write(broken, [1]);
        Open(app);

        app.Host.IsNetworkReachable = false;
        app.Tap("download-map");
        Assert.True(app.Shows("พบข้อผิดพลาด"));
        app.Screenshot("pictures-offline");

        app.Host.IsNetworkReachable = true;
        app.Classroom.Fail("version/build.json");
        app.Tap("retry");
        app.Until(() => app.HasReported("QzWorld::RaiseDownloadImages") && app.Shows("พบข้อผิดพลาด"));

        app.Classroom.Mend();
        app.Classroom.Fail(path);
        app.Tap("retry");
        app.Until(() => app.Shows("โหลดไม่สำเร็จ 1 รูป"));
        // The count runs from the start of the test: three attempts in this round, and three more
        // for the empty answer make 6.
        Assert.Equal(3, app.Classroom.Requests.Count(request => request == $"GET {path}"));
        Assert.Equal([1], QzBytes.Read(broken));

        // An answer without a body is no picture either.
        app.Classroom.Mend();
        app.Classroom.Tamper = (asked, said) => asked == path ? [] : said;
        app.Tap("retry");
        app.Until(() => app.Classroom.Requests.Count(request => request == $"GET {path}") == 6 && app.Shows("โหลดไม่สำเร็จ 1 รูป"));
        Assert.Equal([1], QzBytes.Read(broken));

        app.Classroom.Tamper = null;
        app.Tap("retry");
        app.Until(() => !app.IsShown("download-progress"));
        // The marker byte is no picture, so a sprite here means the real file has replaced it.
        Assert.NotNull(QzRecords.LoadSprite(broken));
    }

    [Fact]
    public void A_cancelled_download_stores_nothing_and_is_not_woken_by_the_next()
    {
        using var app = TestApp.SignedIn("s02");
        var (world, ends) = (app.Get<QzWorld>(), 0);
        var others = Sheets("M-0004").SelectMany(QzContent.GetQuizURLs).ToList();
        // Pictures that both maps use are left out, because the second download stores them
        // rightly.
        var own = Sheets().SelectMany(QzContent.GetQuizURLs).Except(others).ToList();
        world.onImageDownloadeds.Listen(() => ends++);
        Open(app);

        app.Host.HoldsForOutside = false;
        // The first map's answers are held back while it is cancelled and the second map starts,
        // so they are released only once another download is running.
        using (app.Classroom.Hold(".png"))
        {
            app.Tap("download-map");
            app.Until(() => app.Shows("กำลังโหลดรูป 9 /"));
            app.Tap("download-progress/cancel");
            app.Tap("pictures/close");
            app.Tap("map-M-0004/open-pictures");
            app.Tap("download-map");
        }

        app.Host.HoldsForOutside = true;
        app.Until(() => !app.IsShown("download-progress"));
        // One end for the cancelled download and one for the finished one.
        Assert.Equal(2, ends);
        Assert.All(others, url => Assert.True(QzBytes.Has(url)));
        // Without this, the next check would pass on an empty list and prove nothing.
        Assert.NotEmpty(own);
        Assert.DoesNotContain(own, QzBytes.Has);
    }

    private static void Open(TestApp app)
    {
        app.Tap("open-lessons");
        app.Tap($"map-{Map}/open-pictures");
    }

    /// <summary>
    /// Reads the sheets as stored at the moment of enumeration, with the sections flattened into
    /// one sequence.
    /// </summary>
    private static IEnumerable<JToken> Sheets(string map = Map) => QzPrefs.GetMapSections(map).Sheets();

    private static Node Row(TestApp app, int index) => app.FindAll("pictures/section").ElementAt(index);

    private static List<string> Titles(TestApp app) => [.. app.FindAll("pictures/Title").SelectMany(app.Texts)];
}
