/*
 * Wraps the products and quotients of Multiplying in stories, passing the unit of the answer along
 * with the text. Packing and Dealing return drills for a range, while the others fix their own
 * ranges and are drills themselves.
 */
using Lumora.Classroom.Content.Questions;

namespace Lumora.Classroom.Content.Topics;

/// <summary>Word problems about multiplying and dividing.</summary>
internal static class MultiplyingStories
{
    public static Drill Packing(int least, int most) => dice =>
    {
        var (thing, unit) = dice.Thing();
        var pack = dice.Pick("ถุง", "กล่อง");
        int packs = dice.Between(least, most), each = dice.Between(3, 9);
        return Multiplying.Product(packs, each).InWords($"ร้านค้ามี{thing} {packs} {pack}\n{pack}ละ {each} {unit}\nรวมมี{thing}กี่{unit}", unit);
    };

    /// <summary>
    /// The total is worked out from the share, so it always divides evenly: 4 friends with 6 each
    /// start from 24.
    /// </summary>
    public static Drill Dealing(int least, int most) => dice =>
    {
        var (thing, unit) = dice.Thing();
        int friends = dice.Between(3, 8), each = dice.Between(least, most);
        var story = $"{dice.Child()}มี{thing} {friends * each} {unit}\nแจกให้เพื่อน {friends} คน คนละเท่า ๆ กัน\nเพื่อนจะได้คนละกี่{unit}";
        return Multiplying.Quotient(friends, each).InWords(story, unit);
    };

    public static Problem Legs(Dice dice)
    {
        var (animal, legs) = dice.Pick(("ไก่", 2), ("เป็ด", 2), ("แมว", 4), ("ช้าง", 4), ("มด", 6), ("แมงมุม", 8));
        var count = dice.Between(3, 9);
        return Multiplying.Product(count, legs).InWords($"{animal} 1 ตัวมี {legs} ขา\n{animal} {count} ตัวมีขารวมกันกี่ขา", "ขา");
    }

    public static Problem Vans(Dice dice)
    {
        // The vans are exactly full, so the answer needs no rounding up.
        int seats = dice.Between(6, 9), vans = dice.Between(4, 14);
        var story = $"นักเรียน {seats * vans} คนไปทัศนศึกษา\nนั่งรถตู้คันละ {seats} คน\nต้องใช้รถตู้กี่คัน";
        return Multiplying.Quotient(seats, vans).InWords(story, "คัน");
    }

    public static Problem Savings(Dice dice)
    {
        // The least saved is 5 × 10 = 50 and the most spent is 45, so some money is always left.
        // The slip is the sum before spending.
        int daily = 5 * dice.Between(2, 6), days = dice.Between(5, 9), spent = dice.Between(15, 45);
        var story = $"{dice.Child()}ออมเงินวันละ {daily} บาท\nเป็นเวลา {days} วัน\nแล้วนำไปซื้อนิทาน {spent} บาท\nจะเหลือเงินกี่บาท";
        return Problem.Of($"({days} × {daily}) - {spent}", days * daily - spent, "").InWords(story, "บาท") with { Slips = [days * daily] };
    }

    public static Problem Order(Dice dice)
    {
        var goods = dice.Stationery(3);
        var prices = dice.Several(3, 11, 19);
        var count = dice.Between(3, 8);
        // Goods and prices are paired before the rows are shuffled, so prices[0] stays the price
        // of goods[0] wherever its row lands.
        var table = Formula.Table(dice.Shuffle(goods.Zip(prices, (name, price) => (name, $"{price} บาท"))));
        return Multiplying.Product(count, prices[0]).InWords(Formula.Lines(table, $"ซื้อ{goods[0]} {count} ชิ้น ต้องจ่ายกี่บาท"), "บาท");
    }
}
