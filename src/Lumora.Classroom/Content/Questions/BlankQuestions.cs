/*
 * Builds fill-in questions by putting blanks where a problem's unknown stands and listing the
 * chips that fill them, in the order of the blanks, as the answer row. Answer, Digits and TwoLines
 * work on single problems from Deal, while Term takes a set of different values and leaves out the
 * expression instead of the number. A mode returns null when the problems it drew do not suit it.
 */
namespace Lumora.Classroom.Content.Questions;

/// <summary>Questions answered by dragging chips into blanks.</summary>
internal static class BlankQuestions
{
    /// <summary>In place of choices, asks for the chips 0 to 9.</summary>
    public const string DigitChips = "num";

    private const string Title = "เติมคำตอบให้ถูกต้อง";
    private const int Chips = 4;

    public static Question Answer(Deal deal)
    {
        var problem = deal.One();
        var numbers = problem.WrongAnswers(Chips - 1, deal.Dice).Append(problem.Answer);
        return problem.Ask(Kinds.Placeholder, Title) with
        {
            Description = Formula.Fill(problem.Text, Formula.Blank),
            Answer = [[$"{problem.Answer}"]],
            Choices = deal.Dice.Shuffle(numbers.Select(number => $"{number}")),
            Limit = Chips,
        };
    }

    public static Question? Digits(Deal deal)
    {
        // More than two blanks would not fit on the line, nor two in a numerator.
        var problem = deal.One();
        // Below 100 the answer has one or two digits, so 42 gives two blanks and the row 4, 2.
        if (problem.Answer is not { Notation: Notation.Whole, Top: < 100 } || problem.Line.Contains('/', StringComparison.Ordinal))
            return null;

        var digits = problem.Answer.Digits;
        return problem.Ask(Kinds.Placeholder, "เติมเลขโดดช่องละตัว") with
        {
            Description = Formula.Fill(problem.Text, string.Concat(digits.Select(_ => Formula.Blank))),
            Answer = [[.. digits.Select(digit => $"{digit}")]],
            Choices = [DigitChips],
        };
    }

    /// <summary>
    /// Equal answers are refused because the chips are made distinct by value, which would leave
    /// one chip for two blanks.
    /// </summary>
    public static Question? TwoLines(Deal deal)
    {
        Problem first = deal.One(), second = deal.One();
        if (!first.IsBare || first.Answer.Value == second.Answer.Value)
            return null;

        // The right answers stand first because DistinctBy keeps the first of equal values: with
        // answers 7 and 9, a wrong 9 made for the first problem is the one dropped.
        Number[] numbers = [first.Answer, second.Answer, .. first.WrongAnswers(2, deal.Dice), .. second.WrongAnswers(2, deal.Dice)];
        return first.Ask(Kinds.Placeholder, "เติมให้ครบทั้งสองช่อง") with
        {
            Description = Formula.Fill(Formula.Lines(first.Line, second.Line), Formula.Blank),
            Answer = [[$"{first.Answer}", $"{second.Answer}"]],
            Choices = deal.Dice.Shuffle(numbers.DistinctBy(number => number.Value).Select(number => $"{number}")),
            Limit = Chips,
            Why = Comparison.Why([first, second]),
        };
    }

    public static Question? Term(Deal deal)
    {
        if (deal.Different(Chips) is not { } problems)
            return null;

        // Comparison.Ask builds the hint from problems[0], so the right one is taken from the
        // other end.
        var right = problems[^1];
        var description = right.IsPictured ? $"ภาพที่แสดง {right.Answer} คือ {Formula.Blank}" : $"{Formula.Blank} = {right.Answer}";
        return Comparison.Ask(Kinds.Placeholder, "เลือกข้อที่ใช่มาเติม", description, problems) with
        {
            Answer = [[right.Term]],
            Choices = deal.Dice.Shuffle(Comparison.Terms(problems)),
        };
    }
}
