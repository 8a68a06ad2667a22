/*
 * Covers the drag-drop kind: which chips are dealt, what a drop does and what help leaves over.
 * Each test asks questions on a KindRig, drags chips or calls the kind directly, and reads the
 * outcome from the rig's WasRight and the kind's stamps. The rig is reused within a test, which
 * also shows that a new question clears the state of the last.
 */
using static Lumora.Tests.Quiz.Kinds.KindRig;

namespace Lumora.Tests.Quiz.Kinds;

public class DragDropQuizTests
{
    [Fact]
    public void A_drop_on_the_target_hands_the_chip_in()
    {
        using var rig = new KindRig();
        var question = Question("drag-drop", "{1/2}|0.5", "{1/3}|2");
        rig.Ask(question);
        rig.App.Drag(rig.Chip("{1/2}"), rig.App.Find("question-card"));
        Assert.Null(rig.WasRight);

        // A drop here is judged at once, with no separate submit. The stamp keeps all accepted
        // answers beside the one value that was dropped.
        rig.App.Drag(rig.Chip("{1/3}"), rig.App.Find("drop-answer"));
        Assert.Equal((false, "{1/2}|0.5", "{1/3}"), (rig.WasRight, rig.DragDrop.StampAnswer, rig.DragDrop.StampValue));

        rig.Ask(question);
        Assert.Null(rig.DragDrop.StampValue);
        rig.App.Drag(rig.Chip("0.5"), rig.App.Find("drop-answer"));
        Assert.True(rig.WasRight);
    }

    [Fact]
    public void The_chips_are_the_answers_and_a_limited_number_of_others()
    {
        using var rig = new KindRig();
        // The deal is shuffled, so it is repeated to give a rule that holds only by luck a chance
        // to fail.
        for (var shuffle = 0; shuffle < 6; shuffle++)
        {
            var limited = Deal("12", "11|12|13|13|14|15", limit: 2);
            // Joining the answer to the three chips must still give three: a doubled 13 would make
            // it fewer, a missing 12 would make it four.
            Assert.Equal((3, 3), (limited.Length, limited.Union(["12"]).Count()));
            Assert.Contains("0", Deal("0", "1|2|3|4|5|6|7|8|9|10|11|12|13|14|15|16|17|18|19|20"));
            Assert.Equal(["ถูก", "ผิด"], Deal("ผิด", "ผิด|ถูก"));
            Assert.Equal(["ใช่", "ไม่ใช่"], Deal("ไม่ใช่", "ใช่"));
        }

        // A tutorial keeps the written order and ignores the limit; only the second 3 is dropped.
        Assert.Equal(["3", "1", "2"], Deal("2", "3|1|3|2", limit: 1, isTutorial: true));

        string[] Deal(string answer, string choices, int? limit = null, bool isTutorial = false)
        {
            rig.Ask(Question("drag-drop", answer, choices, with: new { limit }), isTutorial);
            return [.. rig.DragDrop.Chips.Select(chip => chip.value)];
        }
    }

    [Fact]
    public void Help_leaves_one_right_and_one_wrong_chip_until_the_next_question()
    {
        using var rig = new KindRig();
        rig.Ask(Question("drag-drop", "1|2", "3|4|5"));
        Assert.True(rig.DragDrop.CanHelp());
        rig.DragDrop.DoHelp();
        rig.App.Screenshot("chips-help-drag-drop");

        // The query runs when the next line reads it, before the answer is given. False sorts
        // before true, hence one wrong chip, then one right.
        var left = rig.DragDrop.Chips.Where(chip => rig.App.CanReach(chip));
        Assert.Equal([false, true], left.Select(chip => chip.value is "1" or "2").Order());
        Assert.True(rig.Answer(rightly: true));

        rig.Ask(Question("drag-drop", "1|2|3", "4|5"));
        Assert.False(rig.DragDrop.CanHelp());
        Assert.All(rig.DragDrop.Chips, chip => Assert.True(chip.IsFree && rig.App.CanReach(chip)));
    }
}
