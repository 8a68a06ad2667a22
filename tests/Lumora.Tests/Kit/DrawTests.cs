/*
 * Checks how QzIndices picks and orders questions. As the draws are random, Outcomes repeats each
 * one and compares the set of distinct results with the full list of possible ones.
 */
using Lumora.Engine.Platform;
using Newtonsoft.Json.Linq;
using QzGamekit;

namespace Lumora.Tests.Kit;

public class DrawTests
{
    [Fact]
    public void AShuffleLeavesNoIndexInItsPlace()
    {
        using var host = new HeadlessHost();

        // Of the six orders of three indices, only these two move every index. A single index has
        // nowhere to go and stays.
        Assert.Equal(["120", "201"], Outcomes(() => QzIndices.Shuffle(3)));
        Assert.Equal([10, 11, 12], QzIndices.Create(3, 10, shuffle: false));
        Assert.Equal([0], QzIndices.Shuffle(1));
        Assert.Empty(QzIndices.Shuffle(-1));
    }

    /// <summary>
    /// For "1 1 3", questions 0 and 1 compete for slot 1 and question 2 owns slot 3. Unfilled, slot
    /// 2 is skipped: 02 or 12. Filled, the loser takes slot 2: 012 or 102. In the last case "01", 5
    /// and lowercase "random" are not used even as spares.
    /// </summary>
    [Theory]
    [InlineData("3 1 2", 9, true, "120")]
    [InlineData("1 2 3", 2, true, "01")]
    [InlineData("1 2 3", 0, true, "")]
    [InlineData("1 1", 1, true, "0 1")]
    [InlineData("Random 2 Random", 3, false, "012 210")]
    [InlineData("1 1 3", 3, true, "012 102")]
    [InlineData("1 1 3", 3, false, "02 12")]
    [InlineData("1 1 Random", 2, true, "02 12")]
    [InlineData("01 5 random 2", 3, true, "3")]
    public void TheDrawHonoursSlotsThenThePoolThenTheSpares(string orders, int limit, bool filled, string possible)
    {
        using var host = new HeadlessHost();
        var questions = orders.Split(' ').Select(order => new JObject { ["order"] = order });
        var quiz = new JObject { ["limit"] = limit, ["questions"] = new JArray(questions) };

        Assert.Equal(possible.Split(' '), Outcomes(() => QzIndices.CreateFromQuiz(quiz, filled)));
    }

    [Theory]
    [InlineData("{ limit: 1 }")]
    [InlineData("{ questions: [] }")]
    [InlineData("{ limit: -1, questions: [] }")]
    [InlineData("{ limit: 1, questions: [{}] }")]
    public void ABrokenQuizCannotBeDrawn(string quiz) =>
        Assert.ThrowsAny<SystemException>(() => QzIndices.CreateFromQuiz(Json.Of(quiz), true));

    private static string[] Outcomes(Func<int[]> draw) =>
        [.. Enumerable.Range(0, 50).Select(_ => string.Concat(draw())).Distinct().Order(StringComparer.Ordinal)];
}
