/*
 * Plays through the boss fight list in an offline app: when the list can be opened, which fights
 * are locked and why, and what a won fight changes. StoreFight puts a fight into the stored
 * preferences, and Rows reads back what the list shows. The world sees the first stored fights
 * after RaiseUpdate, so the tests call it before they open the list.
 */
using Lumora.Screens;
using Lumora.Tests.Quiz;
using Lumora.Tests.Quiz.Duel;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;
using QzGamekit.Quiz;

namespace Lumora.Tests.World;

public sealed class BossSelectorTests
{
    [Fact]
    public void Stored_fights_are_listed_and_the_final_one_opens_when_the_others_are_won()
    {
        using var app = Sheets.Offline();
        Assert.False(app.IsShown("open-boss-fights"));
        // Stored with map 4 before map 2, yet listed the other way round, so the order does not
        // follow storing.
        StoreFight(4, "ศึกสุดท้าย");
        StoreFight(2, "ศึกราชาเยลลี่");
        app.Get<QzWorld>().RaiseUpdate();

        app.Tap("open-boss-fights");
        app.Screenshot("boss-selector-locked");
        Assert.Equal([("ศึกราชาเยลลี่", false, 0, null), ("ศึกสุดท้าย", false, 0, null)], Rows(app));
        Assert.Equal([Captions.BossFights.TakeThePreTest, Captions.BossFights.WinTheOthers], app.FindAll("why-locked").SelectMany(app.Texts));
        app.Press(Key.Escape);

        // Finishing the pre-test opens the ordinary fight, while the final one still waits for the
        // others to be won.
        QzQuiz.UnlockNextLocal(Sheets.Map, "pre");
        // The count is compared after the fight: playing a boss must not queue a new sheet
        // selection for the map.
        var selections = Sheets.Queued(QzFirebaseTasks.SelectSheet).Count;
        app.Tap("open-boss-fights");
        Assert.Equal([true, false], Rows(app).Select(row => row.IsOpen));
        app.Tap(app.FindAll("fight").First());
        app.Fight("AAxA");
        app.Tap("result/to-map");
        Assert.Equal(selections, Sheets.Queued(QzFirebaseTasks.SelectSheet).Count);

        app.Tap("open-boss-fights");
        app.Screenshot("boss-selector");
        // The win gives the first row its stars and avatar, and also opens the final fight.
        Assert.Equal([("ศึกราชาเยลลี่", true, 2, "fox-1"), ("ศึกสุดท้าย", true, 0, null)], Rows(app));
        app.Tap("boss-selector/next");
        app.Screenshot("boss-selector-final");
        app.Tap("fight");
        Assert.True(app.Find("boss-place/Q-0004-hard").IsShown);
        app.Tap("hud/leave");
        app.Tap("dialog-leave/yes");

        // Null removes this map's fight. The final one then stands alone and stays open.
        QzPrefs.SetMapFight(Sheets.Map, null);
        app.Tap("open-boss-fights");
        Assert.Equal([("ศึกสุดท้าย", true, 0, null)], Rows(app));
        Assert.Equal(QuizRecord.SheetID(4, 99), app.Find("boss-fight/model").Children[0].Name);
    }

    [Fact]
    public void The_open_list_follows_the_results_and_going_on_from_another_maps_fight_keeps_this_maps_place()
    {
        using var app = Sheets.Offline();
        var place = QzPrefs.GetCursorMapSheet(Sheets.Map);
        StoreFight(3, "ศึกต่างแดน", order: 8);
        app.Get<QzWorld>().RaiseUpdate();
        app.Tap("open-boss-fights");
        Assert.False(Assert.Single(Rows(app)).IsOpen);

        QzQuiz.UnlockNextLocal("M-0003", "pre");
        // The list is still on screen here; the update alone must unlock the row, without closing
        // and opening it again.
        app.Get<QzWorld>().RaiseUpdate();
        app.Tap("fight");
        app.WinDuel();
        app.Tap("result/next-sheet");

        // The fight has order 8 on map 3, so going on leads to sheet 9 there, while the current
        // map's cursor stays where it was.
        Assert.Equal((place, QuizRecord.SheetID(3, 9)), (QzPrefs.GetCursorMapSheet(Sheets.Map), QzPrefs.GetCursorMapSheet("M-0003")));
        Assert.Equal("M-0003", (string?)Assert.Single(Sheets.Queued(QzFirebaseTasks.SelectSheet))["map"]);
    }

    /// <summary>
    /// Takes a ready-made sheet of three questions and merges the fight's identity over it. The map
    /// number and order form the document id, so they must agree with the map it is stored under.
    /// </summary>
    private static void StoreFight(int map, string title, int order = 99)
    {
        var fight = Duels.Sheet(order, count: 3);
        fight.Merge(JObject.FromObject(new { _docId = QuizRecord.SheetID(map, order), id = "fight", map, title, level = "hard" }));
        fight["description"] = "ใช้ทุกอย่างที่เรียนมาในบทนี้ เพื่อปราบบอสให้ได้";
        QzPrefs.SetMapFight(QuizRecord.MapID(map), fight);
    }

    /// <summary>
    /// Reads each row from its nodes, so a test sees what a player sees: stars are the active
    /// children, and the avatar is null while hidden. The query is lazy and reads the screen anew
    /// each time it is enumerated.
    /// </summary>
    private static IEnumerable<(string Title, bool IsOpen, int Stars, string? Avatar)> Rows(TestApp app) => app.FindAll("boss-fight")
        .Select(row => row.Require<QzBossSelectorItem>())
        .Select(item => (
            item.Title,
            item.Node.Find("fight")!.Require<Button>().Interactable,
            item.m_PlayerScore.Children.Count(star => star.Active),
            item.m_PlayerAvatar.Active ? item.m_PlayerAvatar.Children[0].Name : null));
}
