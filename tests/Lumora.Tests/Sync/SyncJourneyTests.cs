/*
 * Drives the game through its screens against a simulated classroom, to check what a pupil sees of
 * syncing when the first sync fails or hangs, the teacher changes data, the network drops or a
 * newer build appears. Each test owns a TestApp, changes or breaks the classroom, lets game time
 * run until the screen reacts, then checks the screen, the stored preferences or the class's data.
 * A failure set with Fail lasts until Mend, so the order of failing, acting and mending decides
 * what a test proves.
 */
using Lumora.Screens;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Sync;

public class SyncJourneyTests
{
    [Fact]
    public void AFailedFirstSyncOffersARetryAndAReset()
    {
        using var app = new TestApp();
        app.AllowReports("maps.json", "Content map is null");
        SignInWithoutTheMapList(app);
        app.Screenshot("sync-offline");

        app.Tap("sync-reset");
        app.Screenshot("sync-reset");
        app.Classroom.Mend();
        app.Tap("sync-reset-question/yes");
        Assert.False(QzPrefs.HasUser || app.IsShown("sync-loading"));

        // The reset removed the user, so the retry needs a second sign-in that fails in the same
        // way.
        SignInWithoutTheMapList(app);
        app.Classroom.Mend();
        app.Tap("sync-retry");
        app.RunFor(0.15);
        app.Screenshot("sync-progress", 0);
        app.RunFor(0.5);
        Assert.True(app.Shows("100%"));
        app.Screenshot("sync-done", 0);
        app.EnterWorld();
        Assert.False(app.IsShown("sync-loading"));

        static void SignInWithoutTheMapList(TestApp app)
        {
            // Serves both sign-ins: the privacy notice is accepted only when the launcher is not
            // already showing.
            if (!app.IsShown("launcher"))
                app.AcceptPrivacy();
            app.Find("class-code");
            app.Classroom.Fail("/cdn/maps.json");
            app.SignIn("s02");
            app.Until(() => app.Shows(Captions.Sync.OfflineMessage));
        }
    }

    [Fact]
    public void ASyncThatNeverEndsCanBeLeftBehind()
    {
        // With the avatar content empty the sync has nothing to finish on, so it hangs without any
        // request failing.
        using var app = new TestApp(game => game.Classroom.Write("contentful/avatar", null), height: 1170);
        app.AcceptPrivacy();
        app.SignIn("s02");

        app.Until(() => app.Shows(Captions.Sync.SlowMessage));
        app.Tap("sync-retry");
        // Retrying hides the trouble panel at once; it then returns because the content is still
        // missing.
        Assert.False(app.IsShown("sync-trouble"));
        app.Find("sync-trouble");
        app.Screenshot("sync-slow");
        app.Press(Key.Escape);
        app.EnterWorld();

        app.Get<QzLauncher>().MenuLoadingPanelSetText(2);
        app.Screenshot("sync-waiting", 1.5);
        Assert.True(app.Shows("โปรดรอสักครู่"));
        app.RunFor(1);
        Assert.False(app.IsShown("waiting-panel"));
    }

    [Fact]
    public void TheWorldFollowsWhatTheTeacherDoesWhileTheGameRuns()
    {
        using var app = TestApp.SignedIn("s02", game => game.Classroom.SwitchMap("M-0003", false));
        app.Classroom.WritePupil("s02", "info/coin", 777);
        app.Until(() => app.Shows("777"));

        var world = app.Get<QzWorld>();
        var frontier = world.Frontier!.Level!.LevelNum;
        // Finishing the frontier sheet and opening the next moves the frontier by one: from 4,
        // sheet Q-0002-000004 gets score 3 and Q-0002-000005 becomes active.
        app.Classroom.WritePupil("s02", $"sheets/M-0002/Q-0002-{frontier:D6}", new JObject { ["isActive"] = true, ["score"] = 3 });
        app.Classroom.WritePupil("s02", $"sheets/M-0002/Q-0002-{frontier + 1:D6}", new JObject { ["isActive"] = true, ["score"] = 0 });
        app.Until(() => world.Frontier!.Level!.LevelNum == frontier + 1);

        app.Tap("open-lessons");
        Assert.False(app.IsShown("map-M-0003"));
        app.Classroom.SwitchMap("M-0003", true);
        app.Tap("map-M-0003");
        app.Find("world/level-23");

        // The first argument is the map and the rest are sheet orders, so map 3 shrinks to levels
        // 1 to 3 and level 4 must vanish.
        app.Classroom.Publish("quizzes/M-0003.json", SyncRig.Document(3, 1, 2, 3).ToString());
        app.Until(() => !app.IsShown("world/level-4"));
        Assert.True(app.IsShown("world/level-3") && app.IsShown("status-download"));
        app.Screenshot("sync-world-download", 0.3);

        app.Classroom.SwitchMap("M-0003", false);
        // Level 4 can only come from another map now, so its return shows that the pupil was moved
        // out of the closed one.
        app.Until(() => app.IsShown("world/level-4") && !app.IsShown("status-download"));
        Assert.Equal("M-0001", QzPrefs.GetCursorMap());

        app.AllowReports("maps.json", "Content map is null");
        // The failure must be in place before the version is touched, since the touch sets off the
        // new sync.
        app.Classroom.Fail("/cdn/maps.json");
        app.Classroom.Touch("version/data");
        app.Until(() => app.Shows(Captions.Sync.NotUpdated));
        app.Screenshot("sync-world-not-updated");
        app.RunFor(5);
        Assert.False(app.IsShown("toast") || app.IsShown("sync-loading"));
    }

    [Fact]
    public void TheWorldShowsWhenItIsOfflineOrSendingAndThenComesToRest()
    {
        using var app = TestApp.SignedIn("s02");
        app.Host.IsNetworkReachable = false;
        app.ChooseMap("M-0003");
        // Keeps the queued choice failing once the network is back, so that the sending status
        // lasts long enough to be seen.
        app.Classroom.Fail(QzFirebaseTasks.SelectMap);
        app.Until(() => app.IsShown("status-offline"));
        app.Screenshot("sync-world-offline");

        app.Host.IsNetworkReachable = true;
        app.Find("status-sending");
        app.Screenshot("sync-world-sending");
        app.Classroom.Mend();
        app.Until(() => !app.IsShown("status-sending") && !app.IsShown("status-offline"));
        Assert.Equal("M-0003", (string?)app.Classroom.ReadPupil("s02", "info/cursor/map"));

        // Deliveries of one node keep their order, so this one comes after all that the queue has caused.
        app.Classroom.WritePupil("s02", "info/coin", 777);
        app.Until(() => app.Shows("777"));
        app.RunFor(10);
        var rebuilds = 0;
        // Listening starts only after the world has settled, so any refresh counted in the next
        // minute is needless work.
        app.Get<QzWorld>().onRefreshed.Listen(() => rebuilds++);
        app.RunFor(60);
        Assert.Equal((0, false), (rebuilds, app.IsShown("status-sending")));
    }

    [Fact]
    public void EachNewerBuildIsAnnouncedWhileTheGameRuns()
    {
        using var app = TestApp.SignedIn("s02", game => game.Classroom.Write("version/build", QzPrefs.VERSION_CODE));
        Assert.False(app.IsShown("update"));

        app.Classroom.Write("version/build", "99.0");
        app.Tap("front-layer/later");
        Assert.False(app.IsShown("update"));

        // Putting off 99.0 must not silence 99.1.
        app.Classroom.Write("version/build", "99.1");
        app.Find("update");
        app.RunFor(2);
        app.Tap("update");
        Assert.Equal([app.Settings.Product.StorePageUrl], app.Host.OpenedAddresses);
    }
}
