/*
 * Holds back a chosen classroom request and checks that the launcher offers a way out of the wait,
 * by button or by Escape. Each test notes when the wait began, lets WaitsForAWayOut check the
 * delay, and leaves the wait while the request is still held. The end of the using block then
 * releases the late answer, and after some running time the stored state must be untouched. A last
 * try without the hold shows that the launcher still works.
 */
using Lumora.Screens;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Launcher;

// A network that takes every request and answers none: each wait offers a way out, and the answer that comes after it
// changes nothing.
public sealed class StuckWaitTests
{
    [Theory]
    [InlineData("/content", "avatars")]
    [InlineData(QzFirebaseTasks.GetAvatars, "avatar groups")]
    [InlineData("maps.json", "maps")]
    public void A_stuck_catalogue_can_be_fetched_again_and_its_late_answer_is_dropped(string held, string catalogue)
    {
        using var app = new TestApp();
        app.AllowReports("QzHttpGet", "Error, content map is null!");
        app.Host.HoldsForOutside = false;
        using (app.Classroom.Hold(held))
        {
            app.AcceptPrivacy();
            app.Find("launcher-loading");

            // Each catalogue that comes begins the wait for the next.
            var began = app.Stage.Time;
            // The listener has to be in place before the wait for the way out, since the start
            // time moves as the catalogues load.
            app.Get<QzLauncher>().launcherEvents.onLoading.Listen(() => began = app.Stage.Time);
            // The start time is passed as a function, so that it is read after the way out has
            // appeared and not when the call is made.
            WaitsForAWayOut(app, held, "launcher-loading/retry-loading", () => began);
            app.Screenshot("launcher-loading-stuck");

            // The second try fails at once, and the first's answer comes after it.
            app.Classroom.Fail(held);
            app.Press(Key.Escape);
            // The second request must be out before the block ends, because leaving the block
            // releases the first answer. Otherwise that answer could arrive before the retry had
            // replaced its try.
            app.Until(() => app.Classroom.Requests.Count(request => request.Contains(held, StringComparison.Ordinal)) == 2);
        }

        app.Host.HoldsForOutside = true;
        app.Find("require-internet");
        // Leaves time for the late answer to be handled, so that the check below can catch it
        // being stored.
        app.RunFor(1);
        Assert.False(Has(catalogue), $"the {catalogue} of the given-up try were stored");

        app.Classroom.Mend();
        app.Tap("require-internet/retry");
        app.Find("sign-in");
        Assert.True(Has(catalogue));
    }

    /// <summary>
    /// The build.json row sticks before the sign-in call is sent, the other row in the call itself.
    /// </summary>
    [Theory]
    [InlineData("build.json", false)]
    [InlineData(QzFirebaseTasks.SignIn, true)]
    public void A_stuck_sign_in_can_be_cancelled_and_its_late_answer_signs_nobody_in(string held, bool byEscape)
    {
        using var app = new TestApp();
        app.AcceptPrivacy();
        app.Find("sign-in");
        app.Host.HoldsForOutside = false;
        var began = 0.0;
        app.Get<QzLauncherSignIn>().signInEvents.onStart.Listen(() => began = app.Stage.Time);
        using (app.Classroom.Hold(held))
        {
            app.SignIn("s02");
            WaitsForAWayOut(app, held, "sign-in/cancel-waiting", () => began);
            app.Screenshot("launcher-sign-in-stuck");
            Assert.True(app.Shows(Captions.Launcher.SigningIn));
            Leave(app, "sign-in/cancel-waiting", byEscape);
        }

        app.Host.HoldsForOutside = true;
        app.RunFor(1);
        // With the sign-in call held, exactly one was received. With build.json held, the count
        // must not be one: its late answer may not carry the cancelled sign-in on to the call.
        Assert.Equal(held == QzFirebaseTasks.SignIn, app.Classroom.Calls(QzFirebaseTasks.SignIn).Count == 1);
        Assert.Equal((false, "-", 0), (QzPrefs.HasUser, QzPrefs.GetStudentID(), QzPrefs.GetCoin()));
        // Cancelling must give the form back, with the button within reach and the field open for
        // typing.
        Assert.True(app.CanReach(app.Find("sign-in-submit")) && app.Find("class-code").Find<InputField>()!.Interactable);

        app.SignIn("s02");
        app.Uncovered("play");
        Assert.True(QzPrefs.HasUser);
    }

    [Fact]
    public void A_stuck_pin_check_can_be_cancelled_and_its_late_verdict_opens_nothing()
    {
        // The probe before it gives up by itself, and the pupil then plays offline.
        const string held = QzFirebaseTasks.GetPin;
        using var app = new TestApp();
        app.AcceptPrivacy();
        app.SignIn("s02");
        app.Play();
        app.Host.HoldsForOutside = false;
        var began = 0.0;
        app.Get<QzSignInPIN>().signInEvents.onStart.Listen(() => began = app.Stage.Time);
        // The hold begins after the sign-in and the way to the PIN page, so it affects the PIN
        // check alone.
        using (app.Classroom.Hold(held))
        {
            app.EnterPin();
            WaitsForAWayOut(app, held, "pin/cancel-waiting", () => began);
            app.Screenshot("launcher-pin-stuck");
            Leave(app, "pin/cancel-waiting", byEscape: true);
        }

        app.Host.HoldsForOutside = true;
        app.RunFor(3);
        // A late approval would show itself in either of two ways: the ready flag or the loading
        // screen.
        Assert.False(QzPrefs.IsReady || app.IsShown("world-loading"), "the given-up check opened the world");
        Assert.True(app.CanReach(app.Find("pin-submit")));

        // The PIN is still in the boxes after cancelling, so no digits are typed again.
        app.Tap("pin-submit");
        app.Until(() => app.IsInWorld);
    }

    /// <summary>Waits for the way out, which a wait offers only once it looks stuck, and for the held request.</summary>
    /// <param name="began">When the wait began, in the stage's time.</param>
    private static void WaitsForAWayOut(TestApp app, string held, string wayOut, Func<double> began)
    {
        app.Until(() => app.IsShown(wayOut));
        // The margin allows for the polling of Until: up to 0.1 early or 0.5 late against
        // WayOut.Seconds.
        Assert.InRange(app.Stage.Time - began(), WayOut.Seconds - 0.1, WayOut.Seconds + 0.5);
        app.Reach(app.Find(wayOut));
        // The way out may appear before the held request has been sent. Without this wait a test
        // could leave too early, and no late answer would follow.
        app.Until(() => app.Classroom.Requests.Any(request => request.Contains(held, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Both ways must end the wait at once, so the busy cover is checked without any further
    /// running time.
    /// </summary>
    private static void Leave(TestApp app, string wayOut, bool byEscape)
    {
        if (byEscape)
            app.Press(Key.Escape);
        else
            app.Tap(wayOut);
        Assert.False(app.IsShown("busy"));
    }

    /// <summary>
    /// An unknown name falls through to the maps, so a new catalogue needs an arm of its own.
    /// </summary>
    private static bool Has(string catalogue) => catalogue switch
    {
        "avatars" => QzPrefs.HasAvatars,
        "avatar groups" => QzPrefs.HasAvatarsV2,
        _ => QzPrefs.HasMaps,
    };
}
