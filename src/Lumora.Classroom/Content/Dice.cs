namespace Lumora.Classroom.Content;

/// <summary>Seeded chance, so that the content is the same on every run.</summary>
internal sealed class Dice(int seed)
{
    private readonly Random _random = new(seed);

    /// <summary>Both ends are included.</summary>
    public int Between(int least, int most) => _random.Next(least, most + 1);

    public bool OneIn(int count) => _random.Next(count) == 0;

    public T Pick<T>(params IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    public T[] Shuffle<T>(IEnumerable<T> items)
    {
        var shuffled = items.ToArray();
        _random.Shuffle(shuffled);
        return shuffled;
    }

    /// <summary>Different numbers in no order; both ends are included.</summary>
    public int[] Several(int count, int least, int most) => Shuffle(Enumerable.Range(least, most - least + 1))[..count];
}
