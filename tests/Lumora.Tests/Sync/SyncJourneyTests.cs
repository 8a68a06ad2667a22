using Lumora.Screens;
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
        using var app = new TestApp(game => game.Classroom.Write("contentful/avatar", null), height: 1170);
        app.AcceptPrivacy();
        app.SignIn("s02");

        app.Until(() => app.Shows(Captions.Sync.SlowMessage));
        app.Tap("sync-retry");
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
    public void EachNewerBuildIsAnnouncedWhileTheGameRuns()
    {
        using var app = TestApp.SignedIn("s02", game => game.Classroom.Write("version/build", QzPrefs.VERSION_CODE));
        Assert.False(app.IsShown("update"));

        app.Classroom.Write("version/build", "99.0");
        app.Tap("front-layer/later");
        Assert.False(app.IsShown("update"));

        app.Classroom.Write("version/build", "99.1");
        app.Find("update");
        app.RunFor(2);
        app.Tap("update");
        Assert.Equal([app.Settings.Product.StorePageUrl], app.Host.OpenedAddresses);
    }
}
