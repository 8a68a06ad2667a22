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

    /// <summary>Groups of different terms that are worth the same, in no order; none when the drill has too few.</summary>
    public Problem[][]? Groups(int count)
    {
        if (One().Term.Length == 0)
            return null;

        var groups = Enumerable.Range(0, Sample).Select(_ => One())
            .DistinctBy(problem => problem.Term)
            .GroupBy(problem => problem.Answer.Value, (_, group) => group.OrderBy(problem => problem.Answer.Bottom).ToArray())
            .ToArray();
        return groups.Length < count ? null : groups[..count];
    }

    /// <summary>Terms of different values, the least first; none when the drill has too few.</summary>
    public Problem[]? Rising(int count) => Groups(count)?.Select(group => group[0]).OrderBy(problem => problem.Answer.Value).ToArray();

    /// <summary>Two terms, worth the same about one time in three.</summary>
    public (Problem Left, Problem Right)? Couple() => Groups(2) switch
    {
        [[var left, var right, ..], _] when left.Written != right.Written && dice.OneIn(2) => (left, right),
        [[var left, ..], [var right, ..]] => (left, right),
        _ => null,
    };
}
