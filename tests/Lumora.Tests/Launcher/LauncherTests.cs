/*
 * Drives the launcher through a TestApp whose classroom can be made to fail or to publish chosen
 * data, from the catalogue downloads to the opening of the world. A test prepares the classroom
 * first, acts through taps or raised events, and then reads the outcome from the screen and from
 * what QzPrefs and QzBytes hold. Failures that a test provokes are announced with AllowReports
 * before the step that causes them.
 */
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Launcher;

public sealed class LauncherTests
{
    [Fact]
    public void Each_missing_catalogue_asks_for_the_internet_and_a_retry_goes_on_from_there()
    {
        using var app = new TestApp(game => game.Classroom.Fail("/content"));
        app.AllowReports("QzHttpGet", "QzContentfulRx", "Error, content map is null!");
        app.AcceptPrivacy();
        app.Find("require-internet");
        app.Screenshot("launcher-require-internet");
        Assert.False(QzPrefs.HasAvatars);

        // Mending comes before the next failure is set, so one catalogue is broken per pass. With
        // getAllAvatars failing, the stored state is (true, false, false); with maps.json failing,
        // it is (true, true, false).
        foreach (var next in new[] { "getAllAvatars", "maps.json" })
        {
            app.Classroom.Mend();
            app.Classroom.Fail(next);
            app.Tap("require-internet/retry");
            app.Find("require-internet");
            Assert.Equal((true, next == "maps.json", false), (QzPrefs.HasAvatars, QzPrefs.HasAvatarsV2, QzPrefs.HasMaps));
        }

        app.Classroom.Mend();
        app.Tap("require-internet/retry");
        app.Find("sign-in");
        // One request failed and one succeeded on the first retry. A third would mean that a later
        // retry fetched the stored avatars again.
        Assert.Equal(2, app.Classroom.Requests.Count(request => request.Contains("/content", StringComparison.Ordinal)));
    }

    /// <summary>
    /// An empty list counts as a failed download. A missing hidden flag, an order that is no number
    /// and an entry that is no object count as a broken list, even beside a usable entry.
    /// </summary>
    [Theory]
    [InlineData("[]", "require-internet")]
    [InlineData("""[{"_docId":"A","order":1}]""", "system-disorder")]
    [InlineData("""[{"_docId":"A","hidden":false,"order":"first"}]""", "system-disorder")]
    [InlineData("""[{"_docId":"A","hidden":false,"order":1},7]""", "system-disorder")]
    public void An_unusable_map_list_is_not_stored(string maps, string panel)
    {
        using var app = new TestApp(game => game.Classroom.Publish("maps.json", maps));
        app.AllowReports(panel == "system-disorder" ? "QzLauncher::ParseMaps" : "QzLauncher::DownloadMaps");
        app.AcceptPrivacy();

        app.Find(panel);
        Assert.False(QzPrefs.HasMaps);
        Assert.Single(app.Reports);
    }

    [Fact]
    public void The_map_list_is_stored_in_order_without_the_hidden_maps_and_a_reset_fetches_it_anew()
    {
        using var app = new TestApp(game => game.Classroom.Publish("maps.json", "[1]"));
        app.AllowReports("QzLauncher::ParseMaps");
        app.AcceptPrivacy();
        app.Find("system-disorder");
        app.Screenshot("launcher-system-disorder");
        // A marker for the reset: it must survive while the question is open and be gone after the
        // yes.
        QzBytes.Write("picture", [1]);

        (string Id, JToken Hidden, int Order)[] maps = [("C", false, 10), ("X", "true", 0), ("B", 0, 2), ("A", false, 2)];
        // The hidden flags arrive as booleans, as text and as a number: "true" drops X, while 0
        // keeps B. B and A share order 2 and keep their published sequence, so the result is B, A,
        // C.
        app.Classroom.Publish("maps.json", new JArray(maps.Select(map =>
            new JObject { ["_docId"] = map.Id, ["hidden"] = map.Hidden, ["order"] = map.Order })).ToString());
        app.Tap("system-reset");
        app.Screenshot("launcher-reset-question");
        Assert.True(QzBytes.Has("picture"));
        app.Tap("launcher-reset-question/yes");

        app.Find("sign-in");
        Assert.Equal(["B", "A", "C"], QzPrefs.GetMapIDList());
        Assert.False(QzBytes.Has("picture"));
    }

    [Fact]
    public void Class_data_that_never_comes_is_waited_for_ten_times_and_then_the_world_opens_anyway()
    {
        using var app = new TestApp(game => game.Classroom.Fail("/db/teachers/t01/maps"));
        app.AllowReports("");
        app.AcceptPrivacy();
        app.SignIn("s02");
        app.Find("ready");
        var launcher = app.Get<QzLauncher>();
        var shown = new List<string>();

        // Raised directly, so the load starts without a PIN being typed.
        launcher.RaiseReleasePINLock();
        // The text is noted on each poll, and Distinct later folds the repeats into one entry per
        // step.
        app.Until(() =>
        {
            shown.Add(launcher.m_LoadingProgressText!.Text);
            return app.IsInWorld;
        });

        // Ten waits show 0% to 72% in steps of 8, then the opening world jumps to 100%.
        Assert.Equal(["0%", "8%", "16%", "24%", "32%", "40%", "48%", "56%", "64%", "72%", "100%"], shown.Distinct());
        Assert.True(app.HasReported("HasMaps:True,ActiveMaps != null:False\nQzLauncher::DoLoadWorld"));
    }

    [Fact]
    public void The_sound_button_silences_the_music_and_is_remembered()
    {
        using var app = new TestApp();
        app.AcceptPrivacy();
        app.Find("sign-in");
        Assert.Equal(QzPrefs.GetMusicVolume(), Loudest());

        app.Tap("launcher-sound");
        app.Tap("music-volume");
        Assert.Equal(0.5, Loudest(), 0.02);
        app.Tap("sound-on");
        Assert.Equal(0, Loudest());
        app.Restart();
        app.Tap("pupil-id");
        Assert.Equal(0, Loudest());
        Assert.Same(Art.Load("icons/mute"), app.Get<QzLauncher>().m_SoundIcon!.Art);

        // Unmuted, just the looping voices count; muted, the others must be silent too. Max throws
        // when nothing matches, so music that has stopped altogether can't pass for silence.
        float Loudest() => app.Stage.Audio.Playing.Where(voice => voice.Loop || QzPrefs.GetMute()).Max(voice => voice.Loudness);
    }

    [Fact]
    public void A_sign_out_ends_the_wait_for_the_pin_panel()
    {
        using var app = new TestApp();
        app.AcceptPrivacy();
        app.SignIn("s02");
        app.Tap(app.Uncovered("play"));
        app.Find("avatar-loader");

        app.Get<QzMain>().RaiseSignOut();
        app.Find("sign-in");
        // Gives the abandoned wait time to open the panel, if it were still running.
        app.RunFor(3);

        Assert.False(app.IsShown("launcher/pin"));
    }
}
