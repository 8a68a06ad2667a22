/*
 * Drives the ranking screens through a signed-in test app: the class board, the board of one
 * stage, the board inside a level's prompt, and the text for time used. Boards are written to the
 * classroom store, and the tests then wait with Until because the screen catches up some time
 * after the write. Plays builds sixty entries for a stage board and sees to it that their names
 * have arrived first, while Rows, Cell and IsInOwnColour read back what is on show.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.World;

public sealed class LeaderboardTests
{
    /// <summary>
    /// Has to equal the name the classroom holds for s02, because the level prompt test waits for
    /// it without writing it.
    /// </summary>
    private const string Me = "น้ำใส แสงทอง";
    private const string LongName = "เด็กหญิงพิมพ์ชนกกุลธิดา ศรีสวัสดิ์วงศ์ไพบูลย์";
    private const string ClassPath = TestClassroom.ClassPath;

    [Fact]
    public void The_class_board_shows_ten_and_the_pupils_own_rank_and_follows_the_class()
    {
        using var app = TestApp.SignedIn("s02");
        app.Tap("open-ranking");
        app.Screenshot("ranking-demo");

        // Rank 17 lies outside the ten rows, so the pupil appears only in the own-rank row and no
        // listed row has the own colour.
        Publish(ownRank: 17);
        app.Until(() => Cell(app.Find("own-rank"), "rank") == "17");
        Assert.Equal(10, Rows(app).Count);
        // The texts come as name, completed, score. Rank 1 scores 300 - 1 = 299, and the word
        // "many" where a number belongs is shown as 0.
        Assert.Equal([LongName, "0", "299"], app.Texts(Rows(app)[0]));
        Assert.DoesNotContain(Rows(app), IsInOwnColour);
        app.Screenshot("ranking-sixty");

        Publish(ownRank: 4);
        app.Until(() => Cell(app.Find("own-rank"), "rank") == "4");
        Assert.Same(Rows(app)[3], Assert.Single(Rows(app), IsInOwnColour));

        // Ranks start at 1, so with 0 no entry carries the id s02 and the own-rank row has to go.
        Publish(ownRank: 0);
        app.Until(() => !app.IsShown("own-rank"));
        app.Classroom.Write($"{ClassPath}/leaderboard", "[]");
        app.Until(() => app.IsShown("class-board/empty") && Rows(app).Count == 0);
        app.Screenshot("ranking-empty");

        void Publish(int ownRank) => app.Classroom.Write($"{ClassPath}/leaderboard", new JArray(Enumerable.Range(1, 60).Select(rank => new JObject
        {
            ["id"] = rank == ownRank ? "s02" : $"p{rank}",
            ["name"] = rank == ownRank ? Me : LongName,
            ["score"] = 300 - rank,
            ["completed"] = rank == 1 ? "many" : 120 - rank,
        })).ToString());
    }

    [Fact]
    public void A_stage_is_picked_by_tap_or_by_key_and_its_board_stays_up_to_date()
    {
        using var app = TestApp.SignedIn("s02");
        var picker = app.Get<QzSelectLeaderboard>();
        app.Tap("open-ranking");
        app.Tap("rank-by-stage");
        Assert.False(app.IsShown("pick-stage"));
        // Option 0 is the class board, so the maps start at option 1.
        Assert.Equal(4, picker.MapDropDown.Options.Count);

        app.Tap("pick-map");
        app.Tap("option1");
        Assert.Equal("ด่านที่ 1 : แบบทดสอบก่อนเรียน", picker.StageDropDown.Chosen);
        app.Screenshot("ranking-picker");
        app.Tap("pick-stage");
        // Thirty presses overshoot options 0 to 22 on purpose. The highlight must stop at the end,
        // as wrapping round from option 0 would leave it on 7.
        for (var i = 0; i < 30; i++)
            app.Press(Key.Down);
        Assert.True(app.CanReach(app.Find("option22")));
        app.Screenshot("ranking-picker-list");
        app.Press(Key.Enter);
        app.Tap("show-ranking");
        app.Screenshot("ranking-no-board");
        app.Tap("no-board-ok");

        // The key opens the stage list again without a tap on it. Option 2 is the third stage,
        // whose board is written below.
        app.Press(Key.Up);
        app.Tap("option2");
        app.Tap("show-ranking");
        Assert.Equal($"{picker.MapDropDown.Chosen}\nด่านที่ 3 ", Cell(app.Find("stage-board"), "board-caption"));
        app.Screenshot("ranking-stage");

        // An entry without a score takes no place.
        var plays = Plays(app, ownPlace: 13);
        ((JObject)plays[1]).Remove("score");
        app.Classroom.Write($"{ClassPath}/leaderboards/M-0002/Q-0002-000003", plays.ToString());
        // The createdAt of Plays is midnight UTC in epoch milliseconds, shown here seven hours
        // ahead.
        app.Until(() => app.Shows("01/01/2026\n07:00:00"));
        // Place 2 has lost its score, so place 13 moves up to 12.
        Assert.Equal(("12", 10), (Cell(app.Find("own-rank"), "rank"), Rows(app).Count));
        // Stars are place % 4, here for places 1, 3 and 4.
        Assert.Equal([1, 3, 0], Rows(app).Take(3).Select(row => row.Find<Screens.StarRow>()!.Count));
        app.Screenshot("ranking-stage-sixty");

        app.Press(Key.Escape);
        var chosen = picker.StageDropDown.Chosen;
        // Taking away another map shortens the list to three but must not disturb the stage
        // already chosen.
        app.Classroom.SwitchMap("M-0003", false);
        app.Until(() => picker.MapDropDown.Options.Count == 3);
        Assert.Equal(chosen, picker.StageDropDown.Chosen);
        app.Tap("pick-map");
        app.Tap("option0");
        app.Tap("show-ranking");
        Assert.True(app.IsShown("class-board") && !app.IsShown("board-picker"));
    }

    [Fact]
    public void A_levels_prompt_lists_everyone_who_played_it_or_says_why_nobody()
    {
        using var app = TestApp.SignedIn("s02", width: 360, height: 640);
        app.TapLevel(8);
        app.Until(() => app.Shows(Me));
        app.Classroom.Write($"{ClassPath}/leaderboards/M-0002/Q-0002-000008", Plays(app, ownPlace: 60).ToString());
        // This board is not cut to ten as the ranking screen is, so the pupil in place 60 has a
        // row, the last one.
        app.Until(() => Rows(app).Count == 60);
        Assert.Equal(Me, Cell(Rows(app)[^1], "name"));
        Assert.True(app.Shows("ตอบถูกเพื่อโจมตีบอส"));
        app.Screenshot("level-board-sixty");
        Assert.True(app.CanReach(app.Find("play-level")) && app.CanReach(app.Find("leaderboard/close")));

        app.Classroom.Write($"{ClassPath}/leaderboards/M-0002/Q-0002-000008", null);
        app.Until(() => app.IsShown("board-empty"));
        app.Screenshot("level-board-empty");
    }

    [Fact]
    public void Without_any_boards_an_offline_pupil_is_told_to_connect()
    {
        using var app = TestApp.SignedIn("s02", app => app.Classroom.Write($"{ClassPath}/leaderboards", null));
        app.TapLevel(9);
        Assert.True(app.IsShown("board-empty"));
        app.Press(Key.Escape);
        app.Host.IsNetworkReachable = false;
        app.TapLevel(9);
        Assert.True(app.IsShown("board-offline") && !app.IsShown("board-empty"));
    }

    /// <summary>
    /// The unit is chosen before rounding: 59,999 ms is still under a minute, so it stays in
    /// seconds and rounds up to 60.00s.
    /// </summary>
    [Theory]
    [InlineData(45_500, "45.50s")]
    [InlineData(59_999, "60.00s")]
    [InlineData(60_000, "1.00m")]
    [InlineData(3_600_000, "1.00h")]
    public void Time_used_takes_the_largest_unit_that_fits(double milliseconds, string shown) =>
        Assert.Equal(shown, QzBoardRow.TimeUsed(milliseconds).Replace(NumberFormatInfo.CurrentInfo.NumberDecimalSeparator, ".", StringComparison.Ordinal));

    /// <summary>
    /// Returns entries in rank order without names, which the board looks up by id.
    /// </summary>
    private static JArray Plays(TestApp app, int ownPlace)
    {
        var names = (JObject)app.Classroom.Read($"{ClassPath}/names")!;
        for (var place = 1; place <= 60; place++)
            names[$"p{place}"] = LongName;
        app.Classroom.Write($"{ClassPath}/names", names);
        // A board written before its names had arrived could be drawn without them, so this waits
        // for the last one added.
        app.Until(() => QzPrefs.GetNames()!.ContainsKey("p60"));
        return new JArray(Enumerable.Range(1, 60).Select(place => new JObject
        {
            ["id"] = place == ownPlace ? "s02" : $"p{place}",
            ["score"] = place % 4,
            ["usage"] = place * 20_000,
            ["createdAt"] = 1_767_225_600_000,
        }));
    }

    private static List<Node> Rows(TestApp app) => [.. app.FindAll("board-row")];

    private static string Cell(Node row, string name) => row.Find(name)!.Find<Label>()!.Text;

    private static bool IsInOwnColour(Node row) => row.Find("name")!.Require<Label>().Color.Red > 150;
}
