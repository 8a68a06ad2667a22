/*
 * Lists the lessons as data: each pairs a title with the drills that feed it and, for some,
 * puzzles. The drills come from Adding and AddingStories through the static usings. Nothing is
 * rolled here, because a call such as Sums(1, 5) only returns a delegate that waits for dice.
 */
using static Lumora.Classroom.Content.Topics.Adding;
using static Lumora.Classroom.Content.Topics.AddingStories;

namespace Lumora.Classroom.Content.Topics;

/// <summary>The lessons of the adding and subtracting map, from easy to hard.</summary>
internal static class AddingLessons
{
    /// <summary>
    /// Shown works on a finished problem, so those entries wrap the drill in a lambda that rolls
    /// first and converts afterwards. The ranges carry the difficulty: Sums(5, 9) always reaches at
    /// least ten, which suits a lesson on tens and ones, while Sums(2, 9) often stays below.
    /// </summary>
    public static Lesson[] All() =>
    [
        new("นับแล้วรวมกัน", Counting(2, 10), dice => Sums(1, 5)(dice).Shown(), Sums(1, 5)),
        new("เอาออกแล้วเหลือเท่าไร", dice => Differences(1, 5)(dice).Shown(), Differences(1, 5), Sharing(2, 5)),
        new("ผลบวกไม่เกิน 20", Sums(2, 9), Counting(2, 10)) { Puzzles = [Puzzles.EvenOrOdd] },
        new("กบน้อยบนเส้นจำนวน", FrogJump, Differences(2, 9), Gaining(3, 9)) { Puzzles = [Puzzles.PlusOrMinus] },
        new("หลักสิบกับหลักหน่วย", Blocks(11, 69), WholeTens, dice => Sums(5, 9)(dice).Shown()),
        new("ใครมาก ใครน้อย", Counting(1, 10), Sums(1, 9), WholeTens) { Puzzles = [Puzzles.Heights] },

        new("บวกเลขสองหลัก", Sums(11, 49), Gaining(11, 45)) { Puzzles = [Puzzles.TwoAddends] },
        new("ลบเลขสองหลัก", Differences(11, 49), Sharing(11, 45)) { Puzzles = [Puzzles.PlusOrMinus] },
        new("ตัวเลขที่หายไป", MissingAddend, MissingWhole) { Puzzles = [Puzzles.TwoAddends, Puzzles.Pattern] },
        new("โจทย์ปัญหาใกล้ตัว", Gaining(12, 48), Sharing(12, 48), Saving) { Puzzles = [Puzzles.WhichStory] },
        new("รู้จักหลักร้อย", Blocks(101, 359), Sums(50, 99)) { Puzzles = [Puzzles.Heights, Puzzles.EvenOrOdd] },
        new("ร้านสหกรณ์โรงเรียน", Shopping, Sums(15, 60)) { Puzzles = [Puzzles.WhichStory] },

        new("บวกเลขสามหลัก", Sums(105, 495), Gaining(105, 350)),
        new("ลบเลขสามหลัก", Differences(105, 495), Sharing(105, 350)),
        new("วงเล็บมาก่อน", Parentheses) { Puzzles = [Puzzles.Pattern] },
        new("ความยาวและมุม", Lengths, Angles),
        new("ตะลุยหลักพัน", Sums(1005, 4995), Differences(1005, 4995), Visitors),
        new("โจทย์ปัญหาสองขั้นตอน", Train, Change, Parentheses),
    ];
}
