/*
 * Plays whole duels against a boss: winning, drawing, losing, the pre-test, the tutorial and
 * leaving halfway. A test starts a level or a sheet built for it, plays turns through the app
 * helpers and reads fighters and hit points from the arena. In the move strings A attacks, D
 * defends and x answers wrongly. Scores are looked up in the classroom or, offline, in the stored
 * sheets and the queue of unsent statistics.
 */
using Lumora.Screens;
using QzGamekit;
using QzGamekit.Game;
using QzGamekit.Quiz;
using QzGamekit.Quiz.DragSort;

namespace Lumora.Tests.Quiz.Duel;

public sealed class DuelJourneyTests
{
    [Fact]
    public void Six_attacks_in_a_row_rise_in_power_and_beat_the_boss()
    {
        using var app = TestApp.SignedIn("s02");
        app.OpenLevel(8);
        app.Find("challenge");
        app.Screenshot("duel-challenge", 1.5);
        var (avatar, boss) = (Fighter(app, "avatar"), Fighter(app, "boss"));
        Assert.Equal(("fox-2", "Q-0002-easy"), (avatar.Node.Name, boss.Node.Name));
        Assert.True(app.IsShown("boss-portrait/Q-0002-portrait"));
        // Exactly one of the boss's two lands may be shown, whichever was drawn.
        Assert.True(app.IsShown("lands/forest") ^ app.IsShown("lands/dusk"));

        var kinds = new HashSet<string>();
        for (var turn = 1; turn <= 6; turn++)
        {
            app.Fight();
            kinds.Add((string)app.Question["type"]!);
            app.Screenshot($"duel-{app.Question["type"]}");
            app.Answer(submit: "attack");
            Assert.Equal(Motions.Attack(turn), avatar.State);
            // Answering does not lower the boss's points; the blow does when it lands. In turn 1
            // they read 6 right after the answer and 5 once the boss is hit, in turn 6 they go
            // from 1 to 0.
            Assert.Equal($"{7 - turn}", Health(app, "boss"));
            app.Screenshot($"duel-attack-{turn}", turn % 2 == 0 ? 0.7 : 0.45);
            app.Until(() => boss.State == Motions.Hit(turn) && Health(app, "boss") == $"{6 - turn}");
        }

        // Six turns gave six different kinds of question, so none was repeated.
        Assert.Equal(6, kinds.Count);
        Assert.Equal(["music-duel"], app.Music);
        app.Until(() => boss.State == Motions.Die && avatar.State == Motions.Win);
        app.Screenshot("duel-victory");
        app.Find("duel/result");
        app.Screenshot("duel-won", 2);
        app.Until(() => (int?)app.Classroom.ReadPupil("s02", $"sheets/{Sheets.Map}/{Sheets.Id(8)}/score") == 3);

        app.Tap("result/retry");
        app.Fight();
        // The figure found before the first duel is read again: a retry must raise the boss from
        // its defeat and refill its points.
        Assert.NotEqual(Motions.Die, boss.State);
        Assert.Equal("6", Health(app, "boss"));
        Assert.Single(app.Find("lands").Children, land => land.Active);
    }

    /// <summary>
    /// Four questions bring one miss, one defence and two attacks. The pupil drops to 2 and heals
    /// back to 3, while the boss falls from 4 to 2. Both are standing when the questions run out,
    /// which makes a draw worth two stars.
    /// </summary>
    [Fact]
    public void A_defense_heals_and_a_draw_earns_two_stars_at_most()
    {
        using var app = Sheets.Offline();
        var test = Duels.Sheet(order: 15, count: 4, "number-typer");
        test["title"] = "Post-test";
        app.StartDuel(test);
        app.Fight();
        app.FillIn(rightly: false);
        // A wrong answer offers no defence, only an attack, and that ends with the pupil being
        // hurt.
        Assert.False(app.Find("defend").Require<Button>().Interactable);
        app.Screenshot("duel-cannot-defend");
        app.Tap("attack");
        app.Screenshot("duel-hurt", 0.7);
        app.Fight();
        Assert.Equal("2", Health(app, "pupil"));

        app.Answer(submit: "defend");
        app.Screenshot("duel-guard", 0.8);
        Assert.Equal(Motions.Heal, Fighter(app, "avatar").State);
        app.Fight("AA");
        app.Screenshot("duel-drawn", 2);
        Assert.Equal(("3", "2"), (Health(app, "pupil"), Health(app, "boss")));
        Assert.True(app.Shows(Captions.Duel.Drawn) && app.IsShown("result/next-sheet"));
        Assert.Equal(2, (int?)Sheets.Stored(15)?["score"]);
        Assert.Equal(12, QzPrefs.GetCoin());
    }

    /// <summary>
    /// The third miss ends the duel, although a sixth question was still to come. Neither a score
    /// nor a statistic may remain from it.
    /// </summary>
    [Fact]
    public void A_lost_duel_keeps_nothing_and_can_be_tried_again()
    {
        using var app = Sheets.Offline();
        app.StartDuel(Duels.Sheet(order: 15, count: 6));
        app.Fight("AxAx");
        app.Answer(rightly: false);
        app.Screenshot("duel-defeat", 1.8);
        Assert.Equal((Motions.Die, Motions.Win), (Fighter(app, "avatar").State, Fighter(app, "boss").State));
        app.Find("duel/failure");
        app.Screenshot("duel-lost");
        Assert.False(app.IsShown("next-sheet"));
        Assert.Null(Sheets.Stored(15));
        Assert.Empty(Sheets.Queued(QzFirebaseTasks.AddStatistic));

        app.Tap("failure/retry");
        app.WinDuel();
        // One entry with six questions proves that the answers of the lost duel were not added to
        // those of the won one.
        Assert.Equal(6, Assert.Single(Sheets.Queued(QzFirebaseTasks.AddStatistic))["questions"]!.Count());
    }

    [Fact]
    public void A_pre_test_costs_no_hit_points_and_leads_on_without_a_star()
    {
        using var app = TestApp.SignedIn("s02", height: 1170);
        app.ChooseMap("M-0003");
        app.OpenLevel(1);
        app.Fight();
        app.Screenshot("duel-tall");
        var health = Health(app, "pupil");
        // Six misses would end an ordinary duel at the third. Here the pupil's points must be the
        // same afterwards.
        app.Fight("xxxxxx");
        app.Screenshot("duel-pre-test");
        Assert.Equal(health, Health(app, "pupil"));

        app.Tap("failure/next-sheet");
        _ = app.Question;
        Assert.True(app.IsShown("quiz") && app.Shows("ด่าน : 2"));
        // Opening sheet 2 from the failure screen must also reach the classroom's record, so it
        // stays open later.
        app.Until(() => (bool?)app.Classroom.ReadPupil("s02", $"sheets/M-0003/{QuizRecord.SheetID(3, 2)}/isActive") == true);
    }

    /// <summary>
    /// Sheet 13 is a duel, 14 a normal quiz and 15 a duel again, so the change is tested in both
    /// directions. The screen that was left must be hidden and the world stay covered. Sheet 23 is
    /// the last in its row, and from there the way leads to the map.
    /// </summary>
    [Fact]
    public void Going_forward_leads_from_a_duel_to_a_normal_sheet_and_back_and_at_last_to_the_lessons()
    {
        using var app = TestApp.SignedIn("s02", width: 1280, height: 720);
        var world = QzObjectReferences.Instance!.WorldCanvas!;
        app.StartDuel(Duels.Sheet(order: 13, count: 1));
        app.WinDuel();
        app.Tap("result/next-sheet");
        app.AnswerAndGoOn(true, true, true, true, true);
        Assert.False(app.IsShown("duel") || world.IsShown);
        // Compared as a whole list: the duel's music must have stopped, not just be joined by the
        // quiz's.
        Assert.Equal(["music-quiz"], app.Music);

        app.Tap("result/next-sheet");
        app.Fight("A");
        app.Screenshot("duel-wide");
        Assert.False(app.IsShown("quiz") || world.IsShown);
        Assert.Equal(["music-duel"], app.Music);
        Assert.Equal("Q-0002-normal", Fighter(app, "boss").Node.Name);

        app.StartDuel(Duels.Sheet(order: 22, count: 1));
        app.WinDuel();
        app.Tap("result/next-sheet");
        app.WinDuel();
        Assert.Equal(3, (int?)Sheets.Stored(23)?["score"]);
        app.Tap("result/next-sheet");
        Assert.True(world.IsShown && app.IsShown("map-selector/map-M-0003"));
    }

    [Fact]
    public void The_tutorial_duel_teaches_each_move_once_and_waits_for_the_reader()
    {
        using var app = TestApp.SignedIn("s02");
        var said = new List<string>();
        // Listens before the duel starts, or the first lessons would be missed.
        app.Get<QzQuizBoss>().Node.Find<TutorialOverlay>()!.StepShown.Listen(said.Add);
        var sheet = Duels.Sheet(order: 15, count: 6, "number-typer");
        sheet["level"] = "tutorial";
        app.StartDuel(sheet);
        app.Find("duel/tutorial");
        app.Screenshot("duel-tutorial");
        app.Tap("tutorial-frame");
        app.Tap("tutorial-frame");
        app.Tap("start-duel");
        app.Step(5);
        Assert.Equal(Captions.Kinds.TeachKeys, app.Find("duel/tutorial").Require<TutorialOverlay>().Step!.Text);

        app.Fight();
        app.Answer(submit: "attack");
        // Ten seconds pass without a tap, and the duel must still not ask for an answer while a
        // lesson waits to be read.
        app.RunFor(10);
        app.Screenshot("duel-tutorial-attack");
        Assert.False(app.Get<QzQuizBoss>().AwaitsAnswer);
        // Two misses and two defences occur, yet the lessons about being hurt and healed may
        // appear only once each.
        app.Fight("xDxDA");
        Assert.All(
            [Captions.Duel.TeachBossBar, Captions.Duel.TeachRounds, Captions.Duel.TeachCombo,
                Captions.Duel.TeachHurt, Captions.Duel.TeachHealed],
            lesson => Assert.Single(said, lesson));
    }

    [Fact]
    public void Leaving_or_closing_a_tool_freezes_no_list_and_leaves_no_move_pending()
    {
        using var app = Sheets.Offline();
        app.StartDuel(Duels.Sheet(order: 15, count: 3, "drag-sort"));
        app.Fight();
        app.Tap("open-note");
        app.Screenshot("duel-note");
        // This flag is static and outlives the duel. While the note board is open it stops
        // sortable lists from updating.
        Assert.True(QzSortableListView.IsSkipUpdateByTakeNote);
        app.Press(Key.Escape);
        app.Tap("open-calculator");
        app.Screenshot("duel-calculator");
        Assert.False(app.Find("calculator").StageRect.Overlaps(app.Find("question-card/description").StageRect));
        app.Tap("open-calculator");
        app.Fight("A");
        app.Tap("open-note");
        // Destroyed with the note board still open: the flag must be cleared here too, or the
        // lists of the next duel would stay frozen.
        app.Get<QzQuizBoss>().DestroyItSelf();
        Assert.False(QzSortableListView.IsSkipUpdateByTakeNote || app.IsShown("note-board"));

        app.StartDuel(Duels.Sheet(order: 15, count: 3, "drag-sort"));
        app.Fight();
        // The attack is still playing when the pupil leaves. If it stayed pending it would strike
        // in the next duel, so after five seconds the new boss must have its full 3 points and the
        // challenge must still be waiting.
        app.Answer(submit: "attack");
        app.Tap("hud/leave");
        app.Tap("dialog-leave/yes");
        app.StartDuel(Duels.Sheet(order: 15, count: 3, "drag-sort"));
        app.RunFor(5);
        Assert.True(app.IsShown("challenge"));
        Assert.False(app.Get<QzQuizBoss>().AwaitsAnswer);
        Assert.Equal("3", Health(app, "boss"));
    }

    /// <summary>
    /// Takes the first child of the fighter's place, so the figure has to stand there already.
    /// </summary>
    private static Figure Fighter(TestApp app, string who) => app.Find($"arena/{who}-place").Children[0].Require<Figure>();

    /// <summary>
    /// Single makes the call fail if the health display shows more than one text or none.
    /// </summary>
    private static string Health(TestApp app, string who) => app.Texts(app.Find($"{who}-health")).Single();
}
