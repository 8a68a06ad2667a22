/*
 * Tests the kind in which chips are sorted into bins, written as "bin|member|member||bin|member",
 * with strays listed apart in the choices. Most tests drag chips on a KindRig and compare the
 * stamps, while those that concern coins, the help button or a locked submit play an offline
 * sheet. Help works in two ways that the tests keep apart: with strays it hides them and empties
 * the bins, and without strays it fills one bin.
 */
using QzGamekit;
using QzGamekit.Game;
using QzGamekit.Quiz.Pair;
using static Lumora.Tests.Quiz.Kinds.KindRig;

namespace Lumora.Tests.Quiz.Kinds;

public class PairQuizTests
{
    [Theory]
    [InlineData("2|1", true, "3||2|1", "3||2|1")]
    [InlineData("1|7", false, "3||1|7", "3||1|!7")]
    [InlineData("1", false, "3|| | ", "3||answer|answer")]
    public void A_bin_is_right_when_it_holds_exactly_its_members(string second, bool isRight, string value, string answer)
    {
        using var rig = new KindRig();
        var kind = rig.Pair;
        rig.Ask(Question("pair", "A|1|2||B|3||C|4", "7|8", with: new { answerLimit = 2, limit = 1 }));
        // Two of the three bins are kept and one of the two strays, so neither 4 nor 8 gets a
        // chip.
        Assert.Equal(["1", "2", "3", "7"], kind.Chips.Select(chip => chip.value).Order());

        rig.App.Drag(rig.Chip("3"), kind.Bins[0]);
        // With a stray about, one placed chip is enough to be ready, since the pupil can't be told
        // that chips are left over.
        Assert.Equal("ready", rig.Readiness);
        foreach (var chip in second.Split('|'))
            rig.App.Drag(rig.Chip(chip), kind.Bins[1]);

        // A stray in a bin is marked with "!". A bin that lacks a member, as in the third case,
        // gives blanks for the value and "answer" for each place.
        Assert.Equal((value, answer), kind.GetValueAndAnswer());
        // The arguments run from left to right, so the stamps are read after the verdict. Members
        // keep the order in which they were dropped.
        Assert.Equal((isRight, "B|3||A|1|2", $"B|3||A|{second}"), (rig.Submit(), kind.StampAnswer, kind.StampValue));
    }

    [Fact]
    public void A_placed_chip_is_locked_until_its_entry_is_dragged_out()
    {
        using var rig = new KindRig();
        var (app, kind) = (rig.App, rig.Pair);
        rig.Ask(Question("pair", "A|1|2||B|3", ""));
        // Kept in a variable, because Chip finds only free chips and this one is about to be
        // placed.
        var one = rig.Chip("1");
        app.Drag(one, kind.Bins[0]);
        // The chip is already in the first bin, so this second drag must change nothing.
        app.Drag(one, kind.Bins[1]);
        app.Drag(rig.Chip("2"), kind.Bins[0]);
        // Without strays, the question is ready only when every chip is placed, and the 3 is still
        // free.
        Assert.Equal(("not ready", "B|1|2||A"), (rig.Readiness, kind.GetStampValue()));
        app.Drag(rig.Chip("3"), kind.Bins[0]);
        Assert.Equal("ready", rig.Readiness);

        // Dragging an entry onto another bin only takes it out; it doesn't land there, so the
        // second bin stays empty.
        app.Drag(kind.Bins[0].Entries.First(), kind.Bins[1]);
        Assert.Equal(("not ready", "B|2|3||A"), (rig.Readiness, kind.GetStampValue()));
        // The freed chip can be placed again and joins at the end, after 2 and 3.
        app.Drag(one, kind.Bins[0]);
        Assert.Equal(["2", "3", "1"], app.Texts(kind.Bins[0].m_Slots));
    }

    [Theory]
    [InlineData("A|1|2||B|3", "7|8", 0, 3)]
    [InlineData("A|1|2||B|3", "7|1", 0, 3)]
    [InlineData("A|1|2|3||B|4|5", "", 3, 2)]
    [InlineData("A|1|2||B|1|3||C|1|4", "", 2, 4)]
    [InlineData("A||B||C|4|5", "", 2, 0)]
    public void After_help_the_question_can_still_be_answered(string answer, string choices, int placed, int free)
    {
        using var rig = new KindRig();
        var kind = rig.Pair;
        rig.Ask(Question("pair", answer, choices));
        // A chip placed beforehand, perhaps in the wrong bin, must not get in the way of help.
        rig.App.Drag(kind.Chips[0], kind.Bins[0]);
        Assert.True(kind.CanHelp());
        kind.DoHelp();

        // With strays 7 and 8 nothing is placed and the three members are free. Without strays,
        // "A|1|2|3||B|4|5" gets its bin of three filled and keeps two chips free.
        Assert.Equal((placed, free), (kind.Bins.Sum(bin => bin.Answers.Count), kind.Chips.Count(chip => chip.IsFree)));
        Assert.True(rig.Answer(rightly: true));
    }

    [Theory]
    [InlineData("A|1||B|2||C|3", "", 3, false)]
    [InlineData("A|1||B|2||C|3||D|4", "", 4, false)]
    [InlineData("A||B|2||C|3", "", 3, false)]
    [InlineData("A|1||B|2||C|3", "|", 3, false)]
    [InlineData("A|1||B|2||C|3", "7", 3, true)]
    [InlineData("A|1||B|2||C|3||D|4|5", "", 3, true)]
    [InlineData("A|1|2||B|3||C|4", "", 3, true)]
    [InlineData("A|1||B|2||C|3|4", "", 2, false)]
    [InlineData("A|1|2", "", 1, false)]
    public void Help_is_sold_only_for_a_row_of_two_members_or_strays_and_where_it_would_sort_or_hide_a_chip(
        string answer, string choices, int bins, bool isOffered)
    {
        using var rig = new KindRig();
        rig.Ask(Question("pair", answer, choices, with: new { answerLimit = bins }));
        // Three bins are the most that are shown, even where answerLimit asks for four.
        Assert.Equal(Math.Min(bins, 3), rig.Pair.Bins.Count);
        // A choices text of just "|" holds no stray, so it doesn't make help worth selling. A
        // single bin gets none either, since filling it would answer the whole question.
        Assert.Equal(isOffered, rig.Pair.CanHelp());
    }

    [Fact]
    public void Bins_of_one_member_each_get_no_help_button_and_a_bin_of_two_members_does()
    {
        using var app = Sheets.Offline(coins: 4);
        var single = Sheets.Sum("ข้อ 1", ("type", "pair"), ("answer", "หนึ่ง|1||สอง|2||สาม|3"), ("choices", ""), ("answerLimit", 3));
        var pair = Sheets.Sum("ข้อ 2", ("type", "pair"), ("answer", "หนึ่ง|1||สอง|2|4||สาม|3"), ("choices", ""), ("answerLimit", 3));
        app.StartSheet(Sheets.Of(10, 2, single, pair));
        Assert.Equal("ข้อ 1", (string?)app.Question["title"]);
        app.RunFor(0.5);
        Assert.Equal((true, false), (app.IsShown("hint"), app.IsShown("help")));
        app.Screenshot("chips-help-pair-not-offered");

        // A press that reached the button before it was put away.
        app.Get<QzQuiz>().RaiseHelp();
        var kind = app.ShownKind<QzPairQuiz>();
        // The late press costs no coins and places no chip.
        Assert.Equal((4, 3), (QzPrefs.GetCoin(), kind.Chips.Count(chip => chip.IsFree)));
        app.AnswerAndGoOn(true);

        Assert.Equal("ข้อ 2", (string?)app.Question["title"]);
        app.RunFor(0.5);
        app.Tap("help");
        // Help costs two of the four coins and fills just one bin.
        Assert.Equal((2, 1), (QzPrefs.GetCoin(), kind.Bins.Count(bin => bin.Answers.Count > 0)));
        app.Screenshot("chips-help-pair-offered");
        app.AnswerAndGoOn(true);
        // A single purchase in the queue proves that the refused press was not booked either.
        Assert.Equal([QzQuiz.HELP_PRICE], Sheets.Queued(QzFirebaseTasks.BuyHint).Select(purchase => (int)purchase["price"]!));
    }

    [Fact]
    public void Help_that_empties_the_bins_puts_submit_out_of_reach_until_a_chip_is_sorted_again()
    {
        using var app = Sheets.Offline(coins: 2);
        var question = Sheets.Sum("ข้อ", ("type", "pair"), ("answer", "คี่|1||คู่|2"), ("choices", "7"), ("answerLimit", 2));
        app.StartSheet(Sheets.Of(10, 1, question));
        var (quiz, kind, submit) = (app.Get<QzQuiz>(), app.ShownKind<QzPairQuiz>(), app.Find("submit").Require<Button>());
        app.Drag(kind.Chips.First(chip => chip.value == "1"), kind.Bins[0]);
        // The stray 7 makes the question ready with one chip, so submit is open before help is
        // bought.
        Assert.True(submit.Interactable);

        app.Tap("help");
        // Help spends both coins and sends the placed chip back, and with empty bins submit has to
        // lock again.
        Assert.Equal((0, 0, false), (QzPrefs.GetCoin(), kind.Bins.Sum(bin => bin.Answers.Count), submit.Interactable));
        app.Tap(submit);
        app.Press(Key.Enter);
        app.RunFor(0.5);
        Assert.Equal((3, false), (quiz.GetPlayerHP(), app.IsShown("dialog-incorrect")));
        app.Screenshot("chips-help-pair-emptied");

        app.AnswerPair();
        app.Tap(submit);
        Assert.True(app.IsShown("dialog-correct"));
    }

    [Fact]
    public void The_tutorial_does_not_push_for_submit_at_the_first_chip_when_there_are_strays()
    {
        using var rig = new KindRig();
        rig.Ask(Question("pair", "A|1||B|2", "7"), isTutorial: true);
        // One chip makes the question ready because of the stray, but the tutorial must wait until
        // the members are sorted.
        rig.App.Drag(rig.Chip("2"), rig.Pair.Bins[0]);
        rig.App.RunFor(1);
        Assert.Equal(("ready", null), (rig.Readiness, rig.Tutorial.Step));

        rig.App.AnswerPair();
        rig.App.Until(() => rig.Tutorial.Step is not null);
    }

    [Fact]
    public void Help_hides_no_member_that_is_also_listed_among_the_strays()
    {
        using var rig = new KindRig();
        // The 1 is both a member and a stray, so hiding strays by value alone would make the
        // question unanswerable.
        rig.Ask(Question("pair", "A|1||B|2", "7|1", with: new { limit = 1 }));
        rig.Pair.DoHelp();
        Assert.Equal(["1", "2"], rig.Pair.Chips.Where(chip => chip.IsFree).Select(chip => chip.value).Order());
    }

    [Fact]
    public void A_chip_that_help_placed_comes_back_when_it_is_taken_out()
    {
        using var rig = new KindRig();
        rig.Ask(Question("pair", "A|1|2||B|3|4", ""));
        rig.Pair.DoHelp();
        rig.App.Screenshot("chips-help-pair");
        // The title is no bin, so dropping the entry there takes it out, and its chip must be free
        // again for the right answer.
        rig.App.Drag(rig.Pair.Bins[0].Entries.First(), rig.App.Find("title"));
        Assert.True(rig.Answer(rightly: true));

        // The next question starts clean: its bins of one member offer no help, and it can still
        // be answered wrongly.
        rig.Ask(Question("pair", "A|1||B|3", ""));
        Assert.False(rig.Pair.CanHelp());
        Assert.False(rig.Answer(rightly: false));
    }
}
