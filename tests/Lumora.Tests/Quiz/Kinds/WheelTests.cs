/*
 * Turns the wheels of number-picker questions by drag, arrow, mouse wheel and key, and compares
 * the value after each turn. The turns in a table build on one another, so changing or moving one
 * alters what the later ones should give. Wheels run in a ring, so 9 is followed by 0, and the
 * signs go round in the same way.
 */
using QzGamekit.Quiz.NumberPicker;
using static Lumora.Tests.Quiz.Kinds.KindRig;

namespace Lumora.Tests.Quiz.Kinds;

public class WheelTests
{
    [Fact]
    public void A_drag_snaps_to_the_nearest_digit_and_never_reaches_an_end()
    {
        using var rig = new KindRig();
        rig.Ask(Question("number-picker", "7", ""));
        var wheel = (QzWheel)rig.Picker.Slots[0];
        var heard = new List<string>();
        rig.Set.Ready.Listen(() => heard.Add("ready"));
        rig.Set.DragEnded.Listen(() => heard.Add("end"));

        (float Items, string Text)[] drags = [(0.4f, "0"), (0.6f, "1"), (-2.2f, "9"), .. "371593".Select(digit => (4f, $"{digit}"))];
        // Items counts digits, one scroll height each. From 0, a pull of 0.4 falls back to 0 and
        // 0.6 goes on to 1, then -2.2 rounds to two back and gives 9. Each pull of 4 after that
        // adds four around the ring: 3, 7, 1, 5, 9, 3.
        foreach (var (items, text) in drags)
        {
            var start = rig.App.Reach(wheel);
            rig.App.Drag(start, start + new Vector2(0, items * wheel.m_Scroll.Node.Size.Y));
            rig.App.RunFor(0.3);
            Assert.Equal(text, wheel.Text);
            Assert.Equal(wheel.m_Scroll.Node.StagePosition.Y, wheel.item!.Node.StagePosition.Y, 0.01f);
        }

        // The first drag ends on the digit it began with and so brings no "ready". The second
        // changes it, and "ready" comes before its "end" and is not repeated.
        Assert.Equal(["end", "ready", "end", "end"], heard[..4]);
        Assert.Single(heard, "ready");
    }

    [Fact]
    public void Arrows_mouse_wheel_and_keys_turn_the_open_wheels_and_leave_a_given_digit_alone()
    {
        using var rig = new KindRig(isDuel: true);
        var app = rig.App;
        rig.Ask(Question("number-picker", "123", "x2x"));
        var wheels = rig.Picker.Slots.Select(slot => slot.Node).ToList();
        (Action Act, string Value)[] steps =
        [
            (() => app.Tap(wheels[0].Find("down")!), "920"),
            (() => app.Tap(wheels[0].Find("up")!), "020"),
            (() => app.Wheel(wheels[2], 2.5f), "022"),
            (() => app.Wheel(wheels[2], 0.5f), "023"),
            (() => app.Wheel(wheels[2], -4), "029"),
            (() => app.Wheel(wheels[1], 1), "029"),
            (() => app.Drag(TestStage.Middle(wheels[1]), TestStage.Middle(wheels[1]) + new Vector2(0, 60)), "029"),
            (() => app.Press(Key.Down), "028"),
            (() => app.Type("5a.67"), "627"),
            (() => app.Press(Key.Up), "727"),
        ];

        // Starting from 020, a wheel turn of 2.5 gives 2 and keeps the half, so another 0.5 makes
        // 3, and -4 passes 0 to reach 9. Typing begins at the last wheel and skips the given 2: 5
        // goes last, 6 first, and 7 last again, giving 627. The next key press then turns the
        // first wheel.
        foreach (var (act, value) in steps)
        {
            act();
            Assert.Equal(value, rig.Picker.GetValue());
        }

        Assert.Equal(("ready, cannot defend", false), (rig.Readiness, wheels[1].Find("up")!.IsShown));
    }

    [Theory]
    [InlineData(">", "<", "<", ">=", ">")]
    [InlineData("<", "", "=", "<>", "<")]
    [InlineData("×", "", "+", "÷−", "*")]
    [InlineData("-|÷", "×", "×", "−÷", "/")]
    public void A_sign_is_dialled_on_one_wheel_without_help(string answer, string choices, string start, string neighbours, string key)
    {
        using var rig = new KindRig();
        var app = rig.App;
        var question = Question("number-picker", answer, choices, "6 ❑ 2");
        // Digits are asked first so that their wheels are on screen and have to be put away for
        // the sign.
        rig.Ask(Question("number-picker", "12", ""));
        rig.Ask(question);
        var wheel = app.Find(answer is "<" or ">" ? "pickers-compare" : "pickers-sign");
        Assert.Equal((start, false, false), (rig.Picker.GetValue(), rig.Picker.CanHelp(), app.IsShown("pickers")));

        app.Press(app.Reach(wheel));
        Assert.Equal(neighbours, string.Concat(app.Texts(app.Find("before")).Concat(app.Texts(app.Find("after")))));
        app.Screenshot("numbers-sign-touched");
        // Let go without a turn, the wheel hides its neighbours and the question still has no
        // answer.
        app.Release(TestStage.Middle(wheel));
        Assert.Equal((false, null), (app.IsShown("before"), rig.Readiness));
        Assert.False(rig.Answer(rightly: false));

        rig.Ask(question);
        app.Type(key);
        Assert.True(rig.Submit());
    }

    [Fact]
    public void Wheels_marked_r_start_anywhere()
    {
        using var rig = new KindRig();
        rig.Ask(Question("number-picker", "123456", "rrrrrx"));
        Assert.Matches("^[0-9]{5}0$", rig.Picker.GetValue());
        // The last wheel is open and starts at 0, so the five others must bring at least two
        // further digits.
        Assert.True(rig.Picker.GetValue().Distinct().Count() > 2);
    }
}
