/*
 * Builds arithmetic problems from numbers rolled on the dice it is given, and keeps no state. The
 * problems rest on two builders, one for products and one for quotients, whose texts, hints and
 * slips the other methods replace where a story or layout needs it. Divisions are built backwards
 * from divisor and quotient, so they leave no remainder. Methods that take dice serve as drills
 * directly, while the others capture a range and return a drill that rolls later.
 */
using Lumora.Classroom.Content.Pictures;
using Lumora.Classroom.Content.Questions;
using static Lumora.Classroom.Content.Questions.Formula;

namespace Lumora.Classroom.Content.Topics;

/// <summary>Drills in multiplying and dividing whole numbers.</summary>
internal static class Multiplying
{
    /// <summary>
    /// Up to 10, the hint counts in steps of b; above that it splits off the ones, so 34 × 6
    /// becomes (30 × 6) + (4 × 6). The smaller factor gives the rows of the picture.
    /// </summary>
    public static Problem Product(int a, int b) => Problem.Of($"{a} × {b}", a * b, a <= 10
        ? $"นับเพิ่มทีละ {b} ให้ครบ {a} ครั้ง"
        : Lines("แยกคูณ แล้วนำผลคูณมารวมกัน", $"({a - a % 10} × {b}) + ({a % 10} × {b})")) with
    {
        HintImage = a <= 10 && b <= 10 ? Picture.Array(Math.Min(a, b), Math.Max(a, b)) : "",
        Slips = [a * b + b, a * b - b, a + b],
    };

    public static Problem Quotient(int divisor, int quotient) =>
        Problem.Of($"{divisor * quotient} ÷ {divisor}", quotient, $"{divisor} คูณกับจำนวนใดจึงได้ {divisor * quotient}") with
        {
            HintImage = divisor <= 10 && quotient <= 10 ? Picture.Array(divisor, quotient) : "",
        };

    /// <summary>
    /// The table is the second factor, because the hint of Product counts in steps of that one.
    /// </summary>
    public static Drill Tables(params int[] tables) => dice => Product(dice.Between(2, 9), dice.Pick(tables));

    public static Drill Quotients(int least, int most) => dice => Quotient(dice.Between(least, most), dice.Between(2, 9));

    /// <summary>
    /// The bounds count in whole tens and the ones are never zero: 10 and 60 give 11 to 69, so both
    /// parts of the split hint matter.
    /// </summary>
    public static Drill LongProducts(int least, int most) => dice =>
        Product(10 * dice.Between(least / 10, most / 10) + dice.Between(1, 9), dice.Between(3, 9));

    public static Problem Plates(Dice dice)
    {
        int plates = dice.Between(2, 4), each = dice.Between(2, 6);
        return Product(plates, each).Acted($"มีส้ม {plates} จาน จานละ {each} ผล\nรวมมีส้มกี่ผล", Picture.Plates(plates, each));
    }

    public static Problem Rows(Dice dice)
    {
        int rows = dice.Between(2, 3), each = dice.Between(2, 7);
        const string hint = "นำจำนวนแถวคูณกับจำนวนลูกปัดในหนึ่งแถว";
        return Problem.Seen(Picture.Array(rows, each), "ในภาพมีลูกปัดทั้งหมดกี่เม็ด", rows * each, hint);
    }

    public static Problem Hops(Dice dice)
    {
        int hops = dice.Between(3, 6), size = dice.Between(2, 5);
        return Product(hops, size).Acted($"กบกระโดด {hops} ครั้ง ครั้งละ {size} ช่อง\nจะถึงจำนวนใด", Picture.Hops(0, size, hops));
    }

    public static Problem FairShares(Dice dice)
    {
        int plates = dice.Between(2, 4), each = dice.Between(2, 6);
        var story = $"แบ่งส้ม {plates * each} ผล ใส่ {plates} จาน\nจานละเท่า ๆ กัน จะได้จานละกี่ผล";
        return Quotient(plates, each).Acted(story, Picture.Plates(plates, each));
    }

    public static Problem MissingFactor(Dice dice)
    {
        // All three forms have the same answer: with 4 and 6, the last one reads 24 ÷ ? = 4.
        int known = dice.Between(3, 9), missing = dice.Between(2, 9), product = known * missing;
        var equation = dice.Pick(
            $"{known} × {Unknown} = {product}", $"{Unknown} × {known} = {product}", $"{product} ÷ {Unknown} = {known}");
        return new(equation, missing, $"ท่องสูตรคูณแม่ {known} จนถึง {product}") { HintImage = Picture.Array(known, missing) };
    }

    public static Problem RoundProduct(Dice dice)
    {
        // The first factor is at least 20, so the split hint would end in a useless 0 × b and is
        // replaced. For 30 × 4 the slips are 12, 1200 and 150.
        int a = dice.Between(2, 9), b = dice.Between(2, 9), scale = dice.Pick(10, 10, 100);
        return Product(a * scale, b) with
        {
            Hint = $"หา {a} × {b} ก่อน แล้วคูณด้วย {scale}",
            Slips = [a * b, a * b * scale * 10, a * (b + 1) * scale],
        };
    }

    public static Problem ShortDivisions(Dice dice) => Framed(ShortDivision, "การหารสั้น", dice.Between(2, 6), dice.Between(11, 32));

    public static Problem LongDivisions(Dice dice) => Framed(LongDivision, "การหารยาว", dice.Between(4, 9), dice.Between(23, 109));

    public static Problem Brackets(Dice dice)
    {
        // Even the smallest rolls leave (2 + 2) × 2 - 7 = 1. The slip ignores the brackets, and
        // differs from the answer because c is at least 2.
        int a = dice.Between(2, 9), b = dice.Between(2, 9), c = dice.Between(2, 5), d = dice.Between(1, 7);
        return Problem.Of($"[({a} + {b}) × {c}] - {d}", (a + b) * c - d, $"เริ่มจากวงเล็บในสุด ได้ {a + b}") with
        {
            Term = "",
            Slips = [a + b * c - d],
        };
    }

    public static Problem Parentheses(Dice dice)
    {
        int a = dice.Between(2, 9), b = dice.Between(2, 9), c = dice.Between(2, 9);
        return Problem.Of($"({a} + {b}) × {c}", (a + b) * c, $"คิดในวงเล็บก่อน ได้ {a + b}") with { Slips = [a + b * c] };
    }

    /// <summary>
    /// The frame takes the dividend first, then the divisor.
    /// </summary>
    private static Problem Framed(Func<int, int, string> frame, string method, int divisor, int quotient) =>
        Quotient(divisor, quotient) with
        {
            Story = Lines($"หาผลหารด้วย{method}", frame(divisor * quotient, divisor)),
            Line = $"ผลหารคือ {Unknown}",
            Hint = "หารจากหลักซ้ายสุดก่อน เหลือเศษเท่าไรให้นำไปรวมกับหลักถัดไป",
        };
}
