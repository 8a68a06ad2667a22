/*
 * Makes decimal problems in which a number is a whole count of tenths or hundredths. Amount rolls
 * such a number, and Sum and Difference combine two of them by their counts alone, so both must
 * share one unit. Shaded serves the picture drills, and the stories reuse Sum and Difference with
 * their own words. Slips mostly come from a misplaced point or a mishandled carry.
 */
using Lumora.Classroom.Content.Pictures;
using Lumora.Classroom.Content.Questions;

namespace Lumora.Classroom.Content.Topics;

/// <summary>Drills and word problems about decimals, counted in tenths or hundredths so that they stay exact.</summary>
internal static class Decimals
{
    public const int Tenths = 10;
    public const int Hundredths = 100;

    private const string AlignHint = "ตั้งจุดทศนิยมให้ตรงกัน แล้วคิดเหมือนจำนวนนับ";

    public static Problem Bar(Dice dice)
    {
        // From 1 to 9, so the bar is neither empty nor full.
        var count = dice.Between(1, 9);
        return Shaded(Picture.Bar(count, Tenths), Number.Decimal(count, Tenths), "แถบแบ่งเป็น 10 ส่วนเท่า ๆ กัน ส่วนละ 0.1");
    }

    public static Problem Grid(Dice dice)
    {
        var count = dice.Between(3, 97);
        return Shaded(Picture.Grid(count), Number.Decimal(count, Hundredths), "แถวตั้งที่เต็มคือ 0.1 ช่องเล็กช่องละ 0.01") with { Term = "" };
    }

    public static Problem Ruler(Dice dice)
    {
        // The arrow points between 0.1 and 5.9.
        var tenths = dice.Between(1, 59);
        const string hint = "ช่องเล็กช่องละ 0.1 นับต่อจากจำนวนทางซ้าย";
        return Problem.Seen(Picture.Ruler(tenths), "ลูกศรชี้ที่จำนวนใด", Number.Decimal(tenths, Tenths), hint) with { Term = "" };
    }

    public static Drill Sums(int unit) => dice => Sum(Amount(dice, unit), Amount(dice, unit));

    public static Drill Differences(int unit) => dice =>
    {
        var taken = Amount(dice, unit);
        // Adding a second amount to the part taken makes the whole, so the answer is that second
        // amount and never negative.
        return Difference(taken.Nudge(Amount(dice, unit).Top), taken);
    };

    public static Problem FromFraction(Dice dice)
    {
        int bottom = dice.Pick(2, 4, 5, 10, 20, 25, 100), top = dice.Between(1, bottom - 1);
        // Denominators 2, 5 and 10 divide 10 and give tenths; 4, 20, 25 and 100 need hundredths.
        // All of them divide the chosen unit, so the integer division below is exact: 3/4 becomes
        // 3 * 100 / 4 = 75 hundredths. A new denominator must divide 100 too.
        var unit = Tenths % bottom == 0 ? Tenths : Hundredths;
        var answer = Number.Decimal(top * unit / bottom, unit);
        var hint = bottom == unit ? "ส่วนสิบคือทศนิยมหนึ่งตำแหน่ง ส่วนร้อยคือทศนิยมสองตำแหน่ง" : $"ทำตัวส่วนให้เป็น {unit} ก่อน";
        return Problem.Of(Formula.Fraction(top, bottom), answer, hint) with
        {
            Story = "เขียนเศษส่วนเป็นทศนิยม",
            HintImage = unit == Tenths ? Picture.Bar(answer.Top, Tenths) : Picture.Grid(answer.Top),
            Slips = [Number.Decimal(answer.Top, unit == Tenths ? Hundredths : Tenths)],
        };
    }

    /// <summary>
    /// Multiplies the count of tenths: 2.4 × 3 is 72 tenths, or 7.2, and the slip reads it as 0.72.
    /// </summary>
    public static Problem Product(Dice dice)
    {
        var (amount, times) = (Amount(dice, Tenths), dice.Between(2, 6));
        var hint = $"หา {amount.Top} × {times} แล้วใส่จุดให้เป็นทศนิยมหนึ่งตำแหน่ง";
        return Problem.Of($"{amount} × {times}", Number.Decimal(amount.Top * times, Tenths), hint) with
        {
            Slips = [Number.Decimal(amount.Top * times, Hundredths)],
        };
    }

    public static Problem Ribbon(Dice dice)
    {
        var used = Amount(dice, Hundredths);
        var length = used.Nudge(Amount(dice, Hundredths).Top);
        return Difference(length, used).InWords($"ริบบิ้นยาว {length} เมตร\n{dice.Child()}ตัดไปผูกของขวัญ {used} เมตร\nจะเหลือริบบิ้นกี่เมตร", "เมตร");
    }

    public static Problem Market(Dice dice)
    {
        var fruits = dice.Shuffle(["มังคุด", "ลำไย", "ทุเรียน", "แตงโม", "ส้มโอ"])[..3];
        // The array fixes the weights, because a lazy query would roll new ones for the table and
        // for the sum. The third fruit is in the table only as a distractor.
        Number[] weights = [.. fruits.Select(_ => Amount(dice, Tenths))];
        var table = Formula.Table(dice.Shuffle(fruits.Zip(weights, (fruit, weight) => (fruit, $"{weight} กก."))));
        return Sum(weights[0], weights[1]).InWords(Formula.Lines(table, $"{fruits[0]}กับ{fruits[1]}หนักรวมกันเท่าไร"), "กก.");
    }

    /// <summary>
    /// The last digit is 1 to 9, so an amount always needs its last decimal place. Tenths run from
    /// 0.1 to 4.9 and hundredths from 0.01 to 4.09.
    /// </summary>
    private static Number Amount(Dice dice, int unit) => Number.Decimal(10 * dice.Between(0, unit * 4 / 10) + dice.Between(1, 9), unit);

    /// <summary>
    /// The slips read the unshaded part or the wrong unit: for 0.3 they are 0.7 and 0.03.
    /// </summary>
    private static Problem Shaded(string picture, Number answer, string hint) =>
        Problem.Seen(picture, "ส่วนที่ระบายสีเขียนเป็นทศนิยมได้อย่างไร", answer, hint) with
        {
            Slips =
            [
                answer with { Top = answer.Bottom - answer.Top },
                answer with { Bottom = answer.Bottom == Tenths ? Hundredths : Tenths },
            ],
        };

    /// <summary>
    /// The slip loses a carried ten of the smallest unit: 1.7 + 2.5 is 4.2, and the slip is 3.2.
    /// </summary>
    private static Problem Sum(Number a, Number b) =>
        Problem.Of($"{a} + {b}", a.Nudge(b.Top), AlignHint) with { Slips = [a.Nudge(b.Top - 10)] };

    /// <summary>
    /// The slip keeps a borrowed ten: 4.2 - 2.5 is 1.7, and the slip is 2.7.
    /// </summary>
    private static Problem Difference(Number a, Number b) =>
        Problem.Of($"{a} - {b}", a.Nudge(-b.Top), AlignHint) with { Slips = [a.Nudge(10 - b.Top)] };
}
