/*
 * Follows missions from the classroom to the pupil's list. The tests write a mission record,
 * announce the change and wait until the app has fetched it; others put missions straight into the
 * preferences to examine the rows. Badge, list and stored missions are checked together, since new
 * missions are remembered on the device until they have been seen or withdrawn.
 */
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Missions;

public sealed class MissionJourneyTests
{
    private const string Title = "ลุยอีกหนึ่งด่าน";

    [Fact]
    public void A_mission_appears_with_its_badge_and_advances_with_play()
    {
        using var app = TestApp.SignedIn("s02");
        app.Until(() => QzPrefs.HasMissions);
        SetMission(app, "elsewhere", "M-0003");
        // Waits for the mission to be stored, so that the missing badge is a decision about map
        // M-0003 and not a reply that has yet to come.
        app.Until(() => QzPrefs.GetMissions()!.ToString().Contains("elsewhere", StringComparison.Ordinal));
        Assert.False(app.IsShown("open-missions/badge"));

        SetMission(app, "one-more", "M-0002");
        app.Until(() => app.IsShown("open-missions/badge"));
        app.Screenshot("missions-badge");
        app.Tap("open-missions");
        app.Screenshot("missions");
        // Both missions carry the same title, so Single also proves that the one for M-0003 is not
        // listed.
        var mission = Assert.Single(Rows(app), row => row.title.Text == Title);
        Assert.True(mission.isNew!.Active);
        Assert.Equal("0", mission.currentCount.Text);
        app.Wheel(app.Find("missions/list"), -30);
        app.Screenshot("missions-end");
        app.Press(Key.Escape);
        Assert.False(app.IsShown("open-missions/badge"));

        app.OpenLevel(2);
        app.AnswerAndGoOn(true, true, true, true, true);
        app.Tap("result/to-map");

        app.Tap("open-missions");
        // The row found before the level was played is used again: the list must update it in
        // place.
        app.Until(() => mission.completed.Active);
        Assert.Equal((Title, "1", false), (mission.title.Text, mission.currentCount.Text, mission.isNew.Active));
        app.Until(() => app.IsShown("open-rewards/badge"));
    }

    [Fact]
    public void A_mission_withdrawn_before_it_was_seen_takes_its_badge_along()
    {
        using var app = TestApp.SignedIn("s02");
        app.Until(() => QzPrefs.HasMissions);
        SetMission(app, "mistake", "none");
        app.Until(() => app.IsShown("open-missions/badge"));

        // Writing null removes the record. The app learns of it through the change mark, so that
        // comes second.
        app.Classroom.Write($"{TestClassroom.ClassPath}/missions/mistake", null);
        app.Classroom.Touch($"{TestClassroom.ClassPath}/changes/mission");

        app.Until(() => !app.IsShown("open-missions/badge"));
        Assert.Empty(QzPrefs.GetLocalNewMissions()!);
    }

    /// <summary>
    /// Times are shown seven hours ahead of UTC: 1709623800000 is 07:30 UTC and reads 14:30. A
    /// progress of 9 out of 3 is capped at 3/3, and a completed mission shows 4/4 although its
    /// record says 1. An empty description stays empty, while a missing one gets the default text.
    /// Both distant end times read as unlimited, and the M-0004 entry is left out.
    /// </summary>
    [Fact]
    public void Rows_show_the_stored_missions_latest_first_with_their_defaults_and_local_times()
    {
        using var app = TestApp.SignedIn("s02");
        app.Until(() => QzPrefs.HasMissions);
        // With the request failing, opening the list cannot replace the missions stored by hand.
        app.Classroom.Fail("studentGetMissions", 503);
        QzPrefs.SetMissions(Lumora.Services.JsonText.Parse("""
            {
              "completeds": [{ "map": "none", "count": 4, "currentCount": 1, "startAt": 1709623800000, "completedAt": 0,
                               "endAt": 4102419600000, "level": "hard", "levelType": "boss", "description": "" }],
              "incompleteds": [
                { "map": "none" },
                { "map": "M-0004", "startAt": 1809623800000 },
                { "map": "M-0002", "count": 3, "currentCount": 9, "startAt": 1709623860000, "endAt": 9007199254740991,
                  "level": "easy", "levelType": "none", "description": "ก" }]
            }
            """));

        app.Tap("open-missions");

        Assert.Equal(
            [
                "ก|ง่าย|3/3|05/03/2024 14:31น|ภารกิจไม่จำกัดเวลา|False",
                "|ยาก|4/4|05/03/2024 14:30น|ภารกิจไม่จำกัดเวลา|True",
                "ไม่มีรายละเอียด|ไม่กำหนด|0/1|01/01/1970 06:59น|01/01/1970 06:59น|False",
            ],
            Rows(app).Select(row => $"{row.description.Text}|{row.level.Text}|{row.currentCount.Text}/{row.count.Text}"
                + $"|{row.startAt.Text}|{row.endAt.Text}|{row.completed.Active}"));

        QzPrefs.SetMissions(new JObject());
        app.Get<QzMissionList>().RaiseUpdate();
        app.Screenshot("missions-none");
        Assert.True(app.IsShown("missions/empty") && !app.IsShown("mission"));
    }

    [Fact]
    public void A_reply_that_comes_after_the_sign_out_is_dropped()
    {
        using var app = TestApp.SignedIn("s02");
        app.Until(() => QzPrefs.HasMissions);
        var asked = app.Classroom.Calls("studentGetMissions").Count;
        app.Get<QzMissionList>().RaiseReload();
        // Signs out at the end of the frame, after the reload was asked for and before its reply
        // is handled.
        app.Stage.Window.StartRoutine(SignOutOnceAsked());

        app.Until(() => app.Classroom.Calls("studentGetMissions").Count > asked);
        // Gives the late reply time to arrive; without this the checks could pass merely because
        // it was still on its way.
        app.RunFor(1);

        Assert.False(QzPrefs.HasMissions);
        Assert.True(QzRows.IsEmpty(app.Get<QzMissionList>().m_Scroll.Content));

        IEnumerable<Wait> SignOutOnceAsked()
        {
            yield return Wait.EndOfFrame;
            app.Get<QzMain>().RaiseSignOut();
        }
    }

    /// <summary>
    /// Evaluated anew at each enumeration, so it reflects the rows of that moment.
    /// </summary>
    private static IEnumerable<QzMissionListItem> Rows(TestApp app) => app.FindAll("mission").Select(row => row.Require<QzMissionListItem>());

    /// <summary>
    /// The start lies two hours back and the end a week ahead by the stage's clock, so the mission
    /// is running. The change mark is touched after the record is written, so that whoever follows
    /// it finds the new data.
    /// </summary>
    private static void SetMission(TestApp app, string id, string map)
    {
        app.Classroom.Write($"{TestClassroom.ClassPath}/missions/{id}", new JObject
        {
            ["title"] = Title,
            ["map"] = map,
            ["levelType"] = "none",
            ["reward"] = "trophy",
            ["startAt"] = app.Stage.Clock.GetUtcNow().AddHours(-2).ToUnixTimeMilliseconds(),
            ["endAt"] = app.Stage.Clock.GetUtcNow().AddDays(7).ToUnixTimeMilliseconds(),
        });
        app.Classroom.Touch($"{TestClassroom.ClassPath}/changes/mission");
    }
}
