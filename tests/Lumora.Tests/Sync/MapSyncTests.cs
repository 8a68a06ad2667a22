/*
 * Tests how the observer fetches quiz maps, cuts them into sections and stores them. The first
 * test feeds a document straight to QzQuizDocument; the others drive a SyncRig: they change or
 * break the classroom's content, let a sync run, then read the result from QzPrefs and the
 * requested documents from rig.Fetched. Fetched keeps growing through a test, even over a restart,
 * so a Skip passes over the requests already accounted for. The maps stamp ties the tests
 * together: it is stored once a sync owes no more documents, and a difference from the classroom's
 * stamp makes content count as new.
 */
using System.Text;
using Lumora.Services;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Sync;

public class MapSyncTests
{
    private const string Tag = "QzRealtimeObserver::DownloadMaps";

    [Fact]
    public void SheetsAreCutIntoSectionsOfFifteenUnderTheirOwnMap()
    {
        // 33 orders go in and 31 sheets come out (15 + 15 + 1), because 0 and -1 are dropped.
        // Order 1 stands last, at index 32, yet new-32 leads, so sheets are sorted by order; the
        // two fives keep their sequence in the document, new-2 before new-3.
        var document = SyncRig.Document(2, [0, -1, 5, 5, .. Enumerable.Range(6, 28), 1]);
        // The map number is a string here, and still has to give the padded key M-0012.
        document.Add(new JObject { ["_docId"] = "stray", ["map"] = "12", ["order"] = 3 });
        document[2]["title"] = "บวก \"เลข\" 🐰";

        var sections = new QzQuizDocument(Encoding.UTF8.GetBytes("\uFEFF" + document)).Sections()
            .ToDictionary(map => map.Key, map => JsonText.ParseArray(Encoding.UTF8.GetString(map.Value)));

        Assert.Equal(["M-0002", "M-0012"], sections.Keys);
        Assert.Equal([15, 15, 1], sections["M-0002"].Select(section => section.Count()));
        Assert.Equal(["new-32", "new-2", "new-3"], sections["M-0002"][0].Take(3).Select(sheet => (string?)sheet["_docId"]));
        // Sheet new-2 carries Thai text, quotes and an emoji, so a cut at a wrong byte would show
        // here.
        Assert.True(JToken.DeepEquals(document[2], sections["M-0002"][0][1]));
    }

    [Theory]
    [InlineData("/db/version/data")]
    [InlineData("/db/teachers/t01/maps")]
    public void NewContentIsTakenUpWhicheverPathIsDeliveredLast(string late)
    {
        using var rig = new SyncRig();
        rig.Sync();
        rig.Restart(() => rig.Classroom.Publish("quizzes/M-0003.json", SyncRig.Document(3, 1, 2).ToString()));

        rig.Classroom.Fail(late);
        // The coins show that the pupil's info has come in, so the absence of onMapsChanged half a
        // second later is due to the failing path and not to a dead connection.
        rig.Expect("onCoinChanged", rig.Observer.Subscribe);
        rig.Kit.Host.RunFor(0.5);
        Assert.DoesNotContain("onMapsChanged", rig.Events);
        rig.Expect("onEndInit", rig.Classroom.Mend);

        Assert.Equal("new-0", SyncRig.FirstSheet("M-0003"));
        Assert.Equal(rig.DataStamp, QzPrefs.GetMapsTimestamp());
        Assert.DoesNotContain("onBeginInit", rig.Events);
    }

    /// <summary>
    /// The first sync makes four requests. Switching M-0004 off adds only the tutorial, M-0001; the
    /// new content then adds M-0001 to M-0003 and passes over the inactive map, which makes eight.
    /// </summary>
    [Fact]
    public void OnlyMapsThatWereSwitchedOnOrHaveNoSectionsAreFetchedBesideTheTutorial()
    {
        using var rig = new SyncRig();
        rig.Sync();
        rig.Expect("onEndDownload", () => rig.Classroom.SwitchMap("M-0004", false));
        rig.Expect("onEndDownload", () => rig.Classroom.Publish("quizzes/M-0004.json", SyncRig.Document(4, 1).ToString()));
        Assert.Equal(["M-0001", "M-0001", "M-0002", "M-0003"], rig.Fetched.Skip(4));

        // What is stored of the map is from before the new content.
        rig.Restart(() => rig.Classroom.SwitchMap("M-0004", true));
        rig.Sync();
        Assert.Equal(["M-0001", "M-0004"], rig.Fetched.Skip(8));
        Assert.Equal("new-0", SyncRig.FirstSheet("M-0004"));

        rig.SignOut();
        TestKit.StorePupil("s02");
        // With the stamp already equal to the classroom's, missing sections are the only reason
        // left to fetch M-0002 to M-0004.
        QzPrefs.SetMapsTimestamp(rig.DataStamp);
        rig.Sync();
        Assert.Equal(["M-0001", "M-0002", "M-0003", "M-0004"], rig.Fetched.Skip(10));
    }

    [Fact]
    public void AMapThatWasSwitchedOnButNotFetchedBeforeTheQuitIsFetchedAtTheNextStart()
    {
        using var rig = new SyncRig();
        rig.Sync();
        rig.Expect("onEndDownload", () => rig.Classroom.SwitchMap("M-0004", false));
        rig.Expect("onEndDownload", () => rig.Classroom.Publish("quizzes/M-0004.json", SyncRig.Document(4, 1).ToString()));
        rig.Classroom.Fail("quizzes/M-0004");
        // The fetch fails, yet onEndDownload still comes, so that event alone does not prove that
        // M-0004 is current.
        rig.Expect("onEndDownload", () => rig.Classroom.SwitchMap("M-0004", true));

        rig.Restart(rig.Classroom.Mend);
        // The old sheets survive the restart. That they are out of date must have survived it too,
        // or the sync below would leave them in place.
        Assert.Equal("Q-0004-000001", SyncRig.FirstSheet("M-0004"));
        rig.Sync();

        Assert.Equal("new-0", SyncRig.FirstSheet("M-0004"));
    }

    [Fact]
    public void TheStampWaitsForEveryDocumentAndAMissedOneIsFetchedAgain()
    {
        using var rig = new SyncRig();
        rig.Classroom.Fail("quizzes/M-0003");
        rig.Sync();
        // One failed document holds back the stamp but not its neighbours: M-0004 is stored
        // although M-0003 is missing.
        Assert.Equal((true, false), (QzPrefs.HasMapSections("M-0004"), QzPrefs.HasMapSections("M-0003")));
        Assert.Equal("-", QzPrefs.GetMapsTimestamp());

        rig.Expect("onEndDownload", rig.Classroom.Mend);

        Assert.True(QzPrefs.HasMapSections("M-0003"));
        Assert.Equal(rig.DataStamp, QzPrefs.GetMapsTimestamp());
        // The four skipped requests include the failed one. The repeat leaves out M-0002 and
        // M-0004, which have already arrived.
        Assert.Equal(["M-0001", "M-0003"], rig.Fetched.Skip(4));
    }

    [Fact]
    public void ADocumentThatIsGoneIsToldOnceAndTheMapGoesWithoutIt()
    {
        using var rig = new SyncRig();
        // Unlike the plain failure in the test above, a 404 settles the matter: the stamp is
        // stored without M-0003, as it would otherwise wait for a document that does not come.
        rig.Classroom.Fail("quizzes/M-0003", 404);
        rig.Sync();
        Assert.Equal(rig.DataStamp, QzPrefs.GetMapsTimestamp());
        Assert.Equal((true, false), (QzPrefs.HasMapSections("M-0004"), QzPrefs.HasMapSections("M-0003")));

        // Asked for again with every sync, as a map without sections is, but told of only once in a run.
        rig.Expect("onEndDownload", () => rig.Classroom.SwitchMap("M-0004", false));
        rig.Kit.Host.RunFor(60);
        Assert.Equal(["M-0001", "M-0003"], rig.Fetched.Skip(4));
        rig.Restart();
        rig.Sync();

        Assert.DoesNotContain("onBeginInit", rig.Events);
        Assert.Equal(["M-0001", "M-0003"], rig.Fetched.Skip(6));
        // M-0003 is asked for three times but reported twice, once in each run.
        Assert.Equal(2, rig.Kit.Reports.Count(report => report.message.Contains("quizzes/M-0003", StringComparison.Ordinal)));
    }

    [Fact]
    public void ContentPublishedDuringASyncIsNotHiddenByItsStamp()
    {
        using var rig = new SyncRig();
        rig.Observer.Subscribe();
        rig.Kit.Until(() => QzPrefs.HasMapSections("M-0002"));

        // The old M-0002 is already stored at this point. If the running sync ended by storing the
        // newer stamp, the old sheets would pass for current and new-0 would not be fetched.
        rig.Classroom.Publish("quizzes/M-0002.json", SyncRig.Document(2, 1).ToString());
        rig.Kit.Until(() => QzPrefs.GetMapsTimestamp() == rig.DataStamp && rig.Observer.m_Init);

        Assert.Equal("new-0", SyncRig.FirstSheet("M-0002"));
        Assert.Equal(1, rig.Count("onEndInit"));
    }

    /// <summary>
    /// An empty map list raises onRequireInternet, and an incomplete list or a document that is no
    /// array raises onSystemDisorder; neither moves the stamp. An unreadable order is milder: the
    /// download ends and the stamp is stored, but M-0002 keeps its old sheets.
    /// </summary>
    [Theory]
    [InlineData("maps.json", "[]", "onRequireInternet", Tag)]
    [InlineData("maps.json", """[{"_docId":"M-0002"}]""", "onSystemDisorder", Tag + "::Content Map parsing error")]
    [InlineData("quizzes/M-0002.json", "{}", "onSystemDisorder", Tag + "::Content Map parsing error")]
    [InlineData("quizzes/M-0002.json", """[{"map":2,"order":"first"}]""", "onEndDownload", Tag + "::Quiz Map parsing error")]
    public void BrokenContentIsReportedAndLeavesWhatWasStored(string file, string text, string outcome, string tag)
    {
        using var rig = new SyncRig();
        rig.Sync();

        rig.Expect(outcome, () => rig.Classroom.Publish(file, text));

        Assert.True(rig.HasReported(tag));
        Assert.Equal(4, QzPrefs.GetMaps()!.Count);
        Assert.Equal("Q-0002-000001", SyncRig.FirstSheet("M-0002"));
        Assert.Equal(outcome == "onEndDownload", QzPrefs.GetMapsTimestamp() == rig.DataStamp);
    }

    [Fact]
    public void AHiddenMapIsNotListedAndAnEmptyOneDoesNotHoldTheStampBack()
    {
        using var rig = new SyncRig();
        rig.Classroom.Publish("quizzes/M-0003.json", "[]");
        rig.Classroom.Publish("maps.json", """
            [{"_docId":"M-0003","id":"0003","order":9,"hidden":false}, {"_docId":"M-0004","id":"0004","order":1,"hidden":true},
             {"_docId":"M-0002","id":"0002","order":2,"hidden":false}]
            """);
        QzPrefs.SetMapPre("M-0004", new JObject());

        rig.Sync();

        // The list is sorted by order, 2 before 9, and omits the hidden map. The fetches follow
        // the sequence in maps.json instead and include it.
        Assert.Equal(["M-0002", "M-0003"], QzPrefs.GetMapIDList());
        Assert.Equal(["M-0003", "M-0004", "M-0002"], rig.Fetched);
        Assert.False(QzPrefs.HasMapPre("M-0004"));
        Assert.Equal(rig.DataStamp, QzPrefs.GetMapsTimestamp());
    }

    [Fact]
    public void AClassWithoutActiveMapsGetsTheTutorial()
    {
        using var rig = new SyncRig("s01");
        // Without this node the active maps must read as an empty list, not as null.
        rig.Classroom.Write($"{TestClassroom.ClassPath}/maps", null);

        rig.Sync();

        Assert.Equal(["M-0001"], rig.Fetched);
        Assert.Empty(QzPrefs.GetActiveMaps(nullable: true)!);
        Assert.Empty(QzPrefs.GetMapSheets("M-0001")!);
    }
}
