/*
 * Tests what the question kinds share: refusing questions that cannot be shown or answered, laying
 * out columns, tutorials, defence in a duel, the ghost of a dragged chip and pages that scroll.
 * The tests bind questions through a KindRig, mostly with Ask and sometimes by calling RaiseBind
 * on the kind, then act through the app. A refusal shows in WasRefused together with one new
 * report, while a merely odd question is reported but stays playable.
 */
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Quiz.Placeholder;
using static Lumora.Tests.Quiz.Kinds.KindRig;

namespace Lumora.Tests.Quiz.Kinds;

public class KindFrameTests
{
    private const string Picture = "http://127.0.0.1:9/picture.png";

    [Fact]
    public void A_question_that_cannot_be_shown_or_answered_is_reported_and_given_back()
    {
        using var rig = new KindRig();
        // The text matches RaiseBind of any kind, since the cases below cover three of them.
        rig.App.AllowReports("::RaiseBind");
        (JObject Question, string Report)[] cases =
        [
            (Question("drag-drop", "1", "2", with: new { image = Picture }), "question image not found - m_QzQuiz.QuizDocID:"),
            (Question("pair", $"A|{Picture}", ""), "choice image not found - m_QzQuiz.QuizDocID:"),
            (Without("choices", Question("drag-drop", "1", "2")), "choices not found"),
            (Without("answer", Question("placeholder", "1", "2", "{___}")), "answer not found"),
            (Without("answerLimit", Question("pair", "A|1", "")), "answerLimit not found"),
            (Question("drag-drop", "", "1|2"), "answer is empty"),
            (Question("drag-drop", "1", "2", "#BEGIN-TABLE\nTL:x|?\n1|2|3"), ""),
            (Question("placeholder", "1", "2", "no blank here"), "no answer fits"),
            (Question("placeholder", "1|2", "3", "{___}"), "no answer fits"),
            (Question("placeholder", "12", "NUM", "{___}"), "no answer fits"),
            (Question("pair", "A|1", "", with: new { answerLimit = -1 }), "the bins have no members"),
            (Question("pair", "A|1|2|3|4|5|6||B|7|8|9|10|11", ""), "the bins have no members, or more"),
        ];

        foreach (var (question, report) in cases)
        {
            // Written anew for each case, so that no case depends on what the one before did with
            // the stored bytes.
            QzBytes.Write(Picture, [.. "these bytes are long enough to be a picture, but they do not decode"u8]);
            var before = rig.App.Reports.Count;
            rig.Ask(question);
            Assert.True(rig.WasRefused, $"{question}");
            // The table case expects an empty prefix, which fits any message: there only the
            // single report counts. The last case has 6 + 5 = 11 members in its bins and is
            // refused.
            Assert.StartsWith(report, Assert.Single(rig.App.Reports.Skip(before)).message);
        }

        // Nothing of the half-built questions is left over.
        rig.Ask(Question("pair", "A|1||B|2", ""));
        // The same kind was refused just before, so a right answer here shows that it recovers
        // from a failed bind.
        Assert.True(rig.Answer(rightly: true));
    }

    [Fact]
    public void The_columns_follow_the_grid_keys_and_unreadable_keys_are_only_reported()
    {
        // A cellPerRow above zero decides alone, so 3 wins over a height of 0.1. At zero the
        // height decides: 0.25 still gives four columns and 0.26 three, 0.75 gives two and 0.8
        // one. A height of 0 gives one column, not four.
        using var rig = new KindRig();
        (int PerRow, double Height, int Columns)[] cases = [(3, 0.1, 3), (0, 0.25, 4), (0, 0.26, 3), (0, 0.75, 2), (0, 0.8, 1), (0, 0, 1)];
        foreach (var (cellPerRow, cellHeight, columns) in cases)
        {
            rig.Ask(Question("drag-drop", "1", "2", with: new { cellPerRow, cellHeight }));
            Assert.Equal(columns, rig.DragDrop.m_Choices.Columns);
        }

        Assert.Empty(rig.App.Reports);
        rig.App.AllowReports("QzPlaceholderQuiz::RaiseBind");
        // Only cellHeight is missing, so the readable cellPerRow must still set the three columns,
        // and the question must remain answerable despite the report.
        rig.Ask(Without("cellHeight", Question("placeholder", "1", "2", "{___}", new { cellPerRow = 3 })));
        Assert.Equal(3, rig.Placeholder.m_Choices.Columns);
        Assert.True(rig.App.HasReported("cellPerRow or cellHeight not found - m_QzQuiz.QuizDocID:"));
        Assert.True(rig.Answer(rightly: true));
    }

    [Theory]
    [InlineData("drag-drop", "3", "1|2|3")]
    [InlineData("placeholder", "3", "1|2|3")]
    [InlineData("pair", "A|3", "")]
    public void A_tutorial_shows_a_right_move_that_can_be_made_through_its_overlay(string type, string answer, string choices)
    {
        using var rig = new KindRig();
        rig.Ask(Question(type, answer, choices, "1 + 2 = {___}"), isTutorial: true);
        var step = rig.Tutorial.Step!;
        rig.App.Screenshot($"chips-tutorial-{type}", afterSeconds: 1);
        // The overlay is still up during this drag, so it must let the pointer through to both the
        // chip and its destination.
        rig.App.Drag(step.Target!()!, step.Destination!()!);

        // Kinds that judge on the drop are finished by now. The others move on to a step without a
        // destination, whose target is tapped to submit.
        if (rig.Set.NeedsSubmit)
        {
            rig.App.Until(() => rig.Tutorial.Step is { Destination: null });
            rig.App.Tap(rig.Tutorial.Step!.Target!()!);
        }

        Assert.True(rig.WasRight);
    }

    [Fact]
    public void Only_the_first_question_of_a_tutorial_teaches()
    {
        using var rig = new KindRig();
        var question = Question("placeholder", "3", "1|3", "{___}");
        // This first bind makes the rig's Placeholder available, so that its tutorial flag and
        // index can be set before the second.
        rig.Ask(question);
        (rig.Placeholder.isTutorial, rig.Placeholder.index) = (true, 3);
        // Bound directly on the kind with index 3, which is past the first question. The check
        // comes after the answer, so a hint to submit would be caught as well.
        rig.Placeholder.RaiseBind(question, null);
        rig.App.AnswerPlaceholder();
        rig.App.RunFor(1);
        Assert.Null(rig.Tutorial.Step);
    }

    [Fact]
    public void At_full_hit_points_a_duel_offers_no_defence()
    {
        using var rig = new KindRig(isDuel: true);
        rig.Ask(Question("placeholder", "3", "1", "{___}"));
        rig.App.AnswerPlaceholder();
        Assert.Equal("ready, cannot defend", rig.Readiness);
        rig.Ask(Question("drag-drop", "3", "1"));
        // At full hit points the shield does not take the chip, so the drop hands nothing in and
        // WasRight stays null.
        rig.App.AnswerDragDrop(target: "drop-defend");
        Assert.Null(rig.WasRight);

        // A wrong answer costs a hit point, after which the shield takes a chip.
        rig.App.AnswerDragDrop(rightly: false, target: "drop-attack");
        rig.DragDrop.RaiseBind(Question("drag-drop", "4", "1"), rig.Runner);
        rig.App.AnswerDragDrop(target: "drop-defend");
        // The stamp is filled only when a chip has been handed in, so it proves that the shield
        // accepted this one.
        Assert.Equal("4", rig.DragDrop.StampValue);
    }

    [Fact]
    public void The_ghost_follows_the_pointer_within_the_screen_and_goes_with_its_page()
    {
        using var rig = new KindRig();
        var app = rig.App;
        rig.Ask(Question("drag-drop", "3", "1"));
        var chip = rig.Chip("3");
        var start = app.Reach(chip);
        app.Press(start);
        app.Glide(start, start + new Vector2(0, -60));
        var ghost = app.Find("ghost");
        // The chip stays in its place at half opacity while the ghost moves down the same 60 units
        // as the pointer.
        Assert.Equal((0.5f, -60), (chip.Opacity, MathF.Round(ghost.StagePosition.Y - start.Y)));

        app.Move(new Vector2(900, start.Y));
        // Stage positions count from the middle, so half the canvas width is the right edge. The
        // ghost stops a quarter of the chip's width before it: 25 units for a chip 100 wide.
        Assert.Equal(Stage.CanvasWidth / 2 - chip.Size.X / 4, ghost.StagePosition.X, 0.01f);

        // Hiding the page in the middle of a drag cancels it: the later release removes no chip,
        // judges nothing and finds the chip at full opacity again.
        rig.DragDrop.m_Target.Hide();
        app.Release(start);
        Assert.Equal((false, 1, null), (app.IsShown("ghost"), chip.Opacity, rig.WasRight));
    }

    [Fact]
    public void A_page_that_goes_on_says_so_and_turns_at_a_tap()
    {
        using var rig = new KindRig(isDuel: true);
        var app = rig.App;
        rig.Ask(Question("drag-drop", "1", "2"));
        app.Step();
        Assert.False(app.IsShown("more-down") || rig.DragDrop.Node.Find<Scrollbar>()!.Handle.IsShown);

        // One answer and five others at one per row make six rows, too many for the duel's page.
        rig.Ask(Question("drag-drop", "1", "2|3|4|5|6", with: new { cellPerRow = 1 }));
        app.Tap("more-down");
        // The scroll takes time. Afterwards the last chip must be within reach, and the hint must
        // have changed from down to up.
        app.RunFor(0.5);
        Assert.True(app.CanReach(rig.DragDrop.Chips[^1]) && app.IsShown("more-up") && !app.IsShown("more-down"));
    }

    /// <summary>
    /// Removes the key from the question it is given and returns that same object, so pass one that
    /// is not used elsewhere.
    /// </summary>
    private static JObject Without(string key, JObject question)
    {
        question.Remove(key);
        return question;
    }
}
