/*
 * Builds sorting questions from the sets of problems that Deal hands out, and gives null when the
 * drill yields too few different values. Matching by value ends in ByValue, which makes one answer
 * row per group; its callers then add strays or a bin count to the result. LessOrMore sorts around
 * a bound instead, and OnlyGreater reshapes that finished question, so it depends on the order of
 * its rows.
 */
namespace Lumora.Classroom.Content.Questions;

/// <summary>Questions answered by sorting chips into bins. An answer row is a bin's label followed by its members.</summary>
internal static class BinQuestions
{
    private const string Match = "จับคู่ค่าที่เท่ากัน";
    private const string MatchAll = "ลากทุกชิ้นไปใส่กล่องที่มีค่าเท่ากัน";
    private const int MostMembers = 2;

    /// <summary>Two bins where the drill has several terms of one value, else three.</summary>
    public static Question? Equal(Deal deal) => deal.Groups(3) switch
    {
        [[_, _, ..], [_, _, ..], _] groups => ByValue(MatchAll, groups[..2]),
        { } groups => ByValue(MatchAll, groups),
        null => null,
    };

    /// <summary>
    /// The first two groups become bins. The strays come from the third and fourth, whose values
    /// differ from both labels, so neither fits a bin.
    /// </summary>
    public static Question? EqualWithStrays(Deal deal) => deal.Groups(4) is not { } groups
        ? null
        : ByValue("ใส่กล่องที่มีค่าเท่ากัน มี 1 ชิ้นที่ไม่ต้องใช้", groups[..2]) with
        {
            Choices = [groups[2][0].Term, groups[3][0].Term],
            Limit = 1,
        };

    /// <summary>Holds more bins than it shows.</summary>
    public static Question? SomeOfMany(Deal deal) => deal.Groups(4) is not { } groups
        ? null
        : ByValue(MatchAll, [.. groups.Select(group => group[..1])]) with { Bins = 3 };

    /// <summary>
    /// For values 2, 4, 5, 7, 9 the bound is 5: 7 and 9 go in the first row, 2 and 4 in the second.
    /// The middle term itself is left out, as it fits neither.
    /// </summary>
    public static Question? LessOrMore(Deal deal) => deal.Rising(5) is not { } rising
        ? null
        : Comparison.Ask(Kinds.Pair, "มากกว่าหรือน้อยกว่า", "ลากทุกชิ้นไปใส่กล่องให้ถูกต้อง", [.. rising[..2], .. rising[3..]]) with
        {
            Answer =
            [
                [$"มากกว่า {rising[2].Answer}", .. Comparison.Terms(rising[3..])],
                [$"น้อยกว่า {rising[2].Answer}", .. Comparison.Terms(rising[..2])],
            ],
        };

    /// <summary>
    /// Needs the greater row first. Slicing off the label of the other row leaves just its terms as
    /// strays.
    /// </summary>
    public static Question? OnlyGreater(Deal deal) => LessOrMore(deal) is not { Answer: [var more, var less] } question
        ? null
        : question with
        {
            Title = "เลือกเก็บใส่กล่อง",
            Description = $"เก็บทุกชิ้นที่มีค่า{more[0]}",
            Answer = [more],
            Choices = less[1..],
        };

    private static Question ByValue(string description, Problem[][] groups)
    {
        var bins = groups.Select(group => group.Take(MostMembers).ToArray()).ToArray();
        return Comparison.Ask(Kinds.Pair, Match, description, [.. bins.SelectMany(bin => bin)]) with
        {
            Answer = [.. bins.Select(bin => (string[])[$"{bin[0].Answer}", .. Comparison.Terms(bin)])],
        };
    }
}
