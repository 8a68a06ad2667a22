/*
 * Follows classmates through the class list and the map, against a test classroom that changes
 * while the app runs. Move writes a pupil's cursor to the classroom, and tests wait with Until
 * because the change reaches the app later. Rows and Markers then read the list and the map from
 * the screen. Two theories check the parsing of stages and the shortening of names without
 * starting an app.
 */
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.World;

public sealed class ClassmateTests
{
    private const string Map = "M-0002";

    [Fact]
    public void A_followed_classmate_moves_on_the_map_and_is_still_followed_after_a_restart()
    {
        using var app = TestApp.SignedIn("s02", app => Move(app, "s04", 7));
        var world = app.Get<QzWorld>();
        app.Tap("open-classmates");
        app.Until(() => Rows(app).Count() == 28);
        app.Press(Key.Escape);
        Assert.False(app.Shows("กำลังปรับปรุง"));
        Assert.Empty(Markers(app));

        app.Tap("open-classmates");
        app.Tap(Row(app, "s04").toggleFollow);
        app.Screenshot("classmates");
        // The pupil moves while the list is open, so the row changes at once and the map catches
        // up, behind its notice, after the list is closed.
        Move(app, "s04", 10);
        app.Until(() => Row(app, "s04").texStage.Text == "10");
        app.Press(Key.Escape);
        Assert.True(app.Shows("โปรดรอสักครู่\nกำลังปรับปรุง\nแผนที่"));
        app.Until(() => !app.Shows("กำลังปรับปรุง"));
        Assert.Equal([("level-10", "ใบเตย บุญมา")], Markers(app));

        // The map stays as it is, so that a tap or a drag under way goes on.
        var shown = world.Map;
        Move(app, "s04", 11);
        app.Until(() => Markers(app) is [("level-11", _)]);
        Assert.Same(shown, world.Map);

        // Cursors are kept per map, so the marker on M-0003 comes from this entry and not from
        // level 11 on the first map.
        app.Classroom.WritePupil("s04", "info/cursor/maps/M-0003", "Q-0003-000002");
        app.ChooseMap("M-0003");
        app.Until(() => Markers(app) is [("level-2", _)]);

        // With the classroom stopped and no network, the followed pupil's name and place can only
        // come from what the app stored before the restart.
        app.Classroom.Stop();
        app.Host.IsNetworkReachable = false;
        app.Restart();
        app.EnterWorld();
        Assert.Equal([("level-2", "ใบเตย บุญมา")], Markers(app));
    }

    [Fact]
    public void A_class_of_sixty_is_sorted_three_ways_and_crowds_on_the_map_stay_readable()
    {
        using var app = TestApp.SignedIn("s02", app =>
        {
            // Adds thirty pupils to the 28 already listed, which gives 58 rows: two at stage 10,
            // one at 8, seven at 7 and twenty at 40.
            for (var number = 31; number <= 60; number++)
            {
                app.Classroom.Write($"{TestClassroom.ClassPath}/names/s{number}", $"เด็กหญิงพิมพ์ชนกกุลธิดา ศรีสวัสดิ์วงศ์ไพบูลย์ {number}");
                Move(app, $"s{number}", number switch { <= 32 => 10, 33 => 8, <= 40 => 7, _ => 40 });
            }
        });
        app.Tap("open-classmates");
        app.Until(() => Rows(app).Count() == 58);

        app.Tap("sort-name");
        var names = Rows(app).Select(row => row.textName.Text.Split(' ')[0]).ToList();
        Assert.Equal(["กล้า", "ก้อง", "ขนุน", "ข้าวปั้น"], names[..4]);
        // Thai sorting goes by the consonant, not by the vowel written before it: "ใบเตย" belongs
        // under บ, between "น้ำผึ้ง" and "ปกป้อง". Comparing by character code would place it
        // after all the consonants.
        Assert.Equal(["น้ำผึ้ง", "ใบเตย", "ใบบัว", "ปกป้อง"], names.SkipWhile(name => name != "น้ำผึ้ง").Take(4));
        app.Tap("sort-name");
        Assert.Equal(names, Rows(app).Select(row => row.textName.Text.Split(' ')[0]).Reverse());

        app.Tap("sort-stage");
        // Stages reads the rows again on each call and compares them as numbers, since as text
        // "10" would come before "7".
        Assert.Equal(Stages().Order(), Stages());
        app.Tap("sort-stage");
        Assert.Equal(Stages().OrderDescending(), Stages());

        for (var number = 31; number <= 41; number++)
            app.Tap(Row(app, $"s{number}").toggleFollow);
        // The second tap turns the order round and brings the eleven followed pupils, 31 to 41, to
        // the top.
        app.Tap("sort-follow");
        app.Tap("sort-follow");
        Assert.Equal(11, Rows(app).TakeWhile(row => row.toggleFollow.IsOn).Count());
        app.Screenshot("classmates-sixty");
        app.Press(Key.Escape);
        app.Screenshot("classmates-on-map", 3);

        // Two markers on one level are shifted by 8 each way so that both can be seen. Of the
        // seven on level 7, two are named and the other five are summed up.
        Assert.Equal([new Vector2(0, 50), new Vector2(8, 58)], app.FindAll("level-10/classmate-marker").Select(marker => marker.Position));
        Assert.Equal(["เด็กหญิงพิ..", "เด็กหญิงพิ..", "และอีก 5 คน"], app.Texts(app.Find("level-7")));
        Assert.Equal(6, Markers(app).Count);

        app.Get<QzMain>().RaiseSignOut();
        // The list is static and would outlive the session, so signing out has to empty it.
        Assert.Empty(QzWorld.m_ClassStudentList);

        List<int> Stages() => [.. Rows(app).Select(row => int.Parse(row.texStage.Text, null))];
    }

    /// <summary>
    /// The cursors arrive as JSON inside a string. "Q-0002-000012" gives 12; an empty id, another
    /// map, "pre", an array or a bare number gives 0 instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"M-0002": "Q-0002-000012"}""", 12)]
    [InlineData("""{"M-0002": ""}""", 0)]
    [InlineData("""{"M-0003": "Q-0003-000012"}""", 0)]
    [InlineData("""{"M-0002": "pre"}""", 0)]
    [InlineData("""{"M-0002": [1]}""", 0)]
    [InlineData("7", 0)]
    public void The_stage_is_the_end_of_the_sheet_id_on_this_map(string cursors, int stage) =>
        Assert.Equal(stage, ClassStudent.Read(new JObject { ["cursors"] = cursors }, Map).stage);

    /// <summary>
    /// Twelve characters are kept whole, while thirteen become ten and two dots. In the Thai name
    /// the tenth character is a vowel with a tone mark after it, so eleven are kept.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijkl", "abcdefghijkl")]
    [InlineData("abcdefghijklm", "abcdefghij..")]
    [InlineData("กมลชนก มณี่นวล", "กมลชนก มณี่..")]
    public void A_long_name_is_cut_without_losing_a_tone_mark(string name, string shown) => Assert.Equal(shown, QzWorld.MarkerName(name));

    /// <summary>
    /// The stage is padded to six digits, so 7 is written as "Q-0002-000007".
    /// </summary>
    private static void Move(TestApp app, string pupil, int stage) =>
        app.Classroom.WritePupil(pupil, $"info/cursor/maps/{Map}", $"Q-0002-{stage:D6}");

    /// <summary>
    /// Hidden rows are left out, so the counts cover just what the list shows.
    /// </summary>
    private static IEnumerable<ClassStudentRow> Rows(TestApp app) => app.Find("classmates").FindAll<ClassStudentRow>(activeOnly: true);

    private static ClassStudentRow Row(TestApp app, string id) => Rows(app).Single(row => row.textID.Text == id);

    /// <summary>
    /// Names each marker by its parent, the level it stands on. Single also demands that a marker
    /// holds exactly one text.
    /// </summary>
    private static List<(string Level, string Name)> Markers(TestApp app) =>
        [.. app.FindAll("classmate-marker").Select(marker => (marker.Parent!.Name, app.Texts(marker).Single()))];
}
