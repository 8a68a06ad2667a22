namespace Lumora.Tests.Launcher;

public sealed class SignInJourneyTests
{
    [Fact]
    public void A_pupil_reaches_the_world()
    {
        using var app = new TestApp();
        app.Screenshot("launcher-privacy");
        app.AcceptPrivacy();
        app.Screenshot("launcher-preloader", 0.03);
        app.Find("sign-in");
        app.Screenshot("launcher-sign-in");
        app.Tap("pupil-id");
        app.Tap("key-s");
        app.Screenshot("launcher-keyboard");
        app.Tap("key-done");
        app.SignIn("s02");
        app.Find("ready");
        app.Screenshot("launcher-ready");
        app.Play();
        app.Type("12");
        app.Screenshot("launcher-pin");
        app.Type("34");
        app.Press(Key.Enter);
        app.Until(() => app.IsInWorld);
    }

    [Fact]
    public void Quick()
    {
        using var app = TestApp.SignedIn();
        app.Restart();
        app.EnterWorld();
    }
}
