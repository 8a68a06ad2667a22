namespace Lumora.Classroom.Content.Questions;

/// <summary>Hands out problems of one drill, singly or in the sets that sorting and matching need.</summary>
internal sealed class Deal(Drill drill, Dice dice)
{
    private const int Sample = 40;

    public Dice Dice => dice;

    public Problem One()
    {
        while (true)
        {
            if (drill(dice) is { Answer.IsTidy: true } problem)
                return problem;
        }
    }

    /// <summary>Groups of different terms that come to the same answer, in no order; none when the drill has too few.</summary>
    public Problem[][]? Groups(int count) => FirstOf(ByValue(Terms()), count);

    /// <summary>Terms of different values, in no order.</summary>
    public Problem[]? Different(int count) => Groups(count)?.Select(group => group[0]).ToArray();

    /// <summary>Terms of different values, the least first.</summary>
    public Problem[]? Rising(int count) => Comparable(count)?.Select(group => group[0]).OrderBy(problem => problem.Answer.Value).ToArray();

    /// <summary>Two terms, now and then worth the same.</summary>
    public (Problem Left, Problem Right)? Couple() => Comparable(2) switch
    {
        [[var left, var right, ..], _] when dice.OneIn(2) => (left, right),
        [[var left, ..], [var right, ..]] => (left, right),
        _ => null,
    };

    /// <summary>A value keeps the denominator it first came with: telling 2/4 from 1/2 is a lesson of its own.</summary>
    private static Problem[][] ByValue(IEnumerable<Problem> problems) =>
        [.. problems.GroupBy(problem => problem.Answer, (_, same) => same.ToArray()).DistinctBy(group => group[0].Answer.Value)];

    private static Problem[][]? FirstOf(Problem[][] groups, int count) => groups.Length < count ? null : groups[..count];

    /// <summary>Groups of one denominator, since unlike fractions are too hard to weigh by eye.</summary>
    private Problem[][]? Comparable(int count) => Terms()
        .GroupBy(problem => problem.Answer.Bottom, (_, alike) => FirstOf(ByValue(alike), count))
        .FirstOrDefault(groups => groups is not null);

    private IEnumerable<Problem> Terms() =>
        Enumerable.Range(0, Sample).Select(_ => One()).TakeWhile(problem => problem.Term.Length > 0).DistinctBy(problem => problem.Term);
}
