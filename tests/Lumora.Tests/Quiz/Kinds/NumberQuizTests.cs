/*
 * Puts the number picker and the number typer through the same tests by way of their common base,
 * QzNumberQuiz. Most tests run a table of answers and templates through a single KindRig, so each
 * case also meets whatever the one before it left behind. Pattern renders the slots as text, with
 * "_" for the open ones, and that text is compared with the table.
 */
using QzGamekit.Quiz;
using static Lumora.Tests.Quiz.Kinds.KindRig;

namespace Lumora.Tests.Quiz.Kinds;

/// <summary>What holds for dialled and typed numbers alike.</summary>
public class NumberQuizTests
{
    /// <summary>
    /// Each theory below runs once for every type named here.
    /// </summary>
    public static TheoryData<string> Types => ["number-picker", "number-typer"];

    [Theory]
    [MemberData(nameof(Types))]
    public void Every_mode_lays_out_its_slots_and_tells_right_from_wrong(string type)
    {
        using var rig = new KindRig();
        (string Answer, string Template, string Slots, string Stamp)[] cases =
        [
            ("7", "", "_", "7"),
            ("1234", "X2rx", "_2__", "1234"),
            ("12|012", "", "___", "012"),
            ("3.5", "x.x", "_._", "3.5"),
            ("45", "xxxx4x9", "4_", "45"),
            ("1200|1,200", "", "____", "1200"),
            ("{12/16}|{3/4}", "", "____", "{3/4}"),
            ("2{1/3}", "{x/3}", "__3", "2{1/3}"),
            ("{3/4}", "3", "3_", "{3/4}"),
        ];

        // Without a template the slots make room for the longest accepted answer, so "12|012" gets
        // three. A digit in the template closes its slot, as the 2 of "X2rx" does. Where several
        // answers are accepted, the stamp shows the last: "{12/16}|{3/4}" ends as "{3/4}".
        foreach (var (answer, template, slots, stamp) in cases)
        {
            rig.Ask(Question(type, answer, template));
            // Readiness is still null here even for the wheels, although they show digits from the
            // start.
            Assert.Equal((slots, null), (Pattern(rig), rig.Readiness));
            Assert.True(rig.Answer(rightly: true), answer);
            Assert.Equal(("ready", answer, stamp), (rig.Readiness, Kind(rig).StampAnswer, Kind(rig).StampValue));

            // Asked afresh, because the question above has been judged and its verdict must be
            // cleared.
            rig.Ask(Question(type, answer, template));
            Assert.False(rig.Answer(rightly: false), answer);
        }
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void Help_leaves_one_slot_with_which_an_accepted_answer_can_still_be_given(string type)
    {
        using var rig = new KindRig();

        // Padding the last answer, or helping each part of a fraction towards an answer of its own, would spoil these.
        (string Answer, string Template, string Helped)[] cases =
        [
            ("1234", "x2xx", "1234"), ("100|99", "", "100"), ("125|346", "1xx", "125"), ("0.75", "x.xx", "0.75"),
            ("{1/2}|{2/4}|{5/10}|{3/6}", "{xx/x4}", "204"), ("1{1/2}|{3/2}", "", "112"),
        ];

        foreach (var (answer, template, helped) in cases)
        {
            // In "204" the 2 stands over 04: of the four equal fractions only {2/4} has a
            // denominator that ends in the given 4.
            rig.Ask(Question(type, answer, template));
            Assert.True(Kind(rig).CanHelp());
            Kind(rig).DoHelp();
            // A wheel always shows a digit, but the cell left to the pupil is empty until it is typed.
            var left = Pattern(rig).IndexOf('_');
            var isReady = type == "number-picker" ? "ready" : null;
            // The test doesn't fix which slot help leaves open. If it is the third of "1234", the
            // pattern has to be "12_4".
            Assert.Equal((helped.Remove(left, 1).Insert(left, "_"), isReady), (Pattern(rig), rig.Readiness));
            rig.App.Screenshot($"numbers-help-{type}-{helped}");

            // No slot is tapped first, so the one left open must already take the keyboard.
            rig.App.Type($"{helped[left]}");
            Assert.Equal("ready", rig.Readiness);
            Assert.True(rig.Submit(), answer);
        }

        // With "4x" only one slot is open from the start, so help would have nothing to fill.
        rig.Ask(Question(type, "42", "4x"));
        Assert.Equal((false, false), (Kind(rig).CanHelp(), rig.App.IsShown("helped")));
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void The_comma_follows_the_digits_and_ignores_what_an_earlier_question_left_behind(string type)
    {
        using var rig = new KindRig();
        (string Template, string Typed, string Shown)[] cases =
        [
            ("xxxxxx", "123456", "123,456"), ("xxxx", "0123", "0123"), ("xxxxxx", "001234", "001,234"), ("xxxxxx", "000234", "000234"),
            ("xxxx.x", "1234.5", "1,234.5"), ("x.xxxx", "0.1234", "0.1234"), ("xxxx", "1234", "1,234"),
        ];

        // A comma needs a digit other than zero before it: "001234" shows "001,234", but "000234"
        // shows none. Digits after the point don't count, so "0.1234" has none either. Long and
        // short numbers alternate, which would expose a comma that stayed on.
        foreach (var (template, typed, shown) in cases)
        {
            rig.Ask(Question(type, typed, template));
            rig.App.Type(typed);
            // Each slot owns a comma node that follows its digit, and only an active one is
            // written out.
            var slots = Kind(rig).Slots.Select(slot => slot.Node.Child("comma")!.Active ? $"{slot.Text}," : slot.Text);
            Assert.Equal(shown, string.Concat(slots));
            Assert.True(rig.Submit(), typed);
        }
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void A_number_that_cannot_be_entered_is_reported_and_given_back(string type)
    {
        using var rig = new KindRig();
        // The last case depends on the kind: the typer accepts "3.5" without a template, so it is
        // given "<" instead.
        rig.App.AllowReports("::RaiseBind");
        (string Answer, string Template, string Report)[] cases =
        [
            ("", "", "answer is empty"),
            ("1234567", "", "answer is too long"),
            ("{1/1234567}", "", "answer is too long"),
            ("สิบ", "", "answer is not a number"),
            ("-5", "", "answer is not a number"),
            ("12", "3x", "answer does not fit"),
            ("12", "?x", "answer does not fit"),
            ("{1/2}", "{./x}", "answer does not fit"),
            ("12", "12", "every digit is given"),
            type == "number-picker" ? ("3.5", "", "answer does not fit") : ("<", "", "answer is not a number"),
        ];

        foreach (var (answer, template, report) in cases)
        {
            // Reports pile up over the cases, so the earlier ones are skipped and exactly one new
            // one is demanded.
            var before = rig.App.Reports.Count;
            rig.Ask(Question(type, answer, template));
            Assert.True(rig.WasRefused, answer);
            Assert.StartsWith(report, Assert.Single(rig.App.Reports.Skip(before)).message);
        }

        // After all the refusals the same rig must still take a valid question.
        rig.Ask(Question(type, "12", ""));
        Assert.True(rig.Answer(rightly: true));
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void The_tutorial_shows_the_gesture_and_waits_for_the_answer_before_it_points_at_submit(string type)
    {
        using var rig = new KindRig();
        var app = rig.App;
        rig.Ask(Question(type, "13", "", "6 + 7 = ?"), isTutorial: true);
        var step = rig.Tutorial.Step!;
        app.Screenshot($"numbers-tutorial-{type}", afterSeconds: 1);
        // Performs the very gesture that the step demonstrates, from its target along its swipe.
        var start = app.Reach(step.Target!()!);
        app.Drag(start, start + step.Swipe);
        app.RunFor(1);
        // One gesture makes the wheels ready, since the second wheel shows a digit anyway, while
        // the typer still has an empty cell. Neither may get a next step yet.
        Assert.Equal(("1", type == "number-picker" ? "ready" : null, null), (Kind(rig).Slots[0].Text, rig.Readiness, rig.Tutorial.Step));

        // Enters the 3 and spoils it again, by a turn of the wheel or by erasing, so a second
        // later there must still be no step.
        app.Press(Key.Right);
        app.Type("3");
        app.Press(Key.Right);
        app.Press(type == "number-picker" ? Key.Up : Key.Backspace);
        app.RunFor(1);
        Assert.Null(rig.Tutorial.Step);

        app.Type("3");
        app.Until(() => rig.Tutorial.Step is not null);
        // With the number right, the step's target is the submit button, and tapping it brings the
        // verdict.
        app.Tap(rig.Tutorial.Step!.Target!()!);
        Assert.True(rig.WasRight);
    }

    private static QzNumberQuiz Kind(KindRig rig) => (QzNumberQuiz)rig.Set.Current!;

    /// <summary>The closed slots' characters, with "_" for each open one.</summary>
    private static string Pattern(KindRig rig) => string.Concat(Kind(rig).Slots.Select(slot => slot.IsOpen ? "_" : slot.Text));
}
