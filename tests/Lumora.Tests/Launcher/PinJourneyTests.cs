/*
 * Covers the PIN page, from the masked boxes to the opening of the world, with the classroom
 * answering, failing or stopped. AtThePinPage signs s02 in and leads to the page, and IsRefused
 * tries a PIN that must not work. QzPrefs.IsReady is the sign that a check was passed, so it has
 * to stay false after a refusal.
 */
using Lumora.Screens;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Launcher;

public sealed class PinJourneyTests
{
    private const string TeachersPin = "4821";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_classroom_down_only_the_stored_pin_opens_the_world(bool deviceHasNetwork)
    {
        using var app = AtThePinPage(game => game.Classroom.WritePupil("s02", "info/pin/value", TeachersPin));
        var log = new Label();
        // Puts the log on the stage, where its text can be searched for PINs.
        app.Show(log.With(new QzLog { m_targetText = log }));
        IsRefused(app, app.Settings.Secrets.DefaultPin);
        app.EnterPin(TeachersPin);
        app.Until(() => app.IsInWorld);
        // Shows that the log was being captured; otherwise the search for PINs below would also
        // pass on an empty text.
        Assert.Contains("onLoadWorld Invoke", log.Text, StringComparison.Ordinal);
        Assert.DoesNotMatch($@"\b({TeachersPin}|{app.Settings.Secrets.DefaultPin})\b", log.Text);

        app.AllowReports("");
        app.Host.IsNetworkReachable = deviceHasNetwork;
        // The classroom is stopped as part of the restart, so the second round has to rely on what
        // the first one stored. The default PIN must still be refused there.
        app.Restart(app.Classroom.Stop);
        app.Play();
        IsRefused(app, app.Settings.Secrets.DefaultPin);
        app.EnterPin(TeachersPin);
        app.Until(() => app.IsInWorld);

        Assert.True(QzObjectReferences.Instance!.WorldCanvas!.IsShown);
        Assert.False(app.HasReported("QzLauncher") || app.HasReported("QzSignInPIN") || app.HasReported("Stage::Failed"));
        // What is stored is the SHA-256 hash of the PIN, not its digits.
        Assert.Equal(QzBytes.GetStringSha256Hash(TeachersPin), QzPrefs.GetPin());
    }

    [Fact]
    public void The_boxes_take_four_masked_digits_and_an_empty_one_sends_nothing()
    {
        using var app = AtThePinPage();
        var pin = app.Get<QzSignInPIN>();
        app.Type("98");
        app.Screenshot("launcher-pin");
        Assert.Equal(["*", "*"], app.Texts(app.Find("pin-row")));

        app.Tap("pin-submit");
        app.Screenshot("launcher-pin-empty");
        Assert.True(app.Shows("ปล่อยเป็นค่าว่างไม่ได้"));
        Assert.False(pin.submitButton.Interactable || pin.signOutButton.Interactable);
        app.Press(Key.Escape);

        app.Type("765");
        app.Tap("pin/eye");
        // After 98, the 7 and the 6 fill the last two boxes and the 5 replaces the 6.
        Assert.Equal(["9", "8", "7", "5"], app.Texts(app.Find("pin-row")));
        app.Tap("pin/key-delete");
        app.Tap("pin-box0");
        app.Type("1");
        Assert.Equal(["1", "8", "7"], app.Texts(app.Find("pin-row")));
        Assert.Empty(app.Classroom.Calls("studentGetPin"));

        app.Type("235");
        // The second submit comes while the first is under way and must not send another call.
        pin.RaiseSubmit();
        pin.RaiseSubmit();
        app.Until(() => app.Shows(Captions.Launcher.PinWrong));
        app.Screenshot("launcher-pin-wrong");
        Assert.Single(app.Classroom.Calls("studentGetPin"));
    }

    [Fact]
    public void A_classroom_that_answers_decides_and_its_failure_is_never_retried_offline()
    {
        using var app = AtThePinPage(game => game.Classroom.WritePupil("s02", "info/isActive", false));
        app.AllowReports("QzSignInPIN::RaiseSubmit::FunctionsException");
        app.EnterPin();
        app.Until(() => app.Shows(Captions.Launcher.InactiveMessage));
        app.Screenshot("launcher-pin-inactive");
        app.Tap("sign-in-failed/retry");

        app.Classroom.Fail("studentGetPin");
        // The digits typed earlier are still in the boxes, so submitting is enough here and after
        // the mending.
        app.Tap("pin-submit");
        app.Until(() => app.Shows(Captions.Launcher.OfflineMessage));
        Assert.False(QzPrefs.IsReady);
        app.Tap("sign-in-failed/retry");

        app.Classroom.Mend();
        app.Classroom.WritePupil("s02", "info/isActive", true);
        app.Tap("pin-submit");
        app.Until(() => app.IsInWorld);
    }

    /// <summary>
    /// The preparation goes to the TestApp constructor, so the pupil's data is in place before the
    /// sign-in reads it. The caller disposes the app.
    /// </summary>
    private static TestApp AtThePinPage(Action<TestApp>? prepare = null)
    {
        var app = new TestApp(prepare);
        app.AcceptPrivacy();
        app.SignIn("s02");
        app.Play();
        return app;
    }

    private static void IsRefused(TestApp app, string pin)
    {
        app.EnterPin(pin);
        app.Until(() => app.Shows(Captions.Launcher.PinWrong));
        Assert.False(QzPrefs.IsReady);
    }
}
