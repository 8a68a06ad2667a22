/*
 * Writes questions whose answers are signs, pairs, groups or orders rather than one number. Each
 * public method rolls its numbers, works out the answer, and picks wrong choices that cannot turn
 * out right. Private helpers give the shared shapes: a missing sign, two missing operands, or two
 * bins. In an answer for blanks, a row is one accepted filling in order, so operands that may swap
 * need two rows.
 */
using Lumora.Classroom.Content.Questions;
using static Lumora.Classroom.Content.Questions.Formula;

namespace Lumora.Classroom.Content.Topics;

/// <summary>Tasks with several answers, or with answers that are not numbers. Each suits one kind of question.</summary>
internal static class Puzzles
{
    public static Question PlusOrMinus(Dice dice)
    {
        // The first number is larger by at least 2, so the difference stays positive.
        int b = dice.Between(3, 9), a = b + dice.Between(2, 9);
        return dice.OneIn(2) ? Operator(a, "+", b, a + b) : Operator(a, "-", b, a - b);
    }

    /// <summary>From three up, no two operators give the same result.</summary>
    public static Question AnyOperator(Dice dice)
    {
        // Division is built from the product, so it comes out whole: 4 and 3 give 4 × 3 = 12 or 12
        // ÷ 3 = 4.
        int a = dice.Between(3, 9), b = dice.Between(3, 6);
        var question = dice.OneIn(2) ? Operator(a, "×", b, a * b) : Operator(a * b, "÷", b, a);

        // Without choices the wheel starts on plus.
        return question with { Choices = [] };
    }

    public static Question TwoAddends(Dice dice)
    {
        // The ranges keep a + 1 below b. Otherwise a and its stray could make the sum too, and two
        // chips would look alike.
        int a = dice.Between(11, 19), b = dice.Between(22, 29);
        return TwoOperands("+", a, b, a + b, [a + 1, b + 2], "ลองเลือกมาหนึ่งจำนวน แล้วดูว่ายังขาดอีกเท่าไร");
    }

    public static Question TwoFactors(Dice dice)
    {
        // Here too a + 1 stays below b. For 4 × 7 = 28 the strays are 5 and 8, and no other pair
        // makes 28.
        int a = dice.Between(3, 5), b = dice.Between(7, 8);
        return TwoOperands("×", a, b, a * b, [a + 1, b + 1], $"{a * b} อยู่ในสูตรคูณแม่ใดบ้าง");
    }

    public static Question Pattern(Dice dice)
    {
        // With step 5 and start 10 the blanks are 25 and 30. The strays are 21, one past the last
        // shown term, and 35, one step too far. A step of 1 would make the first stray a right
        // answer.
        int step = dice.Pick(2, 5, 10), start = step * dice.Between(1, 5);
        string[] terms = [.. Enumerable.Range(0, 5).Select(index => $"{start + index * step}")];
        return new(Kinds.Placeholder, "เติมแบบรูปให้ครบ", string.Join($",{Gap}", terms[0], terms[1], terms[2], Blank, Blank))
        {
            Answer = [terms[3..]],
            Choices = dice.Shuffle([.. terms[3..], $"{start + 2 * step + 1}", $"{start + 5 * step}"]),
            Hint = "ดูว่าจำนวนเพิ่มขึ้นทีละเท่าไร",
            Why = $"เพิ่มขึ้นทีละ {step}",
        };
    }

    public static Question Remainder(Dice dice)
    {
        // The rest is at least 1 and below the divisor, so the quotient is the true one: 6 × 4 + 5
        // = 29. Both answers have one digit, so each blank takes a single chip.
        int divisor = dice.Between(4, 9), quotient = dice.Between(3, 9), rest = dice.Between(1, divisor - 1);
        var dividend = divisor * quotient + rest;
        return new(Kinds.Placeholder, "หาผลหารและเศษ", Lines(LongDivision(dividend, divisor), $"ได้ {Blank} เศษ {Blank}"))
        {
            Answer = [[$"{quotient}", $"{rest}"]],
            Choices = [BlankQuestions.DigitChips],
            Hint = $"หาผลคูณแม่ {divisor} ที่มากที่สุดแต่ไม่เกิน {dividend} ที่เหลือคือเศษ",
            Why = $"({divisor} × {quotient}) + {rest} = {dividend}",
        };
    }

    /// <summary>
    /// The first text of each bin is its label, and the rest are the chips that belong there.
    /// </summary>
    public static Question EvenOrOdd(Dice dice) => TwoBins(
        "จำนวนคู่หรือจำนวนคี่",
        ["จำนวนคู่", .. dice.Several(3, 1, 10).Select(half => $"{2 * half}")],
        ["จำนวนคี่", .. dice.Several(3, 1, 9).Select(half => $"{2 * half + 1}")],
        "จำนวนคู่ลงท้ายด้วย 0, 2, 4, 6 หรือ 8");

    public static Question Multiples(Dice dice)
    {
        var divisor = dice.Between(3, 9);
        // Adding 1 up to divisor - 1 never reaches the next multiple: for 7, 7 × 3 + 2 = 23.
        return TwoBins(
            $"หารด้วย {divisor} ลงตัวไหม",
            ["ลงตัว", .. dice.Several(3, 2, 9).Select(times => $"{divisor * times}")],
            ["ไม่ลงตัว", .. dice.Several(3, 2, 9).Select(times => $"{divisor * times + dice.Between(1, divisor - 1)}")],
            $"จำนวนที่อยู่ในสูตรคูณแม่ {divisor} จะหารลงตัว");
    }

    public static Question EqualFractions(Dice dice)
    {
        // The unit fraction is the label, and its chips are expanded forms, such as 2/6 for 1/3.
        // The second bin never uses 2, so no chip fits both.
        string[] Bin(int bottom) => [Fraction(1, bottom), .. dice.Several(3, 2, 5).Select(times => Fraction(times, bottom * times))];
        return TwoBins("เศษส่วนใดเท่ากันบ้าง", Bin(2), Bin(dice.Between(3, 4)), "หารทั้งตัวเศษและตัวส่วนด้วยจำนวนเดียวกัน");
    }

    public static Question Heights(Dice dice)
    {
        // Sorted before the names are joined on, so the list runs from shortest to tallest. The
        // range keeps the hundreds digit at 1, as the hint says.
        int[] heights = [.. dice.Several(3, 112, 139).Order()];
        return OrderQuestions.Ask([.. dice.Friends(3).Zip(heights, (name, height) => $"{name}{ChipBreak}สูง {height} ซม.")], dice) with
        {
            Description = "ช่วยเพื่อน ๆ เข้าแถวตามความสูง",
            Hint = "หลักร้อยเท่ากัน ให้เทียบหลักสิบ แล้วจึงเทียบหลักหน่วย",
            Why = string.Join(" < ", heights),
        };
    }

    public static Question WhichStory(Dice dice)
    {
        var (thing, unit) = dice.Thing();
        int had = dice.Between(21, 49), change = dice.Between(6, 19);
        string Story(string verb, int count) => $"มี{thing} {had} {unit}{ChipBreak}{verb} {count} {unit}";

        string gaining = Story("ได้มาอีก", change), giving = Story("ให้เพื่อนไป", change);
        var adds = dice.OneIn(2);
        var problem = adds ? Adding.Sum(had, change) : Adding.Difference(had, change);
        // The third choice has the right verb but takes the result for the change: for 30 - 12 it
        // gives away 18. For 24 - 12 the result equals the change and would repeat the right
        // choice, so it uses 24 instead.
        return new(Kinds.DragDrop, "เรื่องใดตรงกับโจทย์นี้", problem.Term)
        {
            Answer = [[adds ? gaining : giving]],
            Choices = [gaining, giving, Story(adds ? "ได้มาอีก" : "ให้เพื่อนไป", problem.Answer.Top == change ? had : problem.Answer.Top)],
            Hint = "ได้มาเพิ่มใช้การบวก ให้ไปใช้การลบ",
            Why = problem.Solution,
        };
    }

    private static Question Operator(int a, string sign, int b, int result)
    {
        var equation = $"{a} {Unknown} {b} = {result}";
        var question = new Question(Kinds.NumberPicker, "หมุนหาเครื่องหมายที่ถูกต้อง", equation)
        {
            Hint = "ดูว่าผลลัพธ์มากขึ้นหรือน้อยลง แล้วลองทีละเครื่องหมาย",
            Why = Fill(equation, sign),
        };
        return DigitQuestions.Sign(question, sign, "+", "-", "×", "÷");
    }

    /// <summary>The strays are each a little greater than an operand, so no other couple of chips gives the result.</summary>
    private static Question TwoOperands(string sign, int a, int b, int result, int[] strays, string hint) =>
        new(Kinds.Placeholder, "เลือกสองจำนวนมาเติม", $"{Blank} {sign} {Blank} = {result}")
        {
            Answer = [[$"{a}", $"{b}"], [$"{b}", $"{a}"]],
            Choices = [$"{a}", $"{b}", .. strays.Select(stray => $"{stray}")],
            Hint = hint,
            Why = $"{a} {sign} {b} = {result}",
        };

    /// <summary>
    /// The hint doubles as the explanation.
    /// </summary>
    private static Question TwoBins(string title, string[] first, string[] second, string hint) =>
        new(Kinds.Pair, title, "ลากทุกชิ้นไปใส่กล่องให้ถูกต้อง") { Answer = [first, second], Hint = hint, Why = hint };
}
