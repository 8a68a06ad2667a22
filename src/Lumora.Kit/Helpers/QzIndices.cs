using System.Globalization;
using Lumora.Engine.Scenes;
using Newtonsoft.Json.Linq;

namespace QzGamekit;

/// <summary>Shuffles indices, and draws the questions for one play of a quiz.</summary>
public static class QzIndices
{
    public static int[] Create(int length, bool shuffle) => Create(length, 0, shuffle);

    public static int[] Shuffle(int length) => Create(length, 0, shuffle: true);

    /// <summary>Consecutive indices. When shuffled, none of them keeps its place.</summary>
    public static int[] Create(int length, int startIndex, bool shuffle)
    {
        var indices = Enumerable.Range(startIndex, Math.Max(length, 0)).ToArray();
        for (var i = length - 1; shuffle && i > 0; i--)
        {
            var other = Stage.Current.Random.Next(i);
            (indices[i], indices[other]) = (indices[other], indices[i]);
        }

        return indices;
    }

    /// <summary>
    /// The positions of the questions to play, in order. A question numbered "1", "2", … belongs to that slot, and the
    /// "Random" ones fill the slots left over.
    /// </summary>
    /// <param name="filled">Lets the questions that lost their slot to a sibling fill what is still empty.</param>
    public static int[] CreateFromQuiz(JToken quiz, bool filled)
    {
        var orders = Member(quiz, "questions").Select(question => (string?)Member(question, "order")).ToList();
        var limit = (int)Member(quiz, "limit");
        ArgumentOutOfRangeException.ThrowIfNegative(limit);

        List<int> Ordered(string order) => [.. Enumerable.Range(0, orders.Count).Where(position => orders[position] == order)];

        var slots = new int?[Math.Min(limit, orders.Count)];
        var spares = new List<int>();
        for (var slot = 0; slot < slots.Length; slot++)
        {
            var candidates = Ordered((slot + 1).ToString(CultureInfo.InvariantCulture));
            slots[slot] = Take(candidates);
            spares.AddRange(candidates);
        }

        var pool = Ordered("Random");
        for (var slot = 0; slot < slots.Length; slot++)
            slots[slot] ??= Take(pool) ?? (filled ? Take(spares) : null);

        return [.. slots.OfType<int>()];
    }

    private static int? Take(List<int> positions)
    {
        if (positions.Count == 0)
            return null;

        var index = positions.Count == 1 ? 0 : Stage.Current.Random.Next(positions.Count);
        var position = positions[index];
        positions.RemoveAt(index);
        return position;
    }

    private static JToken Member(JToken owner, string name) =>
        owner[name] ?? throw new InvalidDataException($"The quiz lacks a \"{name}\".");
}
