/*
 * Makes fraction problems whose numbers are chosen so that the pictures and answers stay simple.
 * Read serves the drills that name a shaded or remaining part. TwoShares rolls two parts of one
 * whole for the drills and stories that go through the private Sum and Difference, which expect a
 * common denominator. Fraction writes the text of an equation or story, while Number.Fraction
 * makes the answer or slip.
 */
using Lumora.Classroom.Content.Pictures;
using Lumora.Classroom.Content.Questions;
using static Lumora.Classroom.Content.Questions.Formula;

namespace Lumora.Classroom.Content.Topics;

/// <summary>Drills and word problems about fractions.</summary>
internal static class Fractions
{
    private const string ReadingHint = "ตัวส่วนคือจำนวนส่วนทั้งหมด ตัวเศษคือจำนวนส่วนที่ระบายสี";

    public static Problem Pie(Dice dice) =>
        Read(dice, Picture.Pie, Lines("ส่วนที่ระบายสี", "เป็นเศษส่วนเท่าไรของวงกลม"), ReadingHint);

    public static Problem Bar(Dice dice) =>
        Read(dice, Picture.Bar, Lines("ส่วนที่ระบายสี", "เป็นเศษส่วนเท่าไรของแถบ"), ReadingHint);

    /// <summary>Never a chip: without words, a pizza could mean what is left or what was eaten.</summary>
    public static Problem Pizza(Dice dice)
    {
        const string hint = "ตัวส่วนคือจำนวนชิ้นเมื่อเต็มถาด ตัวเศษคือจำนวนชิ้นที่เหลือ";
        return Read(dice, Picture.Pizza, Lines("พิซซ่าเหลืออยู่", "เป็นเศษส่วนเท่าไรของถาด"), hint) with { Term = "" };
    }

    public static Drill Sums(int least, int most) => dice =>
    {
        var (a, b, parts) = TwoShares(dice, least, most);
        return Sum(a, b, parts);
    };

    /// <summary>
    /// The two shares together are the starting amount, so taking b away leaves a, which is at
    /// least 1.
    /// </summary>
    public static Drill Differences(int least, int most) => dice =>
    {
        var (a, b, parts) = TwoShares(dice, least, most);
        return Difference(a + b, b, parts);
    };

    public static Problem Equivalent(Dice dice)
    {
        // Limiting times to 12 / bottom keeps the finer denominator at 12 or less: for thirds it
        // is 2 to 4, for fifths only 2.
        int bottom = dice.Between(2, 5), top = dice.Between(1, bottom - 1), times = dice.Between(2, 12 / bottom);
        var (finerTop, finerBottom) = (top * times, bottom * times);
        // Only the numerator is asked for. With 2/3 and times 4, one form is 2/3 = ?/12 with the
        // answer 8, the other 8/12 = ?/3 with the answer 2.
        var (equation, answer, verb) = dice.OneIn(2)
            ? ($"{Fraction(top, bottom)} = {Fraction(Unknown, finerBottom)}", finerTop, "คูณ")
            : ($"{Fraction(finerTop, finerBottom)} = {Fraction(Unknown, bottom)}", top, "หาร");
        return new(equation, answer, $"{verb}ทั้งตัวเศษและตัวส่วนด้วย {times}") { HintImage = Picture.Bars(top, bottom, times) };
    }

    public static Problem MixedPies(Dice dice)
    {
        // The count lies above one whole and below three: quarters run from 5 to 11, and 7
        // quarters read as 1 3/4.
        int parts = dice.Between(2, 6), count = dice.Between(parts + 1, 3 * parts - 1);
        const string hint = "นับวงที่เต็มก่อน แล้วเขียนวงที่ไม่เต็มเป็นเศษส่วน";
        const string story = "ส่วนที่ระบายสีเขียนเป็นจำนวนคละได้อย่างไร";
        return Problem.Seen(Picture.Pie(count, parts), story, Number.Mixed(count, parts), hint) with { Term = "" };
    }

    public static Problem Improper(Dice dice)
    {
        int parts = dice.Between(3, 6), count = dice.Between(parts + 1, 3 * parts - 1);
        return Problem.Of(Fraction(count, parts), Number.Mixed(count, parts), "หารตัวเศษด้วยตัวส่วน ผลหารเป็นจำนวนเต็ม เศษที่เหลือเป็นตัวเศษ") with
        {
            Story = "เขียนเศษเกินเป็นจำนวนคละ",
            HintImage = Picture.Pie(count, parts),
        };
    }

    /// <summary>
    /// The number is built as parts * each, so it always divides evenly: 3/4 of 20 means four heaps
    /// of 5, of which three make 15.
    /// </summary>
    public static Problem PartOfNumber(Dice dice)
    {
        int parts = dice.Between(2, 4), taken = dice.Between(1, parts - 1), each = dice.Between(2, 6);
        var hint = $"แบ่งเป็น {parts} กองเท่า ๆ กัน แล้วเลือกมา {taken} กอง";
        return Problem.Of($"{Stack(taken, parts)} ของ {parts * each}", taken * each, hint) with
        {
            Term = $"{Fraction(taken, parts)} ของ {parts * each}",
            HintImage = Picture.Plates(parts, each),
        };
    }

    public static Problem UnlikeSum(Dice dice)
    {
        int bottom = dice.Between(2, 5), times = dice.Between(2, 12 / bottom), parts = bottom * times;
        // As a is below bottom, at least times parts are free, and times is at least 2. That
        // leaves room for b to be 1 or more while the sum stays below one whole.
        int a = dice.Between(1, bottom - 1), b = dice.Between(1, parts - a * times - 1);
        var hint = Lines("ทำตัวส่วนให้เท่ากันก่อน", $"{Fraction(a, bottom)} = {Fraction(a * times, parts)}");
        return Problem.Of($"{Fraction(a, bottom)} + {Fraction(b, parts)}", Number.Fraction(a * times + b, parts), hint) with
        {
            HintImage = Picture.Bars(a, bottom, times),
            Slips = [Number.Fraction(a + b, bottom + parts), Number.Fraction(a + b, parts)],
        };
    }

    /// <summary>
    /// For 2/3 × 3/4 the answer is 6/12. The slips add throughout, giving 5/7, or add only the
    /// denominators, giving 6/7.
    /// </summary>
    public static Problem Product(Dice dice)
    {
        int b = dice.Between(2, 5), d = dice.Between(2, 5), a = dice.Between(1, b - 1), c = dice.Between(1, d - 1);
        return Problem.Of($"{Fraction(a, b)} × {Fraction(c, d)}", Number.Fraction(a * c, b * d), "นำตัวเศษคูณตัวเศษ และตัวส่วนคูณตัวส่วน") with
        {
            Slips = [Number.Fraction(a + c, b + d), Number.Fraction(a * c, b + d)],
        };
    }

    public static Problem Eating(Dice dice)
    {
        var (a, b, parts) = TwoShares(dice, 5, 9);
        var friends = dice.Friends(2);
        var story = $"{friends[0]}กินพิซซ่า {Fraction(a, parts)} ถาด\n{friends[1]}กิน {Fraction(b, parts)} ถาด\nสองคนกินรวมกันเท่าไร";
        return Sum(a, b, parts).InWords(story, "ถาด");
    }

    /// <summary>
    /// The jug starts with both shares and b is drunk, so the answer is a and something always
    /// remains.
    /// </summary>
    public static Problem Pouring(Dice dice)
    {
        var (a, b, parts) = TwoShares(dice, 5, 10);
        var drink = dice.Pick("น้ำส้ม", "นมสด", "น้ำมะพร้าว");
        var story = $"มี{drink} {Fraction(a + b, parts)} ลิตร\n{dice.Child()}ดื่มไป {Fraction(b, parts)} ลิตร\nจะเหลือ{drink}กี่ลิตร";
        return Difference(a + b, b, parts).InWords(story, "ลิตร");
    }

    private static Problem Read(Dice dice, Func<int, int, string> picture, string story, string hint)
    {
        // Quarters and sixths are listed twice to come up more often. The count leaves at least
        // one part shaded and one unshaded.
        int parts = dice.Pick(2, 3, 4, 4, 5, 6, 6, 8), count = dice.Between(1, parts - 1);
        return Problem.Seen(picture(count, parts), story, Number.Fraction(count, parts), hint) with
        {
            Slips = [Number.Fraction(parts - count, parts), Number.Fraction(parts, count), Number.Fraction(count, parts + 1)],
        };
    }

    /// <summary>Two shares of one whole that leave something over.</summary>
    private static (int A, int B, int Parts) TwoShares(Dice dice, int leastParts, int mostParts)
    {
        // Needs at least 3 parts. Stopping a at parts - 2 leaves room for b and for one spare
        // part: of 8 parts, a can be 6, and then b must be 1.
        int parts = dice.Between(leastParts, mostParts), a = dice.Between(1, parts - 2);
        return (a, dice.Between(1, parts - 1 - a), parts);
    }

    /// <summary>
    /// The slip adds the denominators too: 2/8 + 3/8 is 5/8, and the slip is 5/16.
    /// </summary>
    private static Problem Sum(int a, int b, int parts) =>
        Problem.Of($"{Fraction(a, parts)} + {Fraction(b, parts)}", Number.Fraction(a + b, parts), "บวกเฉพาะตัวเศษ ตัวส่วนคงเดิม") with
        {
            HintImage = Picture.BarSum(a, b, parts),
            Slips = [Number.Fraction(a + b, 2 * parts)],
        };

    /// <summary>
    /// Here a is the whole amount and must be larger than b. The slip adds instead: 5/8 - 2/8 is
    /// 3/8, and the slip is 7/8.
    /// </summary>
    private static Problem Difference(int a, int b, int parts) =>
        Problem.Of($"{Fraction(a, parts)} - {Fraction(b, parts)}", Number.Fraction(a - b, parts), "ลบเฉพาะตัวเศษ ตัวส่วนคงเดิม") with
        {
            HintImage = Picture.BarRest(a, b, parts),
            Slips = [Number.Fraction(a + b, parts)],
        };
}
