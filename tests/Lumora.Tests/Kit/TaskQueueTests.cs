/*
 * Tests the queue that carries a pupil's actions to the backend and survives restarts, lost
 * networks and damaged files. QzFirebaseTaskDispatcher.Add stores a task as a file in
 * QzFirebaseTask.Collection; after Initialize the tasks are sent oldest first, and each is deleted
 * once it is dealt with. A task's id is both its file name and the nonce the backend receives.
 * Tests queue tasks, disturb the host, disk or classroom, and usually call Drain before reading
 * what arrived.
 */
using System.Globalization;
using System.Runtime.Versioning;
using Lumora.Services.Functions;
using Newtonsoft.Json.Linq;
using QzGamekit;
using static QzGamekit.QzFirebaseTasks;

namespace Lumora.Tests.Kit;

public class TaskQueueTests
{
    /// <summary>
    /// As a Windows file time this is 133590384000000000, the id of a task queued at this moment
    /// and the name of its file.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2024, 5, 1, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void TasksQueuedWithTheClassroomDownArriveAfterARestartInOrderAndCountOnce()
    {
        using var kit = new TestKit();
        var coins = (int)kit.Classroom.ReadPupil("s02", "info/coin")!;
        kit.Classroom.Stop();
        TestKit.StorePupil("s02");
        foreach (var (price, quiz) in new[] { (1, "a"), (2, "b"), (1, "c") })
            QzFirebaseTaskDispatcher.Add(BuyHint, new BuyHintData { price = price, quiz = quiz }, false);
        // Kept so that the same task, with the same id, can be put back after it has been
        // answered.
        var first = QzFirebaseTask.Collection.Get(0);
        kit.Host.RunFor(20);
        // Signing out clears the pupil's data but must leave the queued purchases, which arrive
        // after the restart.
        QzPrefs.ClearPersonal();

        kit.Restart(kit.Classroom.Start);
        Drain(kit);

        // As if the game had been killed between the answer and the deletion of the file.
        QzFirebaseTask.Insert(first);
        kit.Restart();
        Drain(kit);

        // The first task arrives twice, but with the same nonce, so the backend charges it once: 1
        // + 2 + 1 = 4 coins.
        Assert.Equal(["a", "b", "c", "a"], kit.Classroom.Calls(BuyHint).Select(call => (string?)call["quiz"]));
        Assert.Equal(coins - 4, (int)kit.Classroom.ReadPupil("s02", "info/coin")!);
        Assert.Empty(kit.Reports);
    }

    [Fact]
    public void EveryFunctionGetsItsArgumentsInOrder()
    {
        using var kit = new TestKit();
        TestKit.StorePupil("s", "t");
        // Teacher and student are left out of the typed payloads and come from the stored pupil.
        // The expected texts also fix the order of members and some conversions: BuyAvatarV2 sends
        // groupId as avatarId and avatarId as evolutionId, and a hint without price or quiz goes
        // out with 0 and null.
        const string who = "teacher: 't', student: 's'";
        (string Function, object Payload, string Sent)[] cases =
        [
            (SelectAvatar, new SelectAvatarData { avatar = "a" }, $"avatar: 'a', {who}"),
            (BuyAvatar, new SelectAvatarData(), $"avatar: null, {who}"),
            (BuyAvatarV2, new BuyAvatarV2Data { groupId = "g", avatarId = "a" }, $"avatarId: 'g', evolutionId: 'a', {who}"),
            (SelectMap, new SelectMapData { map = "m" }, $"map: 'm', {who}"),
            (SelectSheet, new SelectSheetData { map = "m", sheet = "q" }, $"map: 'm', sheet: 'q', {who}"),
            (SkipTutorial, new SkipTutorialData(), who),
            (UseReward, new UseRewardData { reward = "r" }, $"reward: 'r', {who}"),
            (BuyReward, new BuyRewardData { reward = "r", buyAndUse = true }, $"reward: 'r', {who}, buyAndUse: true"),
            (BuyHint, Json.Of($"{{ {who}, sheet: 'm' }}"), $"{who}, price: 0, sheet: 'm', quiz: null"),
            (SendError, new SendErrorData { status = "x", message = "ซ้อน" }, $"{who}, status: 'x', message: 'ซ้อน'"),
        ];

        foreach (var (function, payload, _) in cases)
            QzFirebaseTaskDispatcher.Add(function, payload, false);
        // The ids have to be read before Drain, which empties the queue.
        var ids = QzFirebaseTask.Collection.Select(task => task.id).ToList();
        Drain(kit);

        foreach (var ((function, _, sent), id) in cases.Zip(ids))
        {
            var expected = $"{{ nonce: '{id}', accessToken: '{QzFirebaseConfig.ACCESS_TOKEN}', {sent} }}";
            Json.AssertIs(expected, Assert.Single(kit.Classroom.Calls(function)));
        }
    }

    [Fact]
    public void ASecondSignInIsToldToTheBackendEachTime()
    {
        using var kit = new TestKit();
        TestKit.StorePupil("s02");

        // The two tasks are identical in content, and neither may replace the other.
        QzFirebaseError.TokenChanged();
        QzFirebaseError.TokenChanged();
        Drain(kit);

        Assert.Equal(
            Enumerable.Repeat<(string?, string?)>(("token-changed", "มีการเข้าสู่ระบบซ้อนด้วยรหัส s02"), 2),
            kit.Classroom.Calls(SendError).Select(call => ((string?)call["status"], (string?)call["message"])));
    }

    [Theory]
    [InlineData("")]
    [InlineData("th-TH")]
    [InlineData("de-DE")]
    public void StoredAndSentValuesAreTheSameInEveryCulture(string culture)
    {
        // The cultures are chosen for what they would spoil: German writes 0.25 with a comma, and
        // the Thai calendar counts 2024 as 2567.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        using var kit = new TestKit();
        kit.Host.Clock.Set(Noon);
        TestKit.StorePupil("s", "t");
        QzPrefs.SetMusicVolume(0.25f);
        QzPrefs.SetQuiz(Json.Of("{ cellHeight: 0.5 }"));
        var statistic = new StatisticRecord { score = 3, usage = 1234.5, createdAt = 9, questions = [1.5], pre = true, why = "w" };
        QzFirebaseTaskDispatcher.Add(AddStatistic, statistic, false);

        var file = Json.Of(File.ReadAllText(kit.Folder.Combine("QzGamekit.QzFirebaseTask", "133590384000000000.json")));
        Assert.Equal(["id", "createdAt", "updateAt", "name", "json"], file.Children<JProperty>().Select(property => property.Name));
        Assert.Equal("2024-05-01T12:00:00.0000000Z", (string?)file["createdAt"]);

        // The restart also flushes the music volume, which is read from the file below.
        kit.Restart();
        Drain(kit);

        Assert.Contains("0.25", File.ReadAllText(kit.Folder.Combine("preferences.json")), StringComparison.Ordinal);
        Json.AssertIs("{ cellHeight: 0.5 }", QzPrefs.GetQuiz());
        var sent = Assert.Single(kit.Classroom.Calls(AddStatistic));
        // The questions travel as a string of indented JSON. Taking out its line breaks, which
        // differ between systems, leaves the two spaces of indentation seen in '[  1.5]'.
        sent["questions"] = ((string)sent["questions"]!).ReplaceLineEndings("");
        Json.AssertIs(
            $"{{ nonce: '133590384000000000', accessToken: '{QzFirebaseConfig.ACCESS_TOKEN}', map: null, sheet: null, teacher: 't', " +
            "student: 's', avatar: null, pre: true, why: 'w', level: null, type: null, score: 3, usage: 1234.5, " +
            "questions: '[  1.5]', next: null, nextType: null, testType: null }",
            sent);
    }

    [Fact]
    public void ADistinctTaskReplacesOnlyThatPupilsCallsOfThatFunction()
    {
        using var kit = new TestKit();
        void Select(string function, string teacher, string student, string map) =>
            QzFirebaseTaskDispatcher.Add(function, new SelectMapData { map = map, teacher = teacher, student = student }, true);

        // Function, teacher and student must all match for a replacement. Each of the next three
        // differs from the first in exactly one of them and so must stay.
        Select(SelectMap, "t1", "s1", "replaced");
        Select(SelectMap, "t1", "s2", "other pupil");
        Select(SelectMap, "t2", "s1", "other class");
        Select(SelectSheet, "t1", "s1", "other function");
        // The replacement has to work on tasks read back from disk, not only on those added in the
        // same run.
        kit.Restart();
        Select(SelectMap, "t1", "s1", "newest");

        Assert.Equal(
            ["other pupil", "other class", "other function", "newest"],
            QzFirebaseTask.Collection.Select(task => (string?)Json.Of(task.json)["map"]));
    }

    [Fact]
    public void IdsIncreaseWithinOneTickAndWhenTheClockIsSetBack()
    {
        using var kit = new TestKit();
        void AddAt(DateTimeOffset time, string map)
        {
            kit.Host.Clock.Set(time);
            QzFirebaseTaskDispatcher.Add(SelectMap, new SelectMapData { map = map }, false);
        }

        AddAt(Noon, "1");
        AddAt(Noon, "2");
        kit.Restart();
        // A year earlier by the clock, yet the id must follow that of "2", or this task would be
        // sent first.
        AddAt(Noon.AddYears(-1), "3");
        Drain(kit);
        kit.Restart();
        // The queue was emptied before this restart, so the last id must be remembered apart from
        // the waiting tasks; otherwise "4" would get the nonce of "1" again.
        AddAt(Noon, "4");
        Drain(kit);

        var calls = kit.Classroom.Calls(SelectMap);
        Assert.Equal(["1", "2", "3", "4"], calls.Select(call => (string?)call["map"]));
        // Counted from noon's file time, the nonces are 0, 1, 2 and 3, one step for each task
        // whatever the clock said.
        Assert.Equal([0, 1, 2, 3], calls.Select(call => (long)call["nonce"]! - Noon.ToFileTime()));
    }

    [Fact]
    public void TasksThatCannotBeSentDoNotHoldUpTheRest()
    {
        using var kit = new TestKit();
        var folder = QzFirebaseTask.Collection.path;
        // Two files that hold no task, one cut short and one empty, under names that sort before
        // those of real ids.
        File.WriteAllText(Path.Combine(folder, "0.json"), "{ \"id\": \"cut sh");
        File.WriteAllText(Path.Combine(folder, "00.json"), "");
        QzFirebaseTaskDispatcher.Add(AddStatistic, Json.Of("{ score: 3 }"), false);
        QzFirebaseTaskDispatcher.Add(GetRewards, Json.Of("{}"), false);
        QzFirebaseTaskDispatcher.Add(SelectMap, new SelectMapData(), true);

        Drain(kit);

        Assert.Single(kit.Classroom.Calls(SelectMap));
        Assert.Empty(kit.Classroom.Calls(GetRewards));
        // Damaged tasks are not deleted but set aside in a folder beside the queue's, here three
        // files for three reports.
        Assert.Equal((3, 3), (kit.Reports.Count, Directory.GetFiles(folder + ".damaged").Length));
    }

    [Fact]
    public void TheQueueWaitsForANetworkAndRepeatsAFailingCallEverySixSeconds()
    {
        using var kit = new TestKit();
        var states = new List<string>();
        QzFirebaseTaskDispatcher.SetupTaskCallback(() => states.Add("running"), () => states.Add("done"));
        kit.Host.IsNetworkReachable = false;
        kit.Classroom.Fail(SelectMap);
        QzFirebaseTaskDispatcher.Add(SelectMap, new SelectMapData(), false);
        QzFirebaseTaskDispatcher.Add(SkipTutorial, new SkipTutorialData(), false);

        // Half a minute without a network must not cost a single request.
        kit.Host.RunFor(30.5);
        Assert.Empty(kit.Classroom.Requests);

        kit.Host.IsNetworkReachable = true;
        kit.Host.RunFor(15);
        // Attempts six seconds apart fit three times into 15 seconds. The second task has not gone
        // out, since a failing call holds its place at the head and keeps the order.
        Assert.Equal((3, 0), (kit.Classroom.Calls(SelectMap).Count, kit.Classroom.Calls(SkipTutorial).Count));

        kit.Classroom.Mend();
        Drain(kit);
        Assert.Single(kit.Classroom.Calls(SkipTutorial));
        // Only the last two states are compared, because the failed attempts may have added others
        // before them.
        Assert.Equal(["running", "done"], states[^2..]);
        Assert.Empty(kit.Reports);
    }

    [Fact]
    public void The_record_of_untaken_calls_keeps_only_calls_that_wait_in_the_queue()
    {
        using var kit = new TestKit();
        var record = kit.Folder.Combine("QzGamekit.QzFirebaseTask.untaken");
        kit.Host.IsNetworkReachable = false;

        // A statistic without its questions is set aside when its turn comes, before it could go out.
        QzFirebaseTaskDispatcher.Add(AddStatistic, Json.Of("{ score: 3 }"), false);
        QzFirebaseTaskDispatcher.Add(SelectMap, new SelectMapData(), false);
        var waiting = QzFirebaseTask.Collection.Single(task => task.name == SelectMap);
        // The network is still away, so the statistic is set aside and reported without any
        // attempt to send it.
        QzFirebaseTaskDispatcher.Initialize();
        kit.Until(() => kit.Reports.Count == 1);
        // The record holds one id per line, and the id of the statistic that was set aside must
        // not stay in it.
        Assert.Equal([waiting.id], File.ReadAllLines(record));

        // Calls that an earlier run deleted when it was killed, or when the disk refused the record, before it was rewritten.
        kit.Restart(() => File.WriteAllLines(record, ["133590384000000000", waiting.id, "133590384000000001"]));
        // The id between the two foreign ones belongs to a task still in the queue, so it keeps
        // its mark while the others are dropped from the file.
        Assert.True(QzFirebaseTaskDispatcher.IsUntaken(waiting));
        Assert.Equal([waiting.id], File.ReadAllLines(record));
    }

    /// <summary>
    /// While the disk keeps the record that a call is untaken, the call waits: sent, it might be carried out, and a kill then
    /// would leave it counted as untaken. It goes out once the record can follow.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_call_waits_while_the_disk_keeps_it_recorded_as_untaken()
    {
        using var kit = new TestKit();
        TestKit.StorePupil("s02");
        var coins = (int)kit.Classroom.ReadPupil("s02", "info/coin")!;
        kit.Host.IsNetworkReachable = false;
        QzFirebaseTaskDispatcher.Add(BuyHint, new BuyHintData { price = 1 }, false);
        var task = QzFirebaseTask.Collection.Single();

        // A sending would be carried out and stay queued; each frame waits for its answer.
        kit.Classroom.FailAfterActing(BuyHint, ErrorAnswer.Of(FunctionsErrorCode.Internal));
        // The network returns while the folder is frozen, so the queue would be free to send but
        // cannot update its record.
        using (new FrozenFolder(kit.Folder.Path))
        {
            kit.Host.IsNetworkReachable = true;
            QzFirebaseTaskDispatcher.Initialize();
            kit.Host.RunFor(10);
        }

        kit.Restart();
        var isSent = kit.Classroom.Calls(BuyHint).Count > 0;
        // Either state alone is acceptable; only a call that was sent and still counts as untaken
        // breaks the rule.
        Assert.False(isSent && QzFirebaseTaskDispatcher.IsUntaken(task), "A call that went out counts as untaken.");
        kit.Classroom.Mend();
        Drain(kit);
        // The count covers the frozen time too. One call in all, and one coin less, means that
        // nothing went out until the record could be written.
        Assert.Equal((1, coins - 1), (kit.Classroom.Calls(BuyHint).Count, (int)kit.Classroom.ReadPupil("s02", "info/coin")!));
    }

    /// <summary>
    /// Starts the dispatcher and runs the host until no task is left. A call that keeps failing
    /// never leaves the queue, so tests that make one fail must call Mend first.
    /// </summary>
    private static void Drain(TestKit kit)
    {
        QzFirebaseTaskDispatcher.Initialize();
        kit.Until(() => QzFirebaseTask.Collection.Count == 0);
    }
}
