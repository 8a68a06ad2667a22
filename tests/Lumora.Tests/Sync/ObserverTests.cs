/*
 * Tests the observer's whole course, from the first sync to a sign-out in the middle of one. A
 * SyncRig joins a simulated classroom, a host whose clock the tests move on, and the observer
 * under test; events are recorded in rig.Events and results are read from QzPrefs. Most tests sync
 * first, then change the classroom and wait for the event that the change should raise. The
 * sign-out tests hold an answer back instead, so that the observer is caught while it waits. Where
 * an event must not come, the test waits on the store or lets time pass before it looks.
 */
using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;
using QzGamekit;

namespace Lumora.Tests.Sync;

public class ObserverTests
{
    [Fact]
    public void TheFirstSyncFillsTheStoreAndComesToRest()
    {
        using var rig = new SyncRig();
        rig.Observer.Subscribe();
        rig.Sync();
        // The class's cursors are not covered by the end of the sync, so they are awaited
        // separately.
        rig.Kit.Until(() => QzPrefs.HasClassStudentCursors);

        Assert.Equal((130, "fox-2", 30), (QzPrefs.GetCoin(), QzPrefs.GetAvatarID(), QzPrefs.GetNames()!.Count));
        Assert.Contains("cat-1", QzPrefs.GetAvatarUnlocks()!);
        Assert.NotEmpty(QzPrefs.GetAvatars()!);
        Assert.NotEmpty(QzPrefs.GetLeaderboard()!);
        Assert.IsType<JArray>(QzPrefs.GetLeaderboards()!["Q-0002-000002"]);
        Assert.All(QzPrefs.GetRewards()!["shop"]!, reward => Assert.True(QzBytes.Has((string)reward["image"]!)));
        Assert.Equal(3, (int)QzPrefs.GetMapSheets("M-0002")!["Q-0002-000002"]!["score"]!);
        string[] course = ["onBeginInit", "onGetDeviceToken", "onBeginDownload", "onMapsChanged", "onEndDownload", "onEndInit"];
        // The filter keeps onBeginDownload while the expected list leaves it out, so this also
        // proves that the event was not raised. The others must come once each, in this order.
        Assert.Equal(course.Except(["onBeginDownload"]), rig.Events.Where(course.Contains));

        // One second lets late answers settle; after that, a full minute must bring neither an
        // event nor a request, which rules out polling.
        rig.Kit.Host.RunFor(1);
        var (events, requests) = (rig.Events.Count, rig.Classroom.Requests.Count);
        rig.Kit.Host.RunFor(60);
        Assert.Equal((events, requests), (rig.Events.Count, rig.Classroom.Requests.Count));

        // From the files this time, and with every stamp unchanged.
        rig.Restart();
        // 15 + 8 makes 23 sheets, so the quiz looked up next, Q-0002-000023, is the last one of
        // the second section.
        Assert.Equal([15, 8], QzPrefs.GetMapSections("M-0002")!.Select(section => section.Count()));
        Assert.NotEmpty(QzPrefs.GetMapQuiz("M-0002", "Q-0002-000023")!["questions"]!);
        rig.Sync();
        Assert.Empty(rig.Events.Intersect(["onBeginInit", "onAvatarsChanged", "onRewardChanged"]));
        Assert.Empty(rig.Kit.Reports);
    }

    [Fact]
    public void ThePupilsInfoIsTakenOverExceptThePlaceOnTheCurrentMap()
    {
        using var rig = new SyncRig();
        rig.Sync();
        // The local place on the current map has to win over the classroom's "there", or the pupil
        // would be moved while playing. M-0003 is not current, so its "far" is taken over.
        QzPrefs.SetCursorMap("M-0002");
        QzPrefs.SetCursorMapSheet("M-0002", "here");
        var cursor = new JObject { ["map"] = "M-0002", ["maps"] = new JObject { ["M-0002"] = "there", ["M-0003"] = "far" } };

        rig.Expect("onSheetsChanged", () => rig.Classroom.WritePupil("s02", "info/cursor", cursor));
        Assert.Equal(("here", "far"), (QzPrefs.GetCursorMapSheet("M-0002"), QzPrefs.GetCursorMapSheet("M-0003")));
        Assert.Equal(1, rig.Count("onAvatarChanged"));

        // This replaces the whole info node. Values that are now absent are cleared, not kept: the
        // coins fall to 0 and the avatar goes.
        rig.Expect("onAvatarChanged", () => rig.Classroom.WritePupil("s02", "info", new JObject { ["isActive"] = true }));
        Assert.Equal((0, false), (QzPrefs.GetCoin(), QzPrefs.HasAvatar));
    }

    [Fact]
    public void AFirstAvatarOutlastsInfoThatWasWrittenBeforeTheChoiceArrived()
    {
        using var rig = new SyncRig("s01");
        rig.Sync();
        // The failing call keeps the choice queued. The coin change then delivers info without an
        // avatar, which would clear it as in the test above, were the choice not still pending.
        rig.Classroom.Fail(QzFirebaseTasks.SelectAvatar);
        QzFirebaseTaskDispatcher.Add(QzFirebaseTasks.SelectAvatar, new SelectAvatarData { avatar = "fox-1" }, distinct: true);
        QzPrefs.SetAvatarID("fox-1");

        rig.Expect("onCoinChanged", () => rig.Classroom.WritePupil("s01", "info/coin", 77));

        Assert.Equal((77, "fox-1"), (QzPrefs.GetCoin(), QzPrefs.GetAvatarID()));
    }

    [Fact]
    public void ResultsKeepTheHigherScoreAndOnlyTheCurrentMapsAreAnnounced()
    {
        using var rig = new SyncRig();
        rig.Sync();
        QzPrefs.SetCursorMap("M-0002");
        rig.Events.Clear();

        rig.Classroom.WritePupil("s02", "sheets/M-0003/other", new JObject { ["score"] = 2 });
        // No event is expected for a map that is not current, so the wait has to look at the
        // store.
        rig.Kit.Until(() => QzPrefs.GetMapSheets("M-0003")!.ContainsKey("other"));
        Assert.DoesNotContain("onSheetsChanged", rig.Events);

        // The lower score 1 is still announced, as it belongs to the current map, but the stored 3
        // stays.
        rig.Expect("onSheetsChanged", () => rig.Classroom.WritePupil("s02", "sheets/M-0002/Q-0002-000002/score", 1));
        Assert.Equal(3, (int)QzPrefs.GetMapSheets("M-0002")!["Q-0002-000002"]!["score"]!);
    }

    [Fact]
    public void AValueThatCannotBeReadCostsOnlyItsOwnDelivery()
    {
        using var rig = new SyncRig();
        var path = $"{TestClassroom.ClassPath}/leaderboards";
        rig.Classroom.Write(path, new JObject { ["a"] = new JObject { ["sheet"] = "no JSON" } });
        // A word where a build number belongs must neither stop the sync nor raise onDeprecated.
        rig.Classroom.Write("version/build", "soon");
        rig.Sync();
        Assert.False(QzPrefs.HasLeaderboards);

        var groups = new JObject { ["a"] = new JObject { ["sheet"] = "[1]" }, ["b"] = new JObject { ["sheet"] = "[2]" } };
        rig.Expect("onLeaderboardsChanged", () => rig.Classroom.Write(path, groups));

        // Both groups have the key "sheet"; the groups are merged into one object and the later
        // one, b, wins with 2.
        Assert.Equal(2, (int)QzPrefs.GetLeaderboards()!["sheet"]![0]!);
        Assert.DoesNotContain("onDeprecated", rig.Events);
        Assert.Empty(rig.Kit.Reports);
    }

    [Theory]
    [InlineData("studentGetRewards", "onRewardChanged")]
    [InlineData("/content/", "onEndInit")]
    [InlineData("/cdn/maps.json", "onEndInit")]
    public void AFailedDownloadIsRepeatedAtIntervalsUntilItSucceeds(string failing, string outcome)
    {
        using var rig = new SyncRig();
        // Counts repeats of the same request, not matches: "/content/" may fit several addresses,
        // and their sum would look like retries. Max throws if nothing matched, so a misspelt
        // pattern cannot pass.
        int Tries() => rig.Classroom.Requests.Where(request => request.Contains(failing, StringComparison.Ordinal))
            .CountBy(request => request).Max(same => same.Value);
        rig.Classroom.Fail(failing);

        rig.Observer.Subscribe();
        rig.Kit.Host.RunFor(8);
        // Two tries in eight seconds: the download is repeated, but not in a tight loop.
        Assert.Equal(2, Tries());
        Assert.DoesNotContain(outcome, rig.Events);
        Assert.Contains("-", new[] { QzPrefs.GetRewardsTimestamp(), QzPrefs.GetAvatarsTimestamp(), QzPrefs.GetMapsTimestamp() });

        rig.Expect(outcome, rig.Classroom.Mend);
        Assert.DoesNotContain("-", new[] { QzPrefs.GetRewardsTimestamp(), QzPrefs.GetAvatarsTimestamp(), QzPrefs.GetMapsTimestamp() });
    }

    [Fact]
    public void DownloadsThatTheDiskRefusedAreRepeated()
    {
        using var rig = new SyncRig();
        // A directory that bears the file's name makes the write fail although the download
        // succeeds. ToList is needed because Select is lazy and would otherwise create nothing
        // before the sync.
        var obstacles = new[] { QzPrefs.CONTENTFUL_AVATARS, QzPrefs.FIREBASE_REWARDS }
            .Select(key => Directory.CreateDirectory(Path.ChangeExtension(QzJson.GetPath(key), QzEncryptor.AES_EXTENTSION)))
            .ToList();
        rig.Observer.Subscribe();
        rig.Kit.Host.RunFor(4);
        Assert.Empty(rig.Events.Intersect(["onEndInit", "onRewardChanged"]));

        // Delete without arguments removes only an empty directory, so it would throw if anything
        // had been stored inside.
        obstacles.ForEach(obstacle => obstacle.Delete());
        rig.Kit.Host.RunFor(3);

        Assert.Equal((1, 1), (rig.Count("onEndInit"), rig.Count("onRewardChanged")));
    }

    [Fact]
    public void ARewardWithoutAPictureDoesNotHoldTheOthersBack()
    {
        using var rig = new SyncRig();
        // With no image there is nothing to download for this reward, and the shop must not wait
        // for it.
        rig.Classroom.Write($"{TestClassroom.ClassPath}/rewards/hug", new JObject { ["name"] = "กอด", ["price"] = 1 });

        rig.Observer.Subscribe();
        rig.Kit.Host.RunFor(1);

        Assert.Equal("hug", (string?)QzPrefs.GetRewards()?["shop"]![0]!["id"]);
        Assert.Empty(rig.Kit.Reports);
    }

    /// <param name="moment">The request whose answer is still on its way at the sign-out; none for the very first moment.</param>
    [Theory]
    [InlineData(null)]
    [InlineData("/content/")]
    [InlineData("studentGetRewards")]
    [InlineData("/cdn/pictures")]
    [InlineData("/cdn/maps.json")]
    [InlineData("quizzes/M-0002")]
    public void ASignOutInMidSyncLeavesNothingForTheNextPupil(string? moment)
    {
        using var rig = new SyncRig();
        using var gate = moment is null ? null : rig.Classroom.Hold(moment);
        // Switched off while an answer is held back, and on again only after the gate is released.
        rig.Kit.Host.HoldsForOutside = false;
        rig.Observer.Subscribe();
        // Without a moment the condition holds at once, so the sign-out follows directly on
        // Subscribe.
        rig.Kit.Until(() => moment is null
            || rig.Classroom.Requests.Any(request => request.Contains(moment, StringComparison.Ordinal)));

        rig.SignOut();
        TestKit.StorePupil("s01");
        // Cleared before the gate opens, so that whatever is recorded from here on comes from the
        // late answer, which arrives when the next pupil is already stored.
        rig.Events.Clear();
        gate?.Dispose();
        rig.Kit.Host.HoldsForOutside = true;
        rig.Kit.Host.RunFor(20);

        Assert.Empty(rig.Events);
        Assert.Equal(("-", "-", "-"), (QzPrefs.GetRewardsTimestamp(), QzPrefs.GetAvatarsTimestamp(), QzPrefs.GetMapsTimestamp()));
        Assert.False(QzPrefs.HasAvatar || QzPrefs.HasMaps || QzPrefs.HasMapSections("M-0001") || QzPrefs.HasMapSections("M-0002"));
        // Files in the folder of s02 may stay. Anything else besides the preferences would be data
        // that the late answer wrote in the wrong place.
        var outside = Directory.GetFiles(rig.Kit.Folder.Path, "*", SearchOption.AllDirectories)
            .Where(file => !file.Contains("t01_s02", StringComparison.Ordinal));
        Assert.Equal(["preferences.json"], outside.Select(Path.GetFileName));

        // A full sync for s01 shows that the aborted one blocks nothing and that no coins, stock
        // or results of s02 shine through.
        rig.Sync();
        Assert.Equal((0, false), (QzPrefs.GetCoin(), QzPrefs.HasChatMessages));
        Assert.Empty(QzPrefs.GetRewards()!["stock"]!);
        Assert.Empty(QzPrefs.GetMapSheets("M-0002")!);
    }

    /// <param name="moment">The request whose answer is still on its way at the sign-out.</param>
    [Theory]
    [InlineData("/cdn/pictures")]
    [InlineData("/content/")]
    [InlineData("quizzes/M-0002")]
    public void ASignOutEndsEveryRoutineThatWaitsForADownload(string moment)
    {
        using var rig = new SyncRig();
        // The gate stays shut until the test ends, so the answer cannot be what finishes the
        // routines; only the sign-out can.
        using var gate = rig.Classroom.Hold(moment);
        rig.Kit.Host.HoldsForOutside = false;
        Subscribe(rig);
        rig.Kit.Until(() => rig.Classroom.Requests.Any(request => request.Contains(moment, StringComparison.Ordinal)));

        var signedOut = rig.DropObserver();

        // Only the routines that are still waiting could hold it now.
        rig.Kit.Until(() =>
        {
            // Repeated at each check, because a routine may need further frames to end, and the
            // observer can be collected only after the last reference to it is gone.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return !signedOut.IsAlive;
        });

        // So that no slot of this frame holds the observer.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Subscribe(SyncRig rig) => rig.Observer.Subscribe();
    }

    [Fact]
    public void SectionsThatAreBeingWrittenAtTheSignOutAreDropped()
    {
        using var kit = new TestKit();
        using var signOut = new CancellationTokenSource();

        var write = QzPrefs.SetMapSectionsAsync("M-0002", "[[]]"u8.ToArray(), signOut.Token);
        signOut.Cancel();
        // Polls instead of awaiting, since awaiting a cancelled task would throw before the checks
        // below.
        kit.Until(() => write.IsCompleted);

        Assert.True(write.IsCanceled);
        Assert.False(QzPrefs.HasMapSections("M-0002"));
        // The folder must be empty, so a half-written or temporary file counts as a failure too.
        Assert.Empty(Directory.GetFiles(kit.Folder.Path, "*", SearchOption.AllDirectories));
    }
}
