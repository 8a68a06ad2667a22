namespace Lumora.Engine.Text;

/// <summary>Finds the words in Thai, which is written without spaces: the reading with the fewest unknown letters and words.</summary>
internal static class ThaiWords
{
    // After "ที่" the dictionary reads this as "ที่มา กก ว่า", and maths questions say it all the time.
    private const string MoreThan = "มากกว่า";

    // An unknown letter counts as this many words.
    private const int UnknownCost = 4;

    private static readonly TextCache<int[]> Cache = new(Find);

    /// <summary>The index at which each word but the first starts.</summary>
    public static int[] Starts(string letters) => Cache[letters];

    private static int[] Find(string letters)
    {
        // The best reading of the rest from each letter on, and the length of its first word: 0 for an unknown letter.
        var best = new (int Cost, int Length)[letters.Length + 1];
        for (var at = letters.Length - 1; at >= 0; at--)
        {
            best[at] = (best[at + 1].Cost + UnknownCost, 0);
            foreach (var length in ThaiDictionary.WordsAtStartOf(letters.AsSpan(at)))
            {
                if (best[at + length].Cost < best[at].Cost && MayPart(letters, at) && MayPart(letters, at + length))
                    best[at] = (best[at + length].Cost + 1, length);
            }
        }

        // Unknown letters stay with the word before them.
        var starts = new List<int>();
        for (var at = 0; at < letters.Length; at += Math.Max(1, best[at].Length))
        {
            if (at > 0 && best[at].Length > 0 && !IsInside(MoreThan, letters, at))
                starts.Add(at);
        }
        return [.. starts];
    }

    /// <summary>Not between a consonant and a vowel or mark that belongs to it, nor before a letter that is marked silent.</summary>
    private static bool MayPart(string letters, int at) =>
        at == 0 || at == letters.Length
        || (!Thai.Leads(letters[at - 1]) && letters[at - 1] != '\u0E31'
            && letters[at] is not ((>= 'ะ' and <= '\u0E3A') or (>= '\u0E47' and <= '\u0E4E'))
            && letters.AsSpan(at) is not [_, '\u0E4C', ..]);

    private static bool IsInside(string word, string letters, int at)
    {
        for (var before = 1; before < word.Length && before <= at; before++)
        {
            if (letters.AsSpan(at - before).StartsWith(word))
                return true;
        }
        return false;
    }
}
