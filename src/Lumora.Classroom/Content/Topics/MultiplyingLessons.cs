/*
 * Lists the lessons as plain data, pairing each title with its drills and, for some, puzzles.
 * Nothing is rolled here: calls such as Tables(2) only capture their numbers, and methods such as
 * Plates are passed uncalled, so the dice come in when a drill runs. The array is built anew on
 * each call.
 */
using static Lumora.Classroom.Content.Topics.Multiplying;
using static Lumora.Classroom.Content.Topics.MultiplyingStories;

namespace Lumora.Classroom.Content.Topics;

/// <summary>The lessons of the multiplying and dividing map, from easy to hard.</summary>
internal static class MultiplyingLessons
{
    /// <summary>
    /// The numbers set the difficulty. Packing(12, 19) keeps the first factor above 10, so its hint
    /// splits tens and ones, and LongProducts(110, 490) gives 111 to 499. Dealing takes the range
    /// of the answer, not of the total.
    /// </summary>
    public static Lesson[] All() =>
    [
        new("กลุ่มละเท่า ๆ กัน", Plates, Rows, Tables(2)),
        new("สูตรคูณแม่ 2, 5 และ 10", Tables(2, 5, 10), Rows, Plates) { Puzzles = [Puzzles.Pattern] },
        new("สูตรคูณแม่ 3 และ 4", Tables(3, 4), Tables(2, 3, 4), Rows),
        new("กบน้อยกระโดดไกล", Hops, Tables(2, 3, 4, 5), Legs) { Puzzles = [Puzzles.AnyOperator] },
        new("แบ่งให้เท่ากัน", FairShares, Quotients(2, 5), Dealing(2, 5)),
        new("เรียงผลคูณและผลหาร", Tables(2, 3, 4, 5), Rows, Quotients(2, 5)),

        new("สูตรคูณแม่ 6 และ 7", Tables(6, 7), Packing(6, 7)) { Puzzles = [Puzzles.TwoFactors] },
        new("สูตรคูณแม่ 8 และ 9", Tables(8, 9), Packing(8, 9)) { Puzzles = [Puzzles.Multiples] },
        new("หารลงตัว", Quotients(4, 9), Dealing(4, 9)) { Puzzles = [Puzzles.AnyOperator] },
        new("ตัวเลขที่หายไป", MissingFactor) { Puzzles = [Puzzles.TwoFactors, Puzzles.AnyOperator] },
        new("โจทย์ปัญหาใกล้ตัว", Packing(3, 9), Dealing(3, 9), Legs) { Puzzles = [Puzzles.Multiples] },
        new("คูณจำนวนเต็มสิบเต็มร้อย", RoundProduct),

        new("คูณเลขสองหลัก", LongProducts(10, 60), Packing(12, 19), Order),
        new("การหารสั้น", ShortDivisions, Dealing(11, 24)) { Puzzles = [Puzzles.Remainder] },
        new("การหารยาวและเศษ", LongDivisions, Vans) { Puzzles = [Puzzles.Remainder, Puzzles.Remainder] },
        new("คูณเลขสามหลัก", LongProducts(110, 490)),
        new("วงเล็บซ้อนวงเล็บ", Parentheses, Brackets) { Puzzles = [Puzzles.AnyOperator] },
        new("โจทย์ปัญหาระคน", Savings, Vans, Order, Parentheses),
    ];
}
