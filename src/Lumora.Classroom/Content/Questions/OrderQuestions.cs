/*
 * Builds ordering questions whose answer row is the list in the order that the title asks for.
 * Items come from Deal.Rising, least first and no two worth the same, so one order is right; Ask
 * then settles the direction and reverses the row for a falling one. SomeNumbers and
 * TermsFromFixedStart rework a finished question, so they hold for both directions. Null means
 * that the drill gave too few comparable values.
 */
namespace Lumora.Classroom.Content.Questions;

/// <summary>Questions answered by dragging a list into order.</summary>
internal static class OrderQuestions
{
    private const int Items = 4;

    public static Question? Numbers(Deal deal) => Numbers(deal, Items);

    /// <summary>Each play keeps other items of a longer list.</summary>
    public static Question? SomeNumbers(Deal deal) => Numbers(deal, Items + 2) is { } question
        ? question with { Answer = [], Choices = question.Answer[0], Limit = Items }
        : null;

    /// <summary>One item fewer, since each must be worked out first.</summary>
    public static Question? Terms(Deal deal) => deal.Rising(Items - 1) is { } rising
        ? Ask(Comparison.Terms(rising), deal.Dice) with { Hint = Comparison.Hint(rising[1]), Why = Comparison.Why(rising) }
        : null;

    /// <summary>
    /// Neither start leaves an item in its right place: for the answer 1, 2, 3 they are 3, 1, 2 and
    /// 2, 3, 1.
    /// </summary>
    public static Question? TermsFromFixedStart(Deal deal) => Terms(deal) is { Answer: [[var first, var second, var third]] } question
        ? question with { Choices = deal.Dice.OneIn(2) ? [third, first, second] : [second, third, first] }
        : null;

    /// <summary>
    /// The caller must pass the items least first, as neither overload sorts them. The order is
    /// falling when OneIn(3) holds.
    /// </summary>
    public static Question Ask(string[] leastFirst, Dice dice) => Ask(leastFirst, rising: !dice.OneIn(3));

    /// <summary>The game shows its guide arrow when it finds these very words in the title.</summary>
    public static Question Ask(string[] leastFirst, bool rising) => rising
        ? new(Kinds.DragSort, "เรียงจากน้อยไปมาก", "ให้ค่าที่น้อยที่สุดอยู่บนสุด") { Answer = [leastFirst] }
        : new(Kinds.DragSort, "เรียงจากมากไปน้อย", "ให้ค่าที่มากที่สุดอยู่บนสุด") { Answer = [[.. Enumerable.Reverse(leastFirst)]] };

    private static Question? Numbers(Deal deal, int count)
    {
        if (deal.Rising(count)?.Select(problem => problem.Answer).ToArray() is not { } numbers)
            return null;

        // Why stays in rising order even when the question asks for a falling one. The last hint
        // can speak of equal denominators because Rising takes its values from a single
        // denominator.
        return Ask([.. numbers.Select(number => $"{number}")], deal.Dice) with
        {
            Why = string.Join(" < ", numbers),
            Hint = numbers[0].Notation switch
            {
                Notation.Whole => "จำนวนที่มีหลักมากกว่าจะมีค่ามากกว่า ถ้าจำนวนหลักเท่ากัน ให้เทียบจากหลักซ้ายสุด",
                Notation.Decimal => "เทียบจำนวนหน้าจุดก่อน แล้วจึงเทียบหลังจุดทีละตำแหน่ง",
                Notation.Mixed => "เทียบจำนวนเต็มก่อน ถ้าเท่ากันจึงเทียบตัวเศษ",
                _ => "เมื่อตัวส่วนเท่ากัน ตัวเศษยิ่งมาก ค่ายิ่งมาก",
            },
        };
    }
}
