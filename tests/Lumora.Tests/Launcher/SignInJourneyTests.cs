/*
 * Walks pupils through the launcher from the privacy screen to the world, by touch, by the
 * on-screen keys and by the real keyboard, and then through failed sign-ins and sign-outs. The
 * tests compare what the screen shows with the calls the classroom received and with the pupil
 * data in QzPrefs. Since sign-in and syncing take time, they wait with Until or Uncovered before
 * they assert. A failed or ended sign-in must leave no pupil behind, while settings such as the
 * music volume stay.
 */
using Lumora.Screens;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Launcher;

public sealed class SignInJourneyTests
{
    [Fact]
    public void A_new_pupil_goes_from_the_privacy_screen_to_the_tutorial_map()
    {
        using var app = new TestApp();
        app.Screenshot("launcher-privacy");
        // Nothing may be requested before the privacy notice is accepted.
        Assert.Empty(app.Classroom.Requests);

        app.AcceptPrivacy();
        app.Screenshot("launcher-preloader", 0.05);
        app.Find("sign-in");
        app.Screenshot("launcher-sign-in");
        app.Tap("class-code");
        app.Type("demo");
        app.Tap("pupil-id");
        // The x is deleted again, so the keys leave s01, which the stored student ID confirms
        // below.
        foreach (var key in new[] { "s", "0", "x", "delete", "1" })
            app.Tap($"keyboard/key-{key}");
        app.Screenshot("launcher-keyboard");
        app.Tap("key-done");
        app.Tap("sign-in-submit");
        app.Tap(app.Uncovered("choose-avatar"));
        app.Find("tutorial-prompt");
        app.Screenshot("launcher-tutorial-prompt");
        app.EnterWorld(tutorial: true);

        Assert.Equal(("s01", "M-0001"), (QzPrefs.GetStudentID(), QzPrefs.GetCursorMap()));
        app.Find("world-tutorial/tutorial-frame");
        Assert.Equal(["music-world"], app.Music);
        // The chosen avatar reaches the classroom some time after the world opens, so this waits
        // instead of asserting at once.
        app.Until(() => (string?)app.Classroom.ReadPupil("s01", "info/avatar") == QzPrefs.GetAvatarID());
    }

    [Fact]
    public void Play_takes_the_tap_that_comes_the_moment_the_wait_over_it_ends()
    {
        using var app = new TestApp();
        app.AcceptPrivacy();
        app.SignIn("s02");

        // Whatever covered the button while the sign-in and the first sync ran has just gone: the pupil taps at once.
        app.Until(() => Play() is { } button && IsUncovered(button));
        // Taps the bare point in the middle of the button, so the input itself must find the
        // button there.
        app.Tap(TestStage.Middle(Play()!));
        app.Until(() => app.IsShown("launcher/pin"));

        // Gives null until a play button is shown, which keeps the wait above polling.
        Node? Play() => app.FindAll("launcher/ready/play").FirstOrDefault(node => node.IsShown);

        // Nothing shown lies over it any more, whatever the input may still make of the place.
        bool IsUncovered(Node button) =>
            app.Stage.Input.HitTest(TestStage.Middle(button)) is not { IsShown: true } hit || hit.IsWithin(button);
    }

    [Fact]
    public void The_real_keyboard_alone_leads_into_the_world()
    {
        using var app = new TestApp(width: 540, height: 1170);
        app.Press(Key.Enter);
        // Typing has to wait until a field has the focus, or the letters would go nowhere.
        app.Until(() => app.Stage.Input.Focus is InputField);
        app.Type("demo");
        app.Press(Key.Enter);
        // The field lowers the S, drops the space and the Thai letter and keeps 029; Backspace
        // then leaves s02, the id expected in the call below.
        app.Type("S 0ก29");
        app.Press(Key.Backspace);
        app.Press(Key.Enter);
        app.Press(Key.Enter);
        app.Uncovered("play");
        app.Screenshot("launcher-ready-tall");
        app.Press(Key.Enter);
        app.Find("pin");
        // Escape must lead back to the ready page, from where Enter opens the PIN page a second
        // time.
        app.Press(Key.Escape);
        app.Find("ready");
        app.Press(Key.Enter);
        app.Screenshot("launcher-avatar-loader");
        app.Find("pin");
        // The letter is not taken, so the boxes hold 1234.
        app.Type("1a234");
        app.Screenshot("launcher-pin-tall");
        app.Press(Key.Enter);
        app.Until(() => app.IsInWorld);

        // The comparison is made on the printed JSON, so the names, values and order of the fields
        // must all agree and an extra field fails the test.
        var sent = new JObject { ["accessToken"] = app.Settings.Secrets.AccessToken, ["build"] = QzPrefs.VERSION_CODE };
        (sent["id"], sent["slug"]) = ("s02", "demo");
        Assert.Equal(sent.ToString(), Assert.Single(app.Classroom.Calls("studentSignIn")).ToString());
    }

    [Fact]
    public void A_wrong_class_code_and_a_missing_network_are_told_apart_and_can_be_put_right()
    {
        using var app = new TestApp();
        app.AllowReports("ErrorCode:NotFound");
        app.AcceptPrivacy();
        // Both fields are still empty, so the launcher asks for them without calling the
        // classroom.
        app.Tap("sign-in-submit");
        Assert.True(app.Shows(Captions.Launcher.FillBoth));

        app.SignIn("s02", classCode: "nope");
        app.Until(() => app.Shows(Captions.Launcher.UnknownMessage));
        app.Screenshot("launcher-unknown-code", 3);
        Assert.True(app.HasReported("QzLauncherSignIn::RaiseSubmit::FunctionsException"));
        Assert.False(QzPrefs.HasUser);
        app.Tap("sign-in-failed/retry");

        app.Host.IsNetworkReachable = false;
        app.SignIn("s02");
        app.Until(() => app.Shows(Captions.Launcher.OfflineMessage));
        app.Host.IsNetworkReachable = true;
        app.Tap("sign-in-failed/retry");

        var signIn = app.Get<QzLauncherSignIn>();
        // Two submits in a row must result in one call.
        signIn.RaiseSubmit();
        signIn.RaiseSubmit();
        app.Uncovered("play");
        app.Screenshot("launcher-ready", 2);
        // The empty form, the try without a network and the doubled submit are missing from the
        // list: none of them reached the classroom.
        Assert.Equal(["nope", "demo"], app.Classroom.Calls("studentSignIn").Select(call => (string?)call["slug"]));
        Assert.Equal((130, "fox-2", true), (QzPrefs.GetCoin(), QzPrefs.GetAvatarID(), QzPrefs.HasCursorMapSheet("M-0002")));
    }

    [Fact]
    public void A_reply_that_cannot_be_stored_whole_leaves_no_pupil()
    {
        // This value can't be read as a boolean, so storing the pupil fails after the classroom
        // has accepted the sign-in.
        using var app = new TestApp(game => game.Classroom.WritePupil("s02", "info/skipTutorial", "perhaps"));
        app.AllowReports("QzLauncherSignIn::RaiseSubmit::Exception");
        app.AcceptPrivacy();
        app.Find("sign-in");
        (string, string?)[] unusable = [("id", null), ("id", "-"), ("id", "../s03"), ("teacher", " "), ("token", ""), ("token", null)];
        foreach (var (key, value) in unusable)
        {
            // The last entry overwrites one valid field with the unusable value, so each pass
            // tests a single fault.
            var reply = new JObject { ["id"] = "s02", ["teacher"] = "t01", ["token"] = "abc", [key] = value };
            Assert.Throws<InvalidDataException>(() => app.Get<QzLauncherSignIn>().SignInSaveData(reply, new JObject()));
            // "-" is what QzPrefs returns when nobody is signed in, so a pupil with that id could
            // not be told from none.
            Assert.Equal("-", QzPrefs.GetStudentID());
        }

        app.SignIn("s02");
        app.Until(() => app.Shows(Captions.Launcher.DisorderMessage));
        // Nothing of the half-stored pupil may remain, including the coins and the name.
        Assert.Equal((false, false, 0, ""), (QzPrefs.HasUser, QzPrefs.HasAvatar, QzPrefs.GetCoin(), QzPrefs.GetName()));

        app.Tap("sign-in-failed/retry");
        app.SignIn("s03");
        app.EnterWorld();
    }

    [Fact]
    public void After_a_sign_out_the_next_pupil_sees_nothing_of_the_first()
    {
        // The first pupil gets a PIN of their own, so that HasPin can show that the sign-out
        // forgot it.
        using var app = TestApp.SignedIn("s02", game => game.Classroom.WritePupil("s02", "info/pin/value", "1234"));
        var firstName = QzPrefs.GetName();
        // The volume is no pupil data and must outlast the sign-out.
        QzPrefs.SetMusicVolume(0.7f);

        app.Get<QzMain>().RaiseSignOut();
        app.Find("sign-in");
        Assert.False(QzObjectReferences.Instance!.WorldCanvas!.IsShown);
        Assert.Equal(["music-launcher"], app.Music);
        Assert.Equal((false, false, 0.7f), (QzPrefs.HasUser, QzPrefs.HasPin, QzPrefs.GetMusicVolume()));

        app.SignIn("s01");
        app.Play(tutorial: false);
        Assert.False(app.Shows(firstName));
        app.EnterPin();
        app.Until(() => app.IsInWorld);
        // Both pupils' coins change in the classroom, and the app must settle on 7, the value of
        // the pupil now signed in.
        app.Classroom.WritePupil("s02", "info/coin", 999);
        app.Classroom.WritePupil("s01", "info/coin", 7);
        app.Until(() => QzPrefs.GetCoin() == 7);
        app.Until(() => (bool?)app.Classroom.ReadPupil("s01", "info/skipTutorial") == true);
        Assert.Equal("M-0002", QzPrefs.GetCursorMap());
        Assert.False(app.Shows(firstName));
        Assert.Empty(QzPrefs.GetChatMesssages() ?? []);
        // A sheet without a score yields null, and null > 0 is false, so it counts as not played.
        Assert.DoesNotContain(QzPrefs.GetMapSheets("M-0002")!.PropertyValues(), sheet => (int?)sheet["score"] > 0);

        // The privacy notice is not shown again, and the launcher can sign out too.
        app.Restart();
        app.Tap(app.Uncovered("launcher-sign-out"));
        app.Screenshot("launcher-sign-out");
        app.Tap("launcher-sign-out-question/yes");
        app.Find("sign-in");
        Assert.False(QzPrefs.HasUser);
    }
}
