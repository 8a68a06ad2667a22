/*
 * Plays through the in-game menu as a pupil would: its panels, volumes, screen shape, scroll bars,
 * sign-out, reset and hidden console. Most tests start signed in, open the menu with a tap and
 * work through node names, then read the outcome from the stage, the stored preferences or what is
 * shown. Several restart the app midway to prove that a setting was stored and not merely held in
 * memory.
 */
using Lumora.Screens;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Menu;

public sealed class MenuJourneyTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1200)]
    [InlineData(1280, 720)]
    public void Every_panel_fits_and_escape_leads_back_to_the_world(int width, int height)
    {
        using var app = TestApp.SignedIn(width: width, height: height);
        app.Tap("open-menu");
        Look("menu-list");
        Assert.Contains("v" + QzPrefs.VERSION_CODE, app.Texts(app.Find("menu-list")));
        Assert.Contains("LUMORA", app.Texts(app.Find("menu-list")));

        (string Entry, string Panel)[] ways =
        [
            ("open-sound", "sound-panel"), ("open-screen", "screen-panel"), ("open-pin-change", "pin-change"),
            ("open-privacy", "menu-privacy"), ("sign-out", "sign-out-question"), ("reset", "reset-question"),
        ];
        // Escape must close just the panel on top, because the next entry is tapped in the list
        // beneath it. One more Escape after the loop closes the list itself.
        foreach (var (entry, panel) in ways)
        {
            app.Tap($"menu/{entry}");
            Look(panel);
            app.Press(Key.Escape);
        }

        app.Press(Key.Escape);
        Assert.True(app.IsInWorld && app.CanReach(app.Find("open-menu")));

        // Fails when the panel reaches beyond the canvas or a visible, non-empty label overflows.
        // The screenshot is taken first, so a picture exists even when a check fails.
        void Look(string name)
        {
            app.Screenshot($"{name}-{width}x{height}");
            var panel = app.Find($"{name}/panel");
            Assert.True(app.Stage.Canvas.StageRect.Contains(panel.StageRect), name);
            Assert.All(panel.FindAll<Label>(activeOnly: true).Where(label => label.Text != ""), label => Assert.True(label.Fits, label.Text));
        }
    }

    /// <summary>
    /// Muting must not overwrite the levels. With the sound off the loudness is 0 while the music
    /// slider still reads 1, even after a restart, and switching the sound on brings back 1 for
    /// music and about 0.5 for effects.
    /// </summary>
    [Fact]
    public void Volumes_act_apart_and_mute_silences_both_across_a_restart()
    {
        using var app = TestApp.SignedIn();
        app.Tap("open-menu");
        app.Tap("open-sound");
        Slide("music-volume", by: 200);
        Assert.Equal((1f, 0.4f), (Music(), app.Stage.Audio.MasterVolume));
        app.Tap("effects-volume");
        Assert.Equal(1, Music());
        Assert.Equal(0.5, app.Stage.Audio.MasterVolume, 0.02);

        app.Tap("sound-on");
        Assert.Equal((0f, 0f), (Music(), app.Stage.Audio.MasterVolume));
        app.Restart();
        app.EnterWorld();
        app.Tap("open-menu");
        Assert.Same(Art.Load("icons/mute"), app.Find("open-sound").Find<Picture>()!.Art);
        app.Tap("open-sound");
        Assert.Equal((0f, 1f), (Music(), app.Find("music-volume").Require<Slider>().Value));
        app.Tap("sound-on");
        Assert.Equal(1, Music());
        Assert.Equal(0.5, app.Stage.Audio.MasterVolume, 0.02);

        // Single throws unless exactly one looping voice plays, so a second music track would fail
        // the test as well.
        float Music() => app.Stage.Audio.Playing.Single(voice => voice.Loop).Loudness;

        void Slide(string slider, float by) => app.Drag(app.Reach(app.Find(slider)), app.Reach(app.Find(slider)) + new Vector2(by, 0));
    }

    /// <summary>
    /// Pauses of 8 seconds stay below the limit of ten, and use of the volumes keeps the menu
    /// beneath them open too. Closing the panel counts as a use: the list is still there 9 seconds
    /// later and gone after 10.5. In the second round both are left alone and must both be gone
    /// after 10.5.
    /// </summary>
    [Fact]
    public void The_menu_and_the_volumes_close_ten_seconds_after_their_last_use()
    {
        using var app = TestApp.SignedIn();
        app.Tap("open-menu");
        app.RunFor(8);
        app.Tap("open-sound");
        app.RunFor(8);
        app.Tap("music-volume");
        app.RunFor(8);
        app.Tap("sound-panel/close");
        app.RunFor(9);
        Assert.True(app.IsShown("menu-list"));
        app.RunFor(1.5);
        app.Tap("open-menu");
        app.Tap("open-sound");
        app.RunFor(10.5);
        Assert.True(app.CanReach(app.Find("open-menu")));
    }

    /// <summary>
    /// The chat banner of s02, who has unread messages, and the menu's own close lie over the menu button, the music volume
    /// over a level of the map. Then the pupil, in a hurry, taps the menu's close twice.
    /// </summary>
    [Theory]
    [InlineData("", "notification/dismiss", "menu-list")]
    [InlineData("open-menu", "menu-list/close", "menu-list")]
    [InlineData("open-menu open-sound", "sound-panel/music-volume", "play-level")]
    public void A_tap_aimed_at_what_closes_by_itself_as_it_goes_opens_nothing_beneath(string way, string aim, string beneath)
    {
        using var app = new TestApp();
        app.AcceptPrivacy();
        app.SignIn("s02");
        app.Play();
        app.EnterPin();
        app.Until(() => app.IsInWorld);
        foreach (var button in way.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            app.Tap(app.Uncovered(button));
        // The spot is taken while its target is still shown, since it could not be looked up
        // afterwards. The part before the slash names what closes: "notification/dismiss" gives
        // "notification".
        var (leaving, spot) = (app.Find(aim[..aim.IndexOf('/')]), app.Reach(app.Find(aim)));
        app.Until(() => !leaving.IsShown);
        // Lands where the target was just after it vanished. The control beneath must not take a
        // tap that was meant for the other.
        app.Tap(spot);
        app.Step();
        Assert.False(app.IsShown(beneath));

        app.Tap(app.Uncovered("open-menu"));
        // Both taps use one stored point. The second falls on the place of the menu button after
        // the list has closed, and must not open it again.
        var close = app.Reach(app.Find("menu-list/close"));
        app.Tap(close);
        app.Tap(close);
        Assert.False(app.IsShown("menu-list"));
    }

    /// <summary>
    /// Signing out keeps the pupil's files on the device, a reset deletes them. Both forget the
    /// user and return the view to full size. The long shape is confirmed beforehand so that this
    /// return can be seen.
    /// </summary>
    [Theory]
    [InlineData("sign-out", true)]
    [InlineData("reset", false)]
    public void Leaving_asks_first_and_the_next_pupil_meets_a_closed_menu(string way, bool keepsFiles)
    {
        using var app = TestApp.SignedIn();
        // The paths are listed before leaving, because the check afterwards asks whether these
        // same files still exist.
        var files = Directory.GetFiles(Path.Combine(app.Folder.Path, "t01_s02"), "*", SearchOption.AllDirectories);
        app.Tap("open-menu");
        app.Tap("open-screen");
        app.Tap("shape-long");
        app.Tap("confirm-screen");
        app.Tap($"menu/{way}");
        app.Tap($"{way}-question/no");
        Assert.True(QzPrefs.HasUser);

        app.Tap($"menu/{way}");
        app.Tap($"{way}-question/yes");
        app.Find("sign-in");
        Assert.Equal((false, keepsFiles, Vector2.One), (QzPrefs.HasUser, files.Any(File.Exists), app.Stage.Viewport));

        // A different pupil signs in, which shows that neither the open question nor the former
        // name is carried over.
        app.SignIn("s03");
        app.EnterWorld();
        app.Tap("open-menu");
        Assert.False(app.IsShown($"{way}-question"));
        Assert.Contains(QzPrefs.GetName(), app.Texts(app.Find("menu-list")));
    }

    /// <summary>
    /// A shape that was picked but left with Escape is dropped: confirming after reopening the
    /// panel leaves the full view. Once confirmed, the shape outlives a new window size and a
    /// restart, and applies in the launcher before anyone enters the world.
    /// </summary>
    [Fact]
    public void The_shape_waits_for_its_confirmation_follows_the_window_and_is_remembered()
    {
        using var app = TestApp.SignedIn();
        app.Tap("open-menu");
        app.Tap("open-screen");
        app.Tap("shape-long");
        app.Press(Key.Escape);
        app.Tap("open-screen");
        app.Tap("confirm-screen");
        Assert.Equal(Vector2.One, app.Stage.Viewport);

        app.Tap("open-screen");
        app.Tap("shape-long");
        app.Tap("confirm-screen");
        IsLong();
        app.Screenshot("menu-long");
        // The point is near the left edge, outside the narrowed view, where the window must be
        // black.
        Assert.Equal(SKColors.Black, app.Host.Bitmap.GetPixel(10, 480));
        app.Stage.Resize(1280, 720);
        IsLong();
        app.Restart();
        app.Find("launcher/ready");
        IsLong();

        // Compares the ratio of the canvas, not its size, so the same check serves the upright and
        // the wide window.
        void IsLong() => Assert.Equal(QzUIConst.LONG_AR, Stage.CanvasWidth / app.Stage.Canvas.Size.Y, 0.002);
    }

    [Fact]
    public void The_scroll_bar_switch_reaches_the_quiz_at_once_and_after_a_restart()
    {
        using var app = TestApp.SignedIn();
        PlayWithBars(false);
        app.Tap("open-menu");
        app.Tap("open-screen");
        // The tip is held with a second pointer so that the tooltip can be seen while it is down;
        // it must be gone by the time the switch has been tapped.
        app.Press(app.Reach(app.Find("scroll-bars-tip")), pointer: 1);
        Assert.True(app.IsShown("tooltip"));
        app.Screenshot("menu-tooltip");
        app.Release(app.Reach(app.Find("scroll-bars-tip")), pointer: 1);
        app.Tap("scroll-bars");
        Assert.False(app.IsShown("tooltip"));
        app.Screenshot("menu-scroll-bars");
        app.Press(Key.Escape);
        app.Press(Key.Escape);
        PlayWithBars(true);

        app.Restart();
        app.EnterWorld();
        PlayWithBars(true);

        // Leaves the level by its dialog at the end, so the map is free again for the next call.
        // Both the bar and its handle must agree with the setting, since a visible handle on a
        // dead bar would mislead.
        void PlayWithBars(bool shown)
        {
            app.OpenLevel(2);
            var bar = app.Find("quiz/page/scrollbar").Require<Scrollbar>();
            app.Step();
            Assert.Equal((shown, shown), (bar.Interactable, bar.Handle.Require<Box>().Enabled));
            Assert.Equal(2, app.Find("landscape").Children.Count(layer => layer.Active));
            app.Tap(app.Uncovered("hud/leave"));
            app.Tap("dialog-leave/yes");
        }
    }

    /// <summary>
    /// Opening needs more than 1.5 seconds and at most 2.5, with the finger let go on the label: a
    /// release 30 units away does not count. The menu's close is then tapped with the console open,
    /// so the console must not block the game.
    /// </summary>
    [Fact]
    public void A_long_press_on_the_version_opens_a_console_that_follows_the_log_while_the_game_goes_on()
    {
        using var app = TestApp.SignedIn();
        app.Tap("open-menu");
        var version = app.Reach(app.Find("menu-version"));
        Hold(1.5, version);
        Hold(2.5, version + new Vector2(0, 30));
        Assert.False(app.IsShown("debug-console"));
        Hold(2.5, version);
        app.Tap("menu-list/close");
        app.Screenshot("console-empty");

        for (var line = 0; line < 30; line++)
            QzLog.Log($"น้องต้นกล้าซื้อคำใบ้ที่ {line} <b>แล้ว</b>");
        app.Screenshot("console");
        var (list, lines) = (app.Find("debug-console/list").Require<ScrollView>(), app.Find("lines").Require<ScrollView>());
        // Tags in a logged text are shown as written, and the list sits at its end after 30
        // entries.
        Assert.True(app.Shows("น้องต้นกล้าซื้อคำใบ้ที่ 29 <b>แล้ว</b>") && list.Range > 0 && list.Offset == list.Range);

        // Wrapped lines have no sideways range. After wrapping is switched off, a mostly upright
        // drag may move only the list and a mostly level one the lines.
        Assert.Equal(0, lines.Range);
        app.Tap("wrap-log");
        var middle = TestStage.Middle(list);
        app.Drag(middle, middle + new Vector2(-10, -80));
        Assert.True(list.Offset < list.Range && lines.Offset == 0);
        app.Drag(middle, middle + new Vector2(-80, 10));
        app.Step();
        Assert.True(lines.Offset > 0 && app.Get<ScrollArrow>().left.Enabled);

        app.Tap("fold-log");
        app.Screenshot("console-folded");
        app.Tap("clear-log");
        Assert.True(app.Shows(Captions.Menu.NothingLogged));
        app.Press(Key.Escape);
        Assert.False(app.IsShown("debug-console"));

        void Hold(double seconds, Vector2 letGoAt)
        {
            app.Press(version);
            app.RunFor(seconds);
            app.Release(letGoAt);
        }
    }
}
