/*
 * Lists the lessons that mix the drills of Fractions and Decimals, with puzzles for some. Both
 * classes are imported statically and share some names, so Bar and Product must be qualified with
 * their class.
 */
using static Lumora.Classroom.Content.Topics.Decimals;
using static Lumora.Classroom.Content.Topics.Fractions;

namespace Lumora.Classroom.Content.Topics;

/// <summary>The lessons of the fractions and decimals map, from easy to hard.</summary>
internal static class FractionLessons
{
    /// <summary>
    /// Sums and Differences are told apart by their arguments: two numbers are the least and most
    /// parts of a fraction, as in Sums(4, 8), while a single unit, as in Sums(Tenths), means
    /// decimals. Equal bounds such as Sums(6, 6) fix the denominator.
    /// </summary>
    public static Lesson[] All() =>
    [
        new("รู้จักเศษส่วน", Pizza, Pie, Fractions.Bar),
        new("พิซซ่าแสนอร่อย", Pizza, Fractions.Bar, dice => Sums(4, 8)(dice).Shown()),
        new("จับคู่ภาพกับเศษส่วน", Pie, Fractions.Bar, Sums(6, 6)),
        new("บวกเศษส่วน", dice => Sums(4, 8)(dice).Shown(), Sums(7, 7), Pizza),
        new("ลบเศษส่วน", dice => Differences(4, 8)(dice).Shown(), Differences(5, 9), Pouring),
        new("เรียงลำดับเศษส่วน", Fractions.Bar, Sums(9, 9), Pie, Differences(8, 8)),

        new("เศษส่วนที่เท่ากัน", Equivalent, Fractions.Bar) { Puzzles = [Puzzles.EqualFractions] },
        new("จำนวนคละ", MixedPies, Improper),
        new("เศษส่วนของจำนวนนับ", PartOfNumber) { Puzzles = [Puzzles.EqualFractions] },
        new("ทศนิยมหนึ่งตำแหน่ง", Decimals.Bar, Ruler),
        new("บวกลบทศนิยม", Sums(Tenths), Differences(Tenths)),
        new("โจทย์ปัญหาเศษส่วน", Eating, Pouring, Sums(12, 12)),

        new("ทศนิยมสองตำแหน่ง", Grid, Sums(Hundredths)),
        new("จากเศษส่วนเป็นทศนิยม", FromFraction, Grid),
        new("เมื่อตัวส่วนไม่เท่ากัน", UnlikeSum, Equivalent) { Puzzles = [Puzzles.EqualFractions] },
        new("คูณเศษส่วนและทศนิยม", Fractions.Product, Decimals.Product),
        new("บวกลบทศนิยมสองตำแหน่ง", Sums(Hundredths), Differences(Hundredths), Ribbon),
        new("ไปจ่ายตลาดกัน", Market, Ribbon, Decimals.Product),
    ];
}
