/*
 * Wraps sums and differences in short stories. Each method rolls its numbers, writes the story
 * around them and attaches it with InWords to a problem that mostly comes from Adding.Sum or
 * Adding.Difference, so hints and slips follow the same rules there. The two-step stories build
 * their equation themselves. Names, things and units come from the Dice extensions in Cast.
 */
using Lumora.Classroom.Content.Questions;

namespace Lumora.Classroom.Content.Topics;

/// <summary>Word problems about adding and subtracting.</summary>
internal static class AddingStories
{
    public static Drill Gaining(int least, int most) => dice =>
    {
        var (thing, unit) = dice.Thing();
        int had = dice.Between(least, most), given = dice.Between(least, most);
        var story = $"{dice.Child()}มี{thing} {had} {unit}\n{dice.Pick("คุณยาย", "คุณครู", "คุณแม่")}ให้อีก {given} {unit}\nตอนนี้มี{thing}กี่{unit}";
        return Adding.Sum(had, given).InWords(story, unit);
    };

    /// <summary>
    /// The range bounds the part given away and the part left, so the starting amount can reach
    /// twice the upper bound.
    /// </summary>
    public static Drill Sharing(int least, int most) => dice =>
    {
        var (thing, unit) = dice.Thing();
        int given = dice.Between(least, most), had = given + dice.Between(least, most);
        var story = $"{dice.Child()}มี{thing} {had} {unit}\nแบ่งให้{dice.Pick("น้อง", "เพื่อน")} {given} {unit}\nจะเหลือ{thing}กี่{unit}";
        return Adding.Difference(had, given).InWords(story, unit);
    };

    /// <summary>
    /// The first friend always has at least 6 baht more, which keeps the question of how much more
    /// true.
    /// </summary>
    public static Problem Saving(Dice dice)
    {
        var friends = dice.Friends(2);
        int less = dice.Between(15, 55), more = less + dice.Between(6, 40);
        var story = $"{friends[0]}ออมเงินได้ {more} บาท\n{friends[1]}ออมได้ {less} บาท\n{friends[0]}ออมได้มากกว่ากี่บาท";
        return Adding.Difference(more, less).InWords(story, "บาท");
    }

    public static Problem Visitors(Dice dice)
    {
        // Two days add up to at most 9,600, so the answer stays within four digits.
        int morning = dice.Between(1100, 4800), afternoon = dice.Between(1100, 4800);
        var place = dice.Pick("สวนสัตว์", "งานวัด", "ตลาดน้ำ");
        var story = $"วันเสาร์มีคนมาเที่ยว{place} {(Number)morning} คน\nวันอาทิตย์มา {(Number)afternoon} คน\nรวมสองวันมีกี่คน";
        return Adding.Sum(morning, afternoon).InWords(story, "คน");
    }

    /// <summary>
    /// At least 120 people are aboard and at most 90 get off, so the train never runs empty between
    /// the steps: (150 - 40) + 20 gives 130.
    /// </summary>
    public static Problem Train(Dice dice)
    {
        int aboard = dice.Between(120, 260), off = dice.Between(25, 90), on = dice.Between(15, 80);
        return Problem.Of($"({aboard} - {off}) + {on}", aboard - off + on, "")
            .InWords($"รถไฟมีผู้โดยสาร {aboard} คน\nถึงสถานีมีคนลง {off} คน\nและมีคนขึ้น {on} คน\nตอนนี้มีผู้โดยสารกี่คน", "คน");
    }

    /// <summary>
    /// The two prices total at most 90, so a 100 baht note always leaves change. The slip stops
    /// after the first step: for 30 and 25 the answer is 45 and the slip is 55, the amount spent.
    /// </summary>
    public static Problem Change(Dice dice)
    {
        var goods = dice.Stationery(2);
        int first = dice.Between(12, 45), second = dice.Between(12, 45);
        var story = $"{dice.Child()}ซื้อ{goods[0]} {first} บาท\nและ{goods[1]} {second} บาท\nจ่ายด้วยธนบัตร 100 บาท\nจะได้เงินทอนกี่บาท";
        return Problem.Of($"100 - ({first} + {second})", 100 - first - second, "").InWords(story, "บาท") with { Slips = [first + second] };
    }

    public static Problem Shopping(Dice dice)
    {
        var goods = dice.Stationery(3);
        // Sorting before the zip ties goods[0] to the highest price and goods[2] to the lowest,
        // which the second question relies on. The table is shuffled afterwards, so its row order
        // does not give this away.
        int[] prices = [.. dice.Several(3, 8, 45).OrderDescending()];
        var table = Formula.Table(dice.Shuffle(goods.Zip(prices, (name, price) => (name, $"{price} บาท"))));
        return dice.OneIn(2)
            ? Adding.Sum(prices[0], prices[1]).InWords(Formula.Lines(table, $"ซื้อ{goods[0]}กับ{goods[1]} ต้องจ่ายกี่บาท"), "บาท")
            : Adding.Difference(prices[0], prices[2]).InWords(Formula.Lines(table, $"{goods[0]}แพงกว่า{goods[2]}กี่บาท"), "บาท");
    }
}
