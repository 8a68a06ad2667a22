/*
 * Follows a pupil through the world screen: opening levels, changing maps, scrolling, sound, and
 * sending results after time offline. Most tests sign in as s02, act by taps or by QzWorld's Raise
 * methods, and check the nodes on screen, the values in QzPrefs or what reached the test
 * classroom. Changes written to the classroom arrive later, so such tests wait with Until, whereas
 * values put straight into QzPrefs take effect when a Raise method is called. In the starting
 * state the avatar stands on level 8 of M-0002 and level 9 is the frontier.
 */
using Lumora.Testing;
using Lumora.Tests.Quiz;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;
using QzGamekit.Quiz;

namespace Lumora.Tests.World;

public sealed class WorldJourneyTests
{
    private const string Map = "M-0002";

    [Fact]
    public void The_avatar_stands_before_the_frontier_and_moves_on_with_the_results()
    {
        using var app = TestApp.SignedIn("s02");
        var world = app.Get<QzWorld>();

        // The avatar has to settle on its spot before its parent and the screenshot mean anything.
        app.Until(() => Math.Abs(world.m_Avatar.StagePosition.Y) < 1);
        Assert.Equal(("level-8", "level-9"), (world.m_Avatar.Parent!.Name, world.Frontier!.Node.Name));
        app.Screenshot("world");

        // Level 10 lies beyond the frontier, so the tap must open no prompt.
        app.TapLevel(10);
        Assert.False(app.IsShown("play-level"));

        // The first level of the second section: the avatar stands on the last of the first.
        app.Classroom.WritePupil("s02", $"sheets/{Map}/Q-0002-000015", new JObject { ["isActive"] = true, ["score"] = 2 });
        // Two stars on level 15 open level 16 although levels 10 to 14 have no results. The view
        // must also have moved there, hence CanReach.
        app.Until(() => world.Frontier?.Level?.LevelNum == 16 && app.CanReach(world.Frontier));
        Assert.Equal("level-15", world.m_Avatar.Parent!.Name);
        Assert.Contains(app.Host.PlayedSounds, sound => sound.Name == "unlock");
        app.Screenshot("world-second-section", afterSeconds: 3);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(8, true)]
    public void A_level_is_handed_whole_to_its_runner(int level, bool isDuel)
    {
        using var app = TestApp.SignedIn("s02");
        // The number is padded to six digits, so level 4 becomes Q-0002-000004.
        var (sheet, duels) = ($"Q-0002-{level:D6}", 0);
        app.Get<QzWorld>().onQuizBoss.Listen(() => duels++);

        app.TapLevel(level);
        app.Screenshot($"world-prompt-{level}");
        app.Tap("play-level");

        // The two runners exclude each other: a duel raises onQuizBoss and leaves QzQuiz idle, and
        // an ordinary level does the reverse.
        Assert.Equal(isDuel ? 1 : 0, duels);
        Assert.Equal(!isDuel, app.Get<QzQuiz>().IsLive);
        Assert.Equal(sheet, QzPrefs.GetQuiz().Text("_docId"));
        Assert.NotEmpty(QzPrefs.GetQuiz().Records("questions"));
        // Starting a level also stores it as the map's current sheet, and this reaches the
        // classroom a little later.
        app.Until(() => (string?)app.Classroom.ReadPupil("s02", $"info/cursor/maps/{Map}") == sheet);
    }

    [Fact]
    public void Another_map_brings_its_own_land_and_a_tutorial_map_its_tutorial_once()
    {
        using var app = TestApp.SignedIn("s02", height: 1170);
        var world = app.Get<QzWorld>();

        app.Tap("open-lessons");
        // The map already in use cannot be chosen again.
        Assert.False(app.Find($"map-{Map}").Require<Button>().Interactable);
        app.Screenshot("world-selector");
        app.Tap("map-M-0003");
        // Single also proves that the land of the previous map has been removed.
        Assert.Equal("M-0003", app.Find("world/map").Children.Single().Name);
        Assert.True(app.Shows("การคูณและการหาร"));
        Assert.False(world.m_Avatar.IsShown);
        app.Until(() => app.Classroom.Calls(QzFirebaseTasks.SelectMap).Any(call => call.Text("map") == "M-0003"));
        app.Screenshot("world-snow");

        app.ChooseMap("M-0001");
        app.Tap("tutorial-frame");
        app.Tap("tutorial-frame");
        app.Screenshot("world-tutorial");
        app.Tap("tutorial-frame");
        app.Tap("level-1");
        app.Until(() => app.IsShown("play-level") && !app.IsShown("world-tutorial"));
        app.Press(Key.Escape);

        // A rebuild is the moment at which the tutorial could return, and the second that follows
        // gives it time to do so.
        world.RaiseUpdate();
        app.RunFor(1);
        Assert.False(app.IsShown("world-tutorial"));
        world.Scroll!.NormalizedPosition = 1;
        app.Screenshot("world-end-of-path");
    }

    [Fact]
    public void Only_the_foremost_sheet_is_drawn_and_what_it_covered_comes_back()
    {
        using var app = TestApp.SignedIn("s02");
        var hud = app.Find("hud");
        app.Tap("open-lessons");
        var lessons = app.Find("map-selector");
        app.Tap("open-pictures");
        // Covered sheets stay in place with opacity 0, and each Escape below uncovers one layer.
        Assert.Equal((0, 0, 1), (hud.Opacity, lessons.Opacity, app.Find("pictures").Opacity));

        app.Press(Key.Escape);
        Assert.Equal((0, 1), (hud.Opacity, lessons.Opacity));
        app.Press(Key.Escape);
        Assert.Equal(1, hud.Opacity);
    }

    [Fact]
    public void A_map_without_sheets_warns_and_cannot_be_chosen()
    {
        // The empty list has to be published before sign-in, so that the app starts with a map
        // that has no sheets.
        using var app = TestApp.SignedIn("s02", prepare: game => game.Classroom.Publish("quizzes/M-0004.json", "[]"));
        app.AllowReports("M-0004");

        app.ChooseMap("M-0004");
        app.Screenshot("world-map-missing");
        app.Tap("map-missing-ok");
        // A failed choice must leave the current map as it was.
        Assert.Equal(Map, QzPrefs.GetCursorMap());
        Assert.True(app.HasReported("The selected question file not found! - map:M-0004"));
        app.Press(Key.Escape);

        // Writing the cursor directly gets past the selector's refusal and brings up the no-map
        // panel instead.
        QzPrefs.SetCursorMap("M-0004");
        app.Get<QzWorld>().RaiseUpdate();
        app.Screenshot("world-no-map");
        app.Tap("choose-another-map");
        app.Tap("map-M-0003");
        Assert.False(app.IsShown("no-map"));
    }

    [Fact]
    public void A_stored_pre_test_is_offered_until_it_is_taken_and_a_stored_post_test_ends_the_map()
    {
        using var app = TestApp.SignedIn("s02");
        var world = app.Get<QzWorld>();
        // With the observer unsubscribed, the stored values below are the ones that drive the
        // world.
        app.Get<QzRealtimeObserver>().Unsubscribe();
        QzPrefs.SetMapPre(Map, Stage("pre"));
        QzPrefs.SetMapPost(Map, Stage("post"));

        world.RaiseUpdate();
        var last = world.Map!.Levels[^1].Level!;
        // The map's own 23 levels are followed by the stored post-test as number 24.
        Assert.Equal((24, "post", false), (last.LevelNum, last.Quiz.Text("id"), last.IsOpen));

        world.RaisePreBoss();
        app.Until(() => app.IsShown("pre-boss"));
        app.Screenshot("world-pre-test");
        Assert.Equal("pre", world.Quiz.Text("_docId"));
        app.Press(Key.Escape);

        // Even a score of 0 counts as taken. The result is keyed by the _docId of the pre-test.
        QzPrefs.SetMapSheets(Map, new JObject { ["pre"] = new JObject { ["score"] = 0 } }, higherScoreFilter: true);
        world.RaisePreBoss();
        app.RunFor(0.1);
        Assert.False(app.IsShown("pre-boss"));

        // Builds a new object from the first sheet and replaces both ids, leaving the stored sheet
        // unchanged.
        static JObject Stage(string id) => new(QzPrefs.GetMapQuiz(Map, "Q-0002-000001")!) { ["_docId"] = id, ["id"] = id };
    }

    [Fact]
    public void The_map_scrolls_to_two_levels_below_the_current_sheet()
    {
        using var app = TestApp.SignedIn("s02");
        var world = app.Get<QzWorld>();
        world.SetTouched();

        // Level 13 scrolls to level 11, ten steps up a path of 23, hence 10/23. The unknown sheet
        // comes right after it to show that the position stays, and level 3 has only the start two
        // levels below it.
        foreach (var (sheet, position) in new[] { ("Q-0002-000013", 10 / 23f), ("unknown", 10 / 23f), ("Q-0002-000003", 0) })
        {
            QzPrefs.SetCursorMapSheet(Map, sheet);
            world.RaiseUpdateScroll();
            Assert.Equal(position, world.Scroll!.NormalizedPosition, 0.001f);
        }
    }

    [Theory]
    [InlineData(540, 960, 2, 20)]
    [InlineData(540, 960, 21, 21)]
    [InlineData(540, 1200, 1, 21)]
    [InlineData(540, 1200, 12, 20)]
    [InlineData(1280, 720, 3, 20)]
    [InlineData(1280, 720, 17, 21)]
    public void A_chosen_map_comes_to_rest_on_its_current_sheet(int width, int height, int current, int frontier)
    {
        using var app = TestApp.SignedIn("s02", width: width, height: height);
        var (other, passed) = (QuizRecord.MapID(3), new JObject { ["isActive"] = true, ["score"] = 2 });
        // Two stars on each level before the frontier open the path up to it, while the current
        // sheet may lie far behind.
        for (var level = 1; level < frontier; level++)
            app.Classroom.WritePupil("s02", $"sheets/{other}/{QuizRecord.SheetID(3, level)}", passed);
        app.Classroom.WritePupil("s02", $"info/cursor/maps/{other}", QuizRecord.SheetID(3, current));
        // Cursor and results arrive separately, and choosing the map before both are in would
        // scroll from incomplete data.
        app.Until(() => QzPrefs.GetCursorMapSheet(other) == QuizRecord.SheetID(3, current)
            && QzPrefs.GetMapSheets(other)?.Count == frontier - 1);

        app.ChooseMap(other);
        app.RunFor(4);
        Assert.Equal(frontier, app.Get<QzWorld>().Frontier!.Level!.LevelNum);
        app.Screenshot($"world-current-sheet-{width}x{height}-{current}");
        // In the case of level 1 with frontier 21, a view that followed the frontier would fail
        // here.
        Assert.True(app.CanReach(app.Find($"world/level-{current}")), $"level {current} is out of view");
    }

    [Fact]
    public void Refreshes_behind_a_quiz_become_one_rebuild_that_keeps_the_view()
    {
        using var app = TestApp.SignedIn("s02");
        var (world, rebuilds) = (app.Get<QzWorld>(), 0);
        world.onRefreshed.Listen(() => rebuilds++);
        world.Scroll!.NormalizedPosition = 0.7f;

        // While the world is inactive, updates are only noted in Activities. Becoming active again
        // works them off and merges the two "update" entries into one rebuild.
        world.RaiseSetActive(false);
        QzPrefs.SetCoin(777);
        world.RaiseUpdate();
        world.RaiseUpdate();
        world.RaiseUpdateCoin();
        Assert.Equal(["update", "update", "update-coin"], world.Activities);
        Assert.False(app.Shows("777"));

        world.RaiseSetActive(true);
        Assert.Equal(1, rebuilds);
        Assert.Empty(world.Activities);
        Assert.True(app.Shows("777"));
        Assert.Equal(0.7f, world.Scroll!.NormalizedPosition, 0.001f);
    }

    [Fact]
    public void Mute_silences_music_and_effects_through_changes_and_restarts()
    {
        using var app = TestApp.SignedIn("s02");
        var world = app.Get<QzWorld>();
        Assert.Equal(0.4f, Music().Loudness);

        world.RaiseVolumeToggle();
        world.RaiseSFXVolumeChanged(0.6f);
        // A volume above 1 is ignored and not cut down to 1, as the 0.6 after unmuting shows.
        world.RaiseSFXVolumeChanged(1.5f);
        world.RaiseMusicVolumeChanged(0.8f);
        world.OnAdjustMusicVolume(0.8f);
        // The new volumes are remembered while muted but must not be heard.
        Assert.Equal((0, 0), (Music().Loudness, app.Stage.Audio.MasterVolume));

        app.Restart();
        app.EnterWorld();
        Assert.All(app.Host.PlayedSounds, sound => Assert.Equal(0, sound.Loudness));

        app.Get<QzWorld>().RaiseVolumeToggle();
        Assert.Equal((0.8f, 0.6f), (Music().Loudness, app.Stage.Audio.MasterVolume));

        // Looks the voice up on each call, because the stage may be another one after the restart.
        Voice Music() => app.Stage.Audio.Playing.Single(voice => voice.Clip == AudioClip.Named("music-world"));
    }

    [Fact]
    public void Plays_offline_leave_one_tutorial_flag_waiting_and_the_results_arrive_when_the_network_returns()
    {
        using var app = Sheets.Offline();
        for (var play = 0; play < 3; play++)
        {
            app.OpenLevel(9);
            app.AnswerAndGoOn(true, true, true, true, true);
            app.Tap("result/to-map");
        }

        // Repeated flags collapse into one waiting call, while each play keeps its own statistic.
        Assert.Single(Sheets.Queued(QzFirebaseTasks.SkipTutorial));
        Assert.Equal(3, Sheets.Queued(QzFirebaseTasks.AddStatistic).Count);

        // Only the call that was on its way when the network went may come before the results.
        app.Classroom.ForgetRequests();
        app.Host.IsNetworkReachable = true;
        app.Until(() => app.Classroom.Calls(QzFirebaseTasks.AddStatistic).Count == 3);
        Assert.InRange(app.Classroom.Calls(QzFirebaseTasks.SkipTutorial).Count, 0, 1);
        // An empty queue means that everything was sent, so the stored score and flag can be read
        // at once.
        app.Until(() => QzFirebaseTask.Collection.Count == 0);
        Assert.Equal(3, (int?)app.Classroom.ReadPupil("s02", $"sheets/{Map}/{Sheets.Id(9)}/score"));
        Assert.True((bool?)app.Classroom.ReadPupil("s02", "info/skipTutorial"));
    }

    [Theory]
    [InlineData("M-0003")]
    [InlineData("M-0001")]
    public void Left_alone_the_world_comes_to_rest(string map)
    {
        using var app = TestApp.SignedIn("s02");
        app.ChooseMap(map);
        var (world, lastBusy) = (app.Get<QzWorld>(), app.Stage.Time);
        world.onRefreshed.Listen(() => lastBusy = app.Stage.Time);

        app.Until(() =>
        {
            // Both a waiting call and a map refresh reset the clock, so the test needs 20 quiet
            // seconds of stage time in a row.
            lastBusy = QzFirebaseTask.Collection.Count > 0 ? app.Stage.Time : lastBusy;
            return app.Stage.Time - lastBusy > 20;
        }, "the queue stays empty and the map stays as it is");

        // Shows that the queue had something to send, so the quiet was not there from the start.
        Assert.NotEmpty(app.Classroom.Calls(QzFirebaseTasks.SkipTutorial));
    }
}
