/*
 * Tests what is particular to typed numbers: the keypad, the keyboard, and the rule for when a
 * number may be handed in. Tests on a KindRig read Readiness and can submit at any time, while
 * those on an offline sheet check that the real submit button and the enter key stay locked until
 * the number is ready. The last test drives QzNumberPad alone on a stage, without a quiz.
 */
using QzGamekit;
using QzGamekit.Game;
using QzGamekit.Quiz.NumberTyper;
using static Lumora.Tests.Quiz.Kinds.KindRig;

namespace Lumora.Tests.Quiz.Kinds;

public class NumberTyperQuizTests
{
    [Fact]
    public void Keypad_and_keyboard_fill_and_empty_the_open_cells()
    {
        using var rig = new KindRig();
        var app = rig.App;
        rig.Ask(Question("number-typer", "1234", "x2xx"));
        // The steps form one session, each starting from the cells that the last one left. Letters
        // and points are ignored, so "a.8" enters only the 8. Tapping the given 2 doesn't move the
        // selection, so "54" lands in the last cell, where the 4 replaces the 5. Delete empties
        // every open cell and goes back to the first, which is why "13" then fills the first and
        // third.
        var cells = rig.Typer.Slots;
        (Action Act, string Shown)[] steps =
        [
            (() => app.Tap("key-erase"), "_2__"),
            (() => app.Tap("key-7"), "72__"),
            (() => app.Type("a.8"), "728_"),
            (() => app.Tap("key-erase"), "72__"),
            (() => app.Press(Key.Backspace), "_2__"),
            (() => app.Tap(cells[3].Node), "_2__"),
            (() => app.Tap(cells[1].Node), "_2__"),
            (() => app.Type("54"), "_2_4"),
            (() => app.Press(Key.Left), "_2_4"),
            (() => app.Tap("key-0"), "_204"),
            (() => app.Press(Key.Delete), "_2__"),
            (() => app.Tap("key-hide"), "_2__"),
            (() => app.Type("13"), "123_"),
        ];

        foreach (var (act, shown) in steps)
        {
            act();
            // An empty cell has no text, and the padding turns it into "_".
            Assert.Equal(shown, string.Concat(cells.Select(cell => cell.Text.PadLeft(1, '_'))));
        }

        // Typing on the keyboard works while the keypad is hidden and doesn't bring it back;
        // tapping an open cell does.
        Assert.False(app.IsShown("keypad"));
        app.Tap(cells[3].Node);
        app.Tap("key-4");
        Assert.True(rig.Submit());
    }

    [Fact]
    public void Submit_waits_until_every_open_cell_holds_a_digit_also_after_help()
    {
        // The two coins pay for the one help that the second question uses.
        using var app = Sheets.Offline(coins: 2);
        var question = Sheets.Sum("ข้อ", ("type", "number-typer"), ("answer", "123"), ("choices", ""));
        // The same question comes twice: first to be typed in full, then to be finished after
        // help.
        app.StartSheet(Sheets.Of(10, 2, question, question.DeepClone()));
        var (quiz, submit) = (app.Get<QzQuiz>(), app.Find("submit").Require<Button>());
        (string Key, bool IsReady)[] keys = [("1", false), ("2", false), ("3", true), ("erase", false), ("3", true)];
        // Erasing from a full number has to lock the button again, so the 3 is typed twice.
        foreach (var (key, isReady) in keys)
        {
            app.Tap($"key-{key}");
            Assert.Equal(isReady, submit.Interactable);
            if (isReady)
                continue;

            // Neither the button nor the enter key hands in a number that is half typed.
            app.Tap(submit);
            app.Press(Key.Enter);
            app.RunFor(0.5);
            // Full hit points and no dialog show that neither attempt was judged.
            Assert.Equal((3, false), (quiz.GetPlayerHP(), app.IsShown("dialog-incorrect")));
        }

        app.Tap(submit);
        app.Tap("dialog-correct/next");

        // Help fills all cells but one, which stays the pupil's to type.
        app.Tap("help");
        var kind = app.ShownKind<QzNumberTyperQuiz>();
        var left = Assert.Single(kind.OpenSlots);
        Assert.Equal(("", false), (left.Text, submit.Interactable));
        app.Screenshot("numbers-typer-helped");
        // Solution runs parallel to Slots, so the open cell's index finds the digit that is
        // missing.
        app.Tap($"key-{kind.Solution[kind.Slots.ToList().IndexOf(left)]}");
        Assert.True(submit.Interactable);
        app.Tap(submit);
        Assert.True(app.IsShown("dialog-correct"));
    }

    [Fact]
    public void A_number_is_ready_once_each_group_holds_a_run_as_long_as_an_accepted_answer_has_there()
    {
        // A group is the whole part, the numerator, the denominator or the digits of a plain
        // number. With "12|012", "1_2" has a gap and "1__" is too short, so neither is ready. With
        // "100|99", "10_" is ready because 99 also has two digits, but it is wrong. With
        // "21{1/2}|{43/2}", "211_2" reads as 21, 1 and 2 and is right.
        using var rig = new KindRig();

        // The cells in reading order, "_" for one left empty, given digits as they stand; and the verdict where it is ready.
        (string Answer, string Template, string Cells, bool? Verdict)[] cases =
        [
            ("12|012", "", "12_", true), ("12|012", "", "_12", true), ("12|012", "", "012", true), ("12|012", "", "13_", false),
            ("12|012", "", "1__", null), ("12|012", "", "1_2", null),
            ("100|99", "", "_99", true), ("100|99", "", "10_", false), ("100|99", "", "1_0", null),
            ("1234", "x2xx", "5234", false), ("1234", "x2xx", "12_4", null),
            ("3.5|3.50", "", "3.5_", true), ("3.5|3.50", "", "3.__", null),
            ("{7/3}|2{1/3}", "", "_73", true), ("{7/3}|2{1/3}", "", "213", true), ("{7/3}|2{1/3}", "", "_13", false),
            ("{7/3}|2{1/3}", "", "073", false), ("{7/3}|2{1/3}", "", "21_", null), ("{7/3}|2{1/3}", "", "__3", null),
            ("21{1/2}|{43/2}", "", "211_2", true), ("21{1/2}|{43/2}", "", "__432", true), ("21{1/2}|{43/2}", "", "21012", true),
            ("21{1/2}|{43/2}", "", "__4_2", false), ("21{1/2}|{43/2}", "", "21___", null), ("21{1/2}|{43/2}", "", "2_1_2", null),
            ("{12/16}|{3/4}", "", "3__4", true), ("{12/16}|{3/4}", "", "12__", null),
        ];

        foreach (var (answer, template, cells, verdict) in cases)
        {
            rig.Ask(Question("number-typer", answer, template));
            var slots = rig.Typer.Slots;
            // Given cells are passed over, because the selection skips them too. A typed digit
            // moves on by itself, so only an empty cell needs the right key.
            foreach (var (slot, letter) in slots.Zip(cells).Where(pair => pair.First.IsOpen))
            {
                if (letter == '_')
                    rig.App.Press(Key.Right);
                else
                    rig.App.Type($"{letter}");
            }

            var shown = string.Concat(slots.Select(slot => slot.Text.PadLeft(1, '_')));
            var isReady = rig.Readiness == "ready";
            // Submit is pressed only when the number is ready; otherwise the verdict stays null,
            // as in the table.
            Assert.Equal((cells, verdict is not null, verdict), (shown, isReady, isReady ? rig.Submit() : null));
        }
    }

    [Fact]
    public void A_fraction_without_its_whole_part_and_a_number_without_its_zero_are_handed_in_on_the_keypad()
    {
        using var app = Sheets.Offline();
        var mixed = Sheets.Sum("ข้อ", ("type", "number-typer"), ("answer", "{7/3}|2{1/3}"), ("choices", ""), ("description", "7 ÷ 3 = ?"));
        var plain = Sheets.Sum("ข้อ", ("type", "number-typer"), ("answer", "12|012"), ("choices", ""), ("description", "5 + 7 = ?"));
        app.StartSheet(Sheets.Of(10, 2, mixed, plain));
        var submit = app.Find("submit").Require<Button>();
        var kind = app.ShownKind<QzNumberTyperQuiz>();

        // The whole part is left empty: the pupil starts on the numerator.
        app.Tap(kind.m_Board.m_Pickers.Slots[0].Node);
        app.Tap("key-7");
        // The denominator is still empty, so the numerator alone is not enough.
        Assert.False(submit.Interactable);
        app.Tap("key-3");
        Assert.True(submit.Interactable);
        app.Screenshot("numbers-typer-without-whole-part");
        app.Tap(submit);
        // The empty whole part is left out of the value instead of being written as zero.
        Assert.Equal(@"\frac{7}{3}", kind.GetValue());
        Assert.True(app.IsShown("dialog-correct"));
        app.Tap("dialog-correct/next");

        app.Tap("key-1");
        // No accepted answer has a single digit; at two digits "12" is ready although a third cell
        // stays empty.
        Assert.False(submit.Interactable);
        app.Tap("key-2");
        Assert.Equal(("12", true), (kind.GetValue(), submit.Interactable));
        app.Tap(submit);
        Assert.True(app.IsShown("dialog-correct"));
    }

    [Fact]
    public void A_point_that_is_not_given_gets_a_key_and_empty_cells_are_only_wrong()
    {
        using var rig = new KindRig();
        rig.Ask(Question("number-typer", "3.5", ""));
        Assert.True(rig.Answer(rightly: true));

        rig.Ask(Question("number-typer", "2{1/3}", ""));
        // The point key belongs to the question before; a fraction has no use for it.
        Assert.False(rig.App.IsShown("key-."));
        rig.App.Type("2");
        // The rig's button doesn't wait for readiness, so the half-empty number is judged, and its
        // empty parts are stamped as zeros.
        Assert.Equal((false, "2{0/0}"), (rig.Submit(), rig.Typer.StampValue));
    }

    [Fact]
    public void The_keypad_waits_behind_a_button_when_it_would_cover_the_cells()
    {
        using var rig = new KindRig(isDuel: true);
        var app = rig.App;
        // Four lines of description in the small room of a duel leave too little space for cells
        // and keypad together.
        rig.Ask(Question("number-typer", "{3/4}", "", "ส้ม;;มะม่วง;;กล้วย;;มะละกอ"));
        app.Step(2);
        Assert.False(app.IsShown("keypad"));
        app.Tap("open-keypad");
        Assert.Equal((true, false), (app.IsShown("keypad"), app.IsShown("open-keypad")));
        Assert.All(rig.Typer.Slots, cell => Assert.True(app.CanReach(cell.Node)));

        app.Tap("key-hide");
        // A short question has room again, so the keypad opens by itself although it was hidden by
        // hand just before.
        rig.Ask(Question("number-typer", "3", ""));
        app.Step(2);
        Assert.Equal((true, false), (app.IsShown("keypad"), app.IsShown("open-keypad")));
    }

    [Fact]
    public void The_keypad_keeps_to_its_limit_and_empties_its_field_when_it_closes()
    {
        using var stage = new TestStage();
        var field = new InputField();
        var pad = stage.Show(new QzNumberPad { m_InputShow = field }.Holding(field));
        // Eleven digits are sent but ten are kept, so one backspace leaves nine. Without the
        // limit, the 0 would still be there.
        foreach (var digit in "12345678901")
            pad.GetLetter($"{digit}");
        pad.GetBackSpace();
        Assert.Equal("123456789", field.Text);

        pad.GetEnter();
        Assert.Equal(("", false), (field.Text, pad.Node.Active));
    }
}
