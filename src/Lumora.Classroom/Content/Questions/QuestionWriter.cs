/*
 * Rolls drills into deals and offers each deal to the modes of a kind until the pool is full or
 * its tries run out. Ask returns null when no mode fits, and a question whose Why is already in
 * the pool is dropped. The turn counters outlive a call, so the next pool carries on the rotation.
 */
namespace Lumora.Classroom.Content.Questions;

/// <summary>Fills a map's pools. Kinds, modes and drills take turns, so that a pool is varied and a map uses every mode.</summary>
internal sealed class QuestionWriter(Dice dice)
{
    private const int Tries = 60;

    private readonly Dictionary<string, int> _modeTurns = [];
    private int _kindTurn;

    public List<Question> Write(Drill[] drills, IReadOnlyList<string> kinds, int count)
    {
        var pool = new List<Question>();
        var turns = dice.Shuffle(drills);
        for (var attempt = 0; pool.Count < count; attempt++)
        {
            if (attempt == count * Tries)
                throw new InvalidOperationException($"These drills do not make {count} questions of {string.Join(", ", kinds)}.");

            // The drill index grows with each question kept and again after every count attempts,
            // so a drill that yields only repeats cannot hold up the pool.
            var question = Ask(kinds[_kindTurn++ % kinds.Count], new Deal(turns[(pool.Count + attempt / count) % turns.Length], dice));
            if (question is not null && pool.All(other => other.Why != question.Why))
                pool.Add(question);
        }

        return pool;
    }

    public IEnumerable<Question> Write(Puzzle[] puzzles) => puzzles.Select(puzzle => puzzle(dice));

    private Question? Ask(string kind, Deal deal)
    {
        var modes = Kinds.Modes(kind);
        // Select is lazy, so a turn is spent only on a mode that is tried, and each mode is tried
        // at most once.
        return modes.Select(_ => modes[NextTurn(kind) % modes.Length](deal)).FirstOrDefault(question => question is not null);
    }

    private int NextTurn(string kind) => (_modeTurns[kind] = _modeTurns.GetValueOrDefault(kind) + 1) - 1;
}
