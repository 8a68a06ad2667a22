using Lumora.Classroom.Content.Questions;

namespace Lumora.Classroom.Content.Topics;

/// <summary>The tutorial map: a sheet for each kind and a duel, with sums so easy that only the gesture is new.</summary>
internal static class Tutorial
{
    private const int Limit = 2;

    public static IEnumerable<Sheet> Sheets()
    {
        var dice = new Dice(seed: 1);
        var counting = new Deal(Adding.Counting(1, 9), dice);
        var sums = new Deal(Adding.Sums(1, 4), dice);
        var shownSums = new Deal(_ => sums.One().Shown(), dice);

        yield return Teach("ลากคำตอบไปวาง", () => Choose(counting), () => Choose(shownSums));
        yield return Teach("เติมคำตอบในช่องว่าง", () => BlankQuestions.Answer(shownSums), () => BlankQuestions.Answer(counting));
        yield return Teach("แยกใส่กล่อง", () => TwoChips(sums), () => BinQuestions.LessOrMore(counting));
        yield return Teach("หมุนวงล้อตัวเลข", () => DigitQuestions.Dial(shownSums), () => DigitQuestions.Dial(counting));
        yield return Teach("พิมพ์คำตอบ", () => DigitQuestions.Type(shownSums), () => DigitQuestions.Type(counting));
        yield return Teach("เรียงลำดับ", () => ThreeNumbers(dice), () => OrderQuestions.Numbers(counting));
        yield return Teach("ฝึกประลองกับบอส", () => BlankQuestions.Answer(sums), () => Choose(sums)) with { IsDuel = true };
    }

    /// <summary>The game shows the gesture on the first question of the pool, so that one is always played first.</summary>
    private static Sheet Teach(string title, Func<Question?> opening, Func<Question?> practice)
    {
        var first = Stream(opening).First();
        var others = Stream(practice).Where(question => question.Why != first.Why).DistinctBy(question => question.Why).Take(Limit);
        var pool = others.Prepend(first with { Slot = 1 }).Select(question => question.WithoutHint());
        return new Sheet(title, "tutorial", Limit, [.. ReadAloud.Voice(pool)]);
    }

    private static IEnumerable<Question> Stream(Func<Question?> write) =>
        Enumerable.Range(0, 100).Select(_ => write()).OfType<Question>();

    /// <summary>A tutorial shows every choice whatever the limit, so the spare one is left out here.</summary>
    private static Question Choose(Deal deal)
    {
        var question = ChoiceQuestions.Answer(deal);
        var spare = question.Choices.Except(question.Answer[0]).First();
        return question with { Choices = [.. question.Choices.Where(choice => choice != spare)] };
    }

    private static Question? TwoChips(Deal deal) =>
        BinQuestions.Equal(deal) is { } question ? question with { Answer = [.. question.Answer[..2].Select(row => row[..2])] } : null;

    private static Question ThreeNumbers(Dice dice)
    {
        string[] numbers = [.. dice.Several(3, 1, 9).Order().Select(number => $"{number}")];

        // One drag, from the top to the bottom, puts this start in order.
        return OrderQuestions.Ask(numbers, rising: true) with
        {
            Choices = [numbers[2], numbers[0], numbers[1]],
            Why = string.Join(" < ", numbers),
        };
    }
}
