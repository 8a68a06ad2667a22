/*
 * Drives fill-in-the-blank questions through a KindRig: a test asks a question, moves chips onto
 * the slots and reads back readiness, value and stamp. Each test disposes a rig of its own, so no
 * state passes from one to the next, but a second Ask on the same rig starts the new question with
 * empty blanks. Chips and slots must therefore be read after the Ask they belong to.
 */
using static Lumora.Tests.Quiz.Kinds.KindRig;

namespace Lumora.Tests.Quiz.Kinds;

public class PlaceholderQuizTests
{
    [Fact]
    public void The_answer_is_ready_while_every_blank_is_filled_and_right_when_it_is_an_accepted_row()
    {
        using var rig = new KindRig();
        var (app, kind) = (rig.App, rig.Placeholder);
        // The answer holds two rows, 1|2|2 and 2|1|1, parted by a double bar. The limit of 2 does
        // not cut the chips down here, as the next check finds all ten digits in order.
        var question = Question("placeholder", "1|2|2||2|1|1", "num", "{___}{___}{___}", new { limit = 2 });
        rig.Ask(question);
        Assert.Equal("0123456789", string.Concat(kind.Chips.Select(chip => chip.value)));

        Fill("2", "7", "1");
        Assert.Equal("ready", rig.Readiness);
        // A nudge of 12 units ends on the same slot, so the digit must stay. 2|7|1 is ready
        // although it matches neither row, because readiness depends on filled blanks alone.
        app.Drag(app.Reach(kind.Slots[0]), kind.Slots[0].Node.StagePosition + new Vector2(12, 0));
        Assert.Equal("2|7|1", kind.GetValue());
        app.Drag(kind.Slots[1], app.Find("title"));
        Assert.Equal(("not ready", "2|{empty}|1"), (rig.Readiness, kind.GetStampValue()));

        Fill("2", "1", "1");
        Assert.Equal((true, "1|2|2||2|1|1", "2|1|1"), (rig.Submit(), kind.StampAnswer, kind.StampValue));

        rig.Ask(question);
        Assert.Equal(("not ready", "||"), (rig.Readiness, kind.GetValue()));
        // Each digit fits its blank in one of the rows, yet 1|1|1 as a whole is neither of them,
        // so blanks may not be judged one by one.
        Fill("1", "1", "1");
        Assert.False(rig.Submit());

        void Fill(params string[] digits)
        {
            foreach (var (digit, slot) in digits.Zip(kind.Slots))
                app.Drag(rig.Chip(digit), slot);
        }
    }

    [Fact]
    public void The_dealt_row_is_on_the_chips_whatever_the_limit()
    {
        using var rig = new KindRig();
        // The row needs three different values, so three chips appear in spite of the limit of 2,
        // and the repeated a gets a single chip.
        rig.Ask(Question("placeholder", "a|b|a|c", "x|y", "{___} {___} {___} {___}", new { limit = 2 }));
        Assert.Equal(["a", "b", "c"], rig.Placeholder.Chips.Select(chip => chip.value).Order());

        rig.Ask(Question("placeholder", "a", "a|x|a|x|y", "{___}", new { limit = 3 }));
        Assert.Equal(["a", "x", "y"], rig.Placeholder.Chips.Select(chip => chip.value).Order());
    }

    [Theory]
    [InlineData("1234|12|123456", "1234|12|123456")]
    [InlineData("1234|12|1234567", "ก.|12|ค.")]
    [InlineData("1234|PICTURE", "ก.|ข.")]
    public void Slots_show_letters_once_a_choice_is_too_large(string choices, string shown)
    {
        using var rig = new KindRig();
        choices = choices.Replace("PICTURE", $"{rig.App.Classroom.Url}/cdn/pictures/pie/3-8.png");
        rig.Ask(Question("placeholder", "1234", choices, "{___}"), isTutorial: true);

        var slot = rig.Placeholder.Slots[0];
        Assert.Equal(shown.Split('|'), rig.Placeholder.Chips.Select(chip =>
        {
            // Each drop replaces the chip before it in the same slot. The third choice shows ค.
            // even when the second keeps its number, so the letter follows the chip's position and
            // not a count of the large ones.
            slot.RaiseDrop(chip);
            return slot.m_SlotText.Text;
        }).ToList());
    }

    [Fact]
    public void Help_empties_the_blanks_and_keeps_whichever_row_was_dealt()
    {
        using var rig = new KindRig();
        var dealt = new HashSet<string>();
        // Which row is dealt varies, so the loop asks again until both 1|6 and 2|3 have been
        // stamped. The set ignores repeats.
        while (dealt.Count < 2)
        {
            rig.Ask(Question("placeholder", "1|6||2|3", "4|5|7|8", "{___} × {___} = 6"));
            Assert.True(rig.Placeholder.CanHelp());
            rig.App.AnswerPlaceholder(rightly: false);
            rig.Placeholder.DoHelp();

            Assert.Equal(("not ready", "|"), (rig.Readiness, rig.Placeholder.GetValue()));
            // The three chips left must include both digits of the dealt row, or the right answer
            // after it could not be given.
            Assert.Equal(3, rig.Placeholder.Chips.Count(chip => chip.IsFree));
            Assert.True(rig.Answer(rightly: true));
            dealt.Add(rig.Placeholder.StampValue!);
        }

        rig.Ask(Question("placeholder", "1", "2|3", "{___}"));
        Assert.False(rig.Placeholder.CanHelp());
    }

    [Fact]
    public void A_chip_carried_to_the_edge_scrolls_the_page_until_it_is_let_go()
    {
        using var rig = new KindRig(isDuel: true);
        var (app, page) = (rig.App, rig.Placeholder.m_Page.Scroll);
        rig.Ask(Question("placeholder", "0", "1|2|3|4|5|6|7|8|9", "{___}", new { cellPerRow = 1 }));
        var start = app.Reach(rig.Placeholder.Chips[^1]);
        var edge = new Vector2(0, page.Node.StageRect.Top);
        app.Press(start);
        app.Move(edge);
        // The chip is held at the top edge for nine steps only. The 30 steps after the release
        // would carry the page out of the range if scrolling went on.
        app.Step(9);
        app.Release(edge);
        app.Step(30);
        Assert.InRange(page.NormalizedPosition, 0.2f, 0.3f);
    }
}
