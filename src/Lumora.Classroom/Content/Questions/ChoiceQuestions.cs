/*
 * Builds questions whose single answer row lists the chips that count as right. Answer and
 * TrueOrFalse start from one problem and its wrong answers; Term, AnyGreater and EqualOrNot weigh
 * several problems and get their hint and explanation from Comparison.Ask. Null means that what
 * the drill made up does not suit the mode.
 */
namespace Lumora.Classroom.Content.Questions;

/// <summary>Questions answered by dragging one chip. The choices include the answer, as tutorial sheets need.</summary>
internal static class ChoiceQuestions
{
    private const int WrongChips = 3;

    public static Question Answer(Deal deal)
    {
        var problem = deal.One();
        // Four wrong numbers and the answer make five choices, with one wrong number more than
        // Limit.
        var numbers = problem.WrongAnswers(WrongChips + 1, deal.Dice).Append(problem.Answer);
        return problem.Ask(Kinds.DragDrop, deal.Dice.Pick("เลือกคำตอบที่ถูกต้อง", "คำตอบคือข้อใด")) with
        {
            Answer = [[$"{problem.Answer}"]],
            Choices = deal.Dice.Shuffle(numbers.Select(number => $"{number}")),
            Limit = WrongChips,
        };
    }

    public static Question? Term(Deal deal)
    {
        if (deal.Different(WrongChips + 1) is not { } problems)
            return null;

        // The hint is built from problems[0], so choosing the last keeps the hint from giving the
        // answer away.
        var right = problems[^1];
        var description = right.IsPictured ? $"ภาพใดแสดง {right.Answer}" : $"ข้อใดมีค่าเท่ากับ {right.Answer}";
        return Comparison.Ask(Kinds.DragDrop, "ช่วยกันหาหน่อย", description, problems) with
        {
            Answer = [[right.Term]],
            Choices = deal.Dice.Shuffle(Comparison.Terms(problems)),
        };
    }

    /// <summary>
    /// The order of the arguments matters: the first becomes the example in the hint, and less is
    /// not one of the two right chips.
    /// </summary>
    public static Question? AnyGreater(Deal deal) => deal.Rising(5) is not [var least, var less, var bound, var more, var most]
        ? null
        : Comparison.Ask(Kinds.DragDrop, "มีข้อถูก 2 ข้อ เลือกข้อเดียวพอ", $"ข้อใดมีค่ามากกว่า {bound.Answer}", less, least, more, most) with
        {
            Answer = [[more.Term, most.Term]],
            Choices = [less.Term, most.Term, least.Term, more.Term],
        };

    public static Question? TrueOrFalse(Deal deal)
    {
        var problem = deal.One();
        if (problem.Text != problem.Equation)
            return null;

        var holds = deal.Dice.OneIn(2);
        // WrongAnswers leaves out numbers worth the same as the answer, so 2/4 cannot turn up as a
        // false claim for 1/2.
        var claim = holds ? problem.Answer : problem.WrongAnswers(1, deal.Dice)[0];
        return problem.Ask(Kinds.DragDrop, "ข้อนี้ถูกหรือผิด") with
        {
            Description = Formula.Fill(problem.Equation, claim),
            Answer = [[holds ? "ถูก" : "ผิด"]],
            Choices = ["ถูก", "ผิด"],
        };
    }

    /// <summary>
    /// The verdict compares values because Couple may return equal or unequal terms. A null couple
    /// fails the pattern, and pictures are refused because the terms stand inside a sentence.
    /// </summary>
    public static Question? EqualOrNot(Deal deal) => deal.Couple() is not var (left, right) || left.IsPictured
        ? null
        : Comparison.Ask(Kinds.DragDrop, "สองข้อนี้มีค่าเท่ากันไหม", $"{left.Term} กับ {right.Term}", left, right) with
        {
            Answer = [[left.Answer.Value == right.Answer.Value ? "เท่ากัน" : "ไม่เท่ากัน"]],
            Choices = ["เท่ากัน", "ไม่เท่ากัน"],
        };
}
