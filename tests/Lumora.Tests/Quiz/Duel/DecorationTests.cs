/*
 * Covers the scenery around a quiz: the drifting backdrop, the lands behind a boss, and the
 * bunnies and mascot that react to play. The first two tests build small node trees by hand and
 * call the components directly. The last plays a sorting sheet and a sum in the app, reading
 * motions and faces in the middle of a drag as well as after it.
 */
using Lumora.Screens;
using QzGamekit.Quiz;
using QzGamekit.Quiz.DragDrop;
using QzGamekit.Quiz.Pair;

namespace Lumora.Tests.Quiz.Duel;

public sealed class DecorationTests
{
    /// <summary>
    /// Two pieces 90 apart follow each other between -90 and 90, the limits of 0.9 times the unit
    /// of 100. Half a second moves them about 50. After 20 more seconds they have wrapped many
    /// times and must still be 90 apart, or a gap or overlap would show.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_backdrop_drifts_a_unit_a_second_and_wraps_without_a_gap(int direction)
    {
        using var game = new TestStage();
        var drift =
            new BackGroundTranslate { bg0 = new Node(), bg1 = new Node().At(Anchor.Centre, -90), leftPos = -0.9f, rightPos = 0.9f, unit = 100 };
        var steering = game.Show(new GetBgChild().Holding(drift.Holding(drift.bg0, drift.bg1)));
        steering.GetEnableChild();
        if (direction < 0)
            steering.MoveLeft();

        game.RunFor(0.5);
        Assert.InRange(drift.bg0.Position.X * direction, 46, 54);
        game.RunFor(20);
        Assert.InRange(Math.Abs(drift.bg0.Position.X - drift.bg1.Position.X), 89, 91);
        Assert.InRange(drift.bg0.Position.X, -90, 90);

        steering.Stop();
        var stopped = drift.bg0.Position;
        game.RunFor(0.3);
        Assert.Equal(stopped, drift.bg0.Position);
    }

    [Fact]
    public void Each_boss_owns_two_lands_and_any_other_name_shows_none()
    {
        using var game = new TestStage();
        var boss = new Node("Q-0003-hard");
        var lands = game.Show(new EnableChildRandom { bossObject = Layouts.Group("place", boss) }
            .Holding([.. Enumerable.Range(0, 30).Select(_ => new Node().Hidden())]));

        // The land is drawn at random from the boss's pair, so one visit proves little. Twenty
        // together must find both 4 and 5 for boss 3, and nothing else.
        Assert.Equal([4, 5], Enumerable.Range(0, 20).SelectMany(_ => Visit()).Distinct().Order());
        boss.Name = "Q-0016-easy";
        // Thirty lands hold none for boss 16. The empty result also requires that the land of the
        // previous visit was switched off.
        Assert.Empty(Visit());

        int[] Visit()
        {
            lands.Hidden().Node.Show();
            lands.OnEnableChild();
            return [.. lands.Node.Children.Where(land => land.Active).Select(land => land.SiblingIndex)];
        }
    }

    [Fact]
    public void The_bunnies_follow_the_chips_and_the_mascot_the_answers()
    {
        using var app = Sheets.Offline();
        var sorting = Sheets.Sum("แยก", ("type", "pair"), ("answer", "คี่|1|3|5||คู่|2"), ("answerLimit", 2), ("choices", ""));
        app.StartSheet(Sheets.Of(10, 2, sorting, Sheets.Sum("บวก")));
        var kind = app.ShownKind<QzPairQuiz>();
        var (bin, fed, other) = (kind.Bins[0], kind.Bins[0].Node.Find<Figure>()!, kind.Bins[1].Node.Find<Figure>()!);

        app.Drag(kind.Chips[0], bin);
        Assert.Equal((Motions.Jump, Faces.Normal), (fed.State, other.Face));
        Lift(kind.Chips[1]);
        // A mood may be shown by one of several faces, so these checks ask for membership in a
        // set.
        Assert.Contains(fed.Face, Faces.MascotHappy);
        Assert.Contains(other.Face, Faces.MascotDragged);
        app.Move(TestStage.Middle(bin));
        app.Release(TestStage.Middle(bin));
        app.Drag(kind.Chips[2], bin);
        Assert.Equal((Motions.Cheer, 3), (fed.State, app.FindAll("carrot").Count()));
        app.Screenshot("quiz-carrots", 0.3);

        // Taking a chip out again costs its bunny one carrot and its good mood.
        app.Drag(bin.Entries.First(), app.Find("question-card"));
        app.RunFor(0.1);
        Assert.Equal((Motions.Idle, 2), (fed.State, app.FindAll("carrot").Count()));
        Assert.Contains(fed.Face, Faces.MascotUnhappy);

        // Copied to a list first, because each drag changes which chips are free. With all the
        // chips in one bin the sheet must be wrong.
        foreach (var chip in kind.Chips.Where(chip => chip.IsFree).ToList())
            app.Drag(chip, bin);
        app.Tap("submit");
        var consoler = app.Find("dialog-incorrect/mascot").Require<Figure>();
        Assert.Equal(Faces.Sad, consoler.Face);
        app.Screenshot("quiz-consoling", 0.4);
        app.Until(() => consoler.Face == Faces.Normal);
        app.Tap("dialog-incorrect/next");

        var right = app.ShownKind<QzDragDropQuiz>().Chips.First(chip => chip.value == "2");
        Lift(right);
        Assert.Contains(app.Find("onlooker/mascot").Require<Figure>().Face, Faces.MascotDragged);
        app.Move(TestStage.Middle(app.Find("drop-answer")));
        app.Release(TestStage.Middle(app.Find("drop-answer")));
        // The sum is marked as soon as the chip is dropped, with no tap on submit.
        Assert.Equal(Faces.Happy, app.Find("dialog-correct/mascot").Require<Figure>().Face);

        // Presses and moves 40 units without letting go, so the faces can be read while the chip
        // hangs in the air. The caller has to move on and release.
        void Lift(Node chip)
        {
            var start = app.Reach(chip);
            app.Press(start);
            app.Glide(start, start + new Vector2(0, 40));
        }
    }
}
