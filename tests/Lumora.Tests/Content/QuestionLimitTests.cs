/*
 * Checks the question kinds one by one, as each has its own reading of answer and choices, and
 * then the texts of all kinds together. The questions come from Published; Arithmetic works out
 * answer limits, and AssertFits lays a text out with the engine's own formula code to measure it.
 * A failure therefore points to content that breaks a limit of its kind or of the screen.
 */
using System.Text.RegularExpressions;
using Lumora.Engine.Formulas;
using Lumora.Engine.Text;
using QzGamekit.Quiz;

namespace Lumora.Tests.Content;

/// <summary>Every question can be laid out by its kind, and an accepted answer can be given with what it deals.</summary>
public class QuestionLimitTests
{
    private const int MostChips = 10;

    [Fact]
    public void Chips_include_the_answer_and_something_wrong() => Assert.All(Published.OfKind("drag-drop"), question =>
    {
        Assert.InRange(question.Choices.Length, 2, MostChips);
        Assert.Distinct(question.Choices);
        // A proper subset means that at least one chip is left over, and that chip is wrong.
        Assert.ProperSubset(question.Choices.ToHashSet(), Assert.Single(question.Answer).ToHashSet());
    });

    [Fact]
    public void Every_blank_has_a_chip() => Assert.All(Published.OfKind("placeholder"), question =>
    {
        // The single choice "num" stands for the ten digits as chips.
        var chips = question.Choices is ["num"] ? "0123456789".Select(digit => $"{digit}") : question.Choices;
        // A tutorial deals just the first chips up to its limit, so the answer must lie among
        // those.
        var dealt = question.IsTutorial ? chips.Take(question.Limit) : chips;
        Assert.InRange(chips.Count(), 2, MostChips);
        Assert.NotEmpty(question.Answer);
        Assert.All(question.Answer, row =>
        {
            // An accepted row gives one item per blank, in a description that may hold several.
            Assert.Equal(Regex.Count(question.Description, Regex.Escape(Published.Blank)), row.Length);
            Assert.Subset(dealt.ToHashSet(), row.ToHashSet());
        });
    });

    [Fact]
    public void Bins_get_all_their_members_and_no_chip_twice() => Assert.All(Published.OfKind("pair"), question =>
    {
        // answerLimit may be an expression, so it is worked out first; only that many bins are
        // used. The first item of a bin is its label, and the rest are its members.
        var bins = question.Answer[..(int)Arithmetic.Value(question["answerLimit"])];
        string[] chips = [.. bins.SelectMany(bin => bin[1..]), .. question.Choices];
        Assert.InRange(bins.Length, 1, 3);
        Assert.All(bins, bin => Assert.InRange(bin.Length - 1, 1, 3));
        Assert.InRange(chips.Length, 2, MostChips);
        Assert.Distinct(chips);
    });

    [Fact]
    public void Wheels_and_cells_can_show_the_answer() => Assert.All(Published.OfKind("number-picker", "number-typer"), question =>
    {
        var answers = Assert.Single(question.Answer);
        // An answer such as "<" belongs to a wheel of signs. Without a stored start the wheel
        // begins at "=" or "+", so that sign cannot be the answer then.
        if (new[] { "<=>", "+-×÷" }.FirstOrDefault(signs => signs.Contains(answers[0])) is { } wheel)
        {
            // A wheel that starts on the answer would have to be turned away and back.
            Assert.Equal("number-picker", question.Kind);
            Assert.All(question.Choices.DefaultIfEmpty(wheel.Contains('=') ? "=" : "+"), start =>
                Assert.True(wheel.Contains(start) && start != answers[0]));
            return;
        }

        // A point turns up only where the template gives it.
        var template = question.Choices.SingleOrDefault() ?? Regex.Replace(answers[0], @"\d|\.", "x");
        Assert.Matches("[xr]", template);
        Assert.All(answers, answer =>
        {
            Assert.Matches(@"^([\d.]{1,6}|\d{0,6}\{[1-9]\d{0,5}/[1-9]\d{0,5}\})$", answer);
            Assert.Matches($"^{Regex.Replace(Regex.Escape(template), "[xr]", @"\d")}$", answer);
        });
    });

    [Fact]
    public void Lists_start_out_of_order() => Assert.All(Published.OfKind("drag-sort"), question =>
    {
        Assert.InRange(Math.Min(question.Ordered.Length, question.Limit), 3, MostChips);
        Assert.Distinct(question.Ordered);
        // Where a start is stored, it must hold the same items as the answer but in another order.
        // Questions without one pass over this check.
        if (question is { Answer: [var order], Choices: [_, ..] start })
        {
            Assert.NotEqual(order, start);
            Assert.Equivalent(order, start, strict: true);
        }
    });

    [Fact]
    public void Texts_are_well_formed_and_fit_a_narrow_screen() => Assert.All(Published.All, question =>
    {
        // A title is one line, which holds its stacked marks.
        AssertFits(question["title"], width: 240, height: 31);
        AssertFits(question.Description, width: 290, height: 200);
        AssertFits(question["hint"], width: 270, height: 110);
        if (question.Kind is "drag-drop" or "placeholder" or "pair")
        {
            // More cells in a row leave less width for each chip; a missing or other setting would
            // not reach the default unless the key exists, as the indexer throws.
            var width = question["cellPerRow"] switch { "1" => 250, "3" => 50, _ => 110 };
            var chips = question.Kind == "pair" ? question.Answer.SelectMany(bin => bin[1..]).Concat(question.Choices) : question.Choices;
            Assert.All(chips.Where(chip => !Published.IsPicture(chip)), chip => AssertFits(chip.Replace(";;", "\n"), width, height: 60));
        }
    });

    private static void AssertFits(string stored, float width, float height)
    {
        var markup = QzMathSymbol.Decode(stored);
        // After decoding, no stored form such as "{LD:" or "{3/" and no "#" may be left over.
        Assert.DoesNotMatch(@"\{\w+[/:]|#", markup);

        // Words may wrap; a line of mathematics may not.
        var wraps = Regex.IsMatch(stored, "[ก-ฮ]") && width > 110;
        var text = Formula.Lay(markup, Font.Question, 18, width, wraps);
        Assert.True(text.Fits && text.Height <= height, $"{text.Width} × {text.Height}: {stored}");
    }
}
