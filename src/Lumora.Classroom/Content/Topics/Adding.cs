/*
 * Makes whole-number problems from dice rolls. Sum and Difference turn two numbers into an
 * equation, an answer, a hint and the wrong answers that typical slips lead to. Most other methods
 * only choose numbers, pass them to these two and then change the wording or picture. Methods that
 * take a range return a Drill, while those that take only dice serve as drills themselves. The
 * ranges keep every answer positive.
 */
using Lumora.Classroom.Content.Pictures;
using Lumora.Classroom.Content.Questions;
using static Lumora.Classroom.Content.Questions.Formula;

namespace Lumora.Classroom.Content.Topics;

/// <summary>Drills in counting, adding and subtracting whole numbers.</summary>
internal static class Adding
{
    /// <summary>
    /// Small totals get a counting hint with counters, larger ones a column hint with parts. The
    /// slip is a forgotten carry: 27 + 15 is 42, and the slip is 32. Without a carry there is no
    /// slip.
    /// </summary>
    public static Problem Sum(int a, int b) => Problem.Of($"{(Number)a} + {(Number)b}", a + b, a + b <= Picture.MostCounters
        ? $"เริ่มที่ {Math.Max(a, b)} แล้วนับต่อไปอีก {Math.Min(a, b)}"
        : "บวกหลักหน่วยก่อน ถ้าครบสิบให้ทดไปหลักถัดไป") with
    {
        HintImage = a + b <= Picture.MostCounters ? Picture.Counters(a, b) : Picture.Parts(a, b),
        Slips = a % 10 + b % 10 >= 10 ? [a + b - 10] : [],
    };

    /// <summary>
    /// The hint depends on a, the larger number. When a ten must be borrowed, the slip forgets to
    /// take it away: 42 - 15 is 27, and the slip is 37. Otherwise the slip adds instead: 48 - 15
    /// gives 63.
    /// </summary>
    public static Problem Difference(int a, int b) => Problem.Of($"{(Number)a} - {(Number)b}", a - b, a <= Picture.MostCounters
        ? $"เริ่มที่ {a} แล้วนับถอยหลังไป {b}"
        : "ลบหลักหน่วยก่อน ถ้าไม่พอลบให้กระจายจากหลักถัดไป") with
    {
        HintImage = a <= Picture.MostCounters ? Picture.TakeAway(a, b) : Picture.Rest(a, b),
        Slips = a % 10 < b % 10 ? [a - b + 10] : [a + b],
    };

    public static Drill Sums(int least, int most) => dice => Sum(dice.Between(least, most), dice.Between(least, most));

    /// <summary>Both the part taken and the part left lie in the range.</summary>
    public static Drill Differences(int least, int most) => dice =>
    {
        // Building the whole from its two parts rules out a negative answer; a range of 11 to 49
        // gives wholes from 22 to 98.
        var taken = dice.Between(least, most);
        return Difference(taken + dice.Between(least, most), taken);
    };

    public static Drill Counting(int least, int most) => dice =>
    {
        var count = dice.Between(least, most);
        return Problem.Seen(Picture.Counters(count, 0), "ในภาพมีลูกปัดกี่เม็ด", count, "แถวที่เต็มมีลูกปัด 5 เม็ด นับต่อจากนั้นได้เลย");
    };

    public static Drill Blocks(int least, int most) => dice =>
    {
        var count = dice.Between(least, most);
        // The hint follows the drill's upper bound and not the rolled count.
        var hint = (most >= 100 ? "แผ่นละ 100 " : "") + "แท่งละ 10 และก้อนเล็กก้อนละ 1";
        return Problem.Seen(Picture.Blocks(count), "บล็อกในภาพแสดงจำนวนใด", count, hint) with { Term = "", Slips = [count + 10] };
    };

    /// <summary>
    /// The total is at most 50 + 40 = 90, and with zero units Sum adds no slip.
    /// </summary>
    public static Problem WholeTens(Dice dice) =>
        Sum(10 * dice.Between(1, 5), 10 * dice.Between(1, 4)) with { Hint = "นับเพิ่มทีละสิบ" };

    public static Problem FrogJump(Dice dice)
    {
        int start = dice.Between(2, 12), hops = dice.Between(2, 6);
        return Sum(start, hops).Acted($"กบอยู่ที่ {start} กระโดดไปอีก {hops} ช่อง\nจะถึงจำนวนใด", Picture.Hops(start, 1, hops));
    }

    /// <summary>
    /// The equation already holds the unknown, so the problem is constructed directly and not
    /// through Sum. The slip adds the two visible numbers: 12 + ? = 30 has the answer 18 and the
    /// slip 42.
    /// </summary>
    public static Problem MissingAddend(Dice dice)
    {
        int known = dice.Between(6, 45), missing = dice.Between(5, 40), total = known + missing;
        var equation = dice.OneIn(2) ? $"{known} + {Unknown} = {total}" : $"{Unknown} + {known} = {total}";
        return new(equation, missing, $"ใช้การลบช่วย ลองหา {total} - {known}")
        {
            HintImage = Picture.Rest(total, known),
            Slips = [total + known],
        };
    }

    public static Problem MissingWhole(Dice dice)
    {
        int taken = dice.Between(5, 30), left = dice.Between(6, 50);
        return new($"{Unknown} - {taken} = {left}", taken + left, "นำส่วนที่เอาออกมารวมกับส่วนที่เหลือ")
        {
            HintImage = Picture.Parts(taken, left),
            Slips = [left - taken],
        };
    }

    /// <summary>
    /// The slips ignore the parentheses: 60 - (12 + 5) is 43, but working left to right gives 53.
    /// As b is at least 11 and c at most 9, b - c stays positive, and a - b - c is never below 16.
    /// </summary>
    public static Problem Parentheses(Dice dice)
    {
        int a = dice.Between(50, 99), b = dice.Between(11, 25), c = dice.Between(3, 9);
        return dice.OneIn(2)
            ? Problem.Of($"{a} - ({b} + {c})", a - (b + c), $"คิดในวงเล็บก่อน ได้ {b + c}") with { Slips = [a - b + c] }
            : Problem.Of($"{a} - ({b} - {c})", a - (b - c), $"คิดในวงเล็บก่อน ได้ {b - c}") with { Slips = [a - b - c] };
    }

    public static Problem Lengths(Dice dice)
    {
        int first = dice.Between(12, 60), second = dice.Between(12, 60);
        var path = dice.OneIn(2) ? Line("AC") : Ray("AC");
        var story = $"จุด A, B และ C อยู่บน {path} ตามลำดับ"
            + $"\n{Segment("AB")} ยาว {first} ซม.\n{Segment("BC")} ยาว {second} ซม.\n{Segment("AC")} ยาวเท่าไร";
        return Sum(first, second).InWords(story, "ซม.");
    }

    public static Problem Angles(Dice dice)
    {
        // Both angles are multiples of 5 and at least 15 degrees: a whole of 90 allows parts from
        // 15 to 75, a whole of 180 from 15 to 165.
        int whole = dice.Pick(90, 180), part = 5 * dice.Between(3, whole / 5 - 3);
        var story = $"{Angle("ABC")} มีขนาด {whole} องศา\n{Ray("BD")} แบ่งมุมนี้เป็นสองมุม"
            + $"\nถ้า {Angle("ABD")} มีขนาด {part} องศา\n{Angle("DBC")} มีขนาดเท่าไร";
        return Difference(whole, part).InWords(story, "องศา");
    }
}
