using ICU4N.Globalization;
using ICU4N.Text;

namespace Lumora.Engine.Text;

/// <summary>Finds the words in Thai, which is written without spaces. The first use loads a large dictionary.</summary>
internal static class ThaiWords
{
    // After "ที่" the dictionary reads this as "ที่มา กก ว่า", and maths questions say it all the time.
    private const string MoreThan = "มากกว่า";

    private static readonly Lazy<BreakIterator> Breaker = new(() => BreakIterator.GetLineInstance(new UCultureInfo("th")));
    private static readonly TextCache<int[]> Cache = new(Find);

    /// <summary>The index at which each word but the first starts.</summary>
    public static int[] Starts(string letters) => Cache[letters];

    private static int[] Find(string letters)
    {
        var starts = new List<int>();
        var breaker = Breaker.Value;
        lock (breaker)
        {
            breaker.SetText(letters);
            for (var at = breaker.Next(); at != BreakIterator.Done && at < letters.Length; at = breaker.Next())
                starts.Add(at);
        }

        return [.. starts.Where(at => !IsInside(MoreThan, letters, at))];
    }

    private static bool IsInside(string word, string letters, int at) =>
        Enumerable.Range(1, word.Length - 1).Any(before => before <= at && letters.AsSpan(at - before).StartsWith(word));
}
