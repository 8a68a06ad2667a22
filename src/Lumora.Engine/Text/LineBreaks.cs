using System.Globalization;

namespace Lumora.Engine.Text;

/// <summary>Splits a paragraph into lines: between words where it can, and never between a letter and its marks.</summary>
internal static class LineBreaks
{
    /// <summary>Lets a text fit the very width it was measured to have, whatever rounding did to that.</summary>
    public const float Tolerance = 0.01f;

    private const string Openers = "([{“‘";
    private const string Closers = ")]}”’,.!?:;%";
    private const string Joints = "+-−–×÷=<>/";

    /// <param name="offsets">Where each character starts, and lastly where the text ends.</param>
    /// <param name="splitsWord">Whether some word was too long for a line.</param>
    /// <returns>The lines, without the spaces at which they were broken.</returns>
    public static List<(int Start, int End)> Wrap(string text, float[] offsets, float width, out bool splitsWord)
    {
        splitsWord = false;
        if (offsets[^1] <= width)
            return [(0, text.Length)];

        var wordStarts = WordStarts(text);
        var lines = new List<(int, int)>();
        for (var start = 0; start < text.Length;)
        {
            var next = Reach(text, offsets, start, width);
            while (next < text.Length && text[next] == ' ')
                next++;

            if (next < text.Length)
            {
                var word = Last(start, next, i => wordStarts[i]);
                splitsWord |= word is null;
                next = word ?? Last(start, next, i => Joints.Contains(text[i - 1]) && MayStartLine(text, i))
                    ?? Last(start, next, i => MayStartLine(text, i))
                    ?? next;
            }

            lines.Add((start, start + text.AsSpan(start..next).TrimEnd(' ').Length));
            start = next;
        }

        return lines.Count > 0 ? lines : [(0, 0)];
    }

    /// <summary>The end of the whole letters from <paramref name="start"/> that fit a width; at least one is taken.</summary>
    public static int Reach(string text, float[] offsets, int start, float width)
    {
        var end = NextCluster(text, start);
        while (end < text.Length && offsets[NextCluster(text, end)] - offsets[start] <= width)
            end = NextCluster(text, end);

        return end;
    }

    /// <summary>Whether a letter starts here, rather than a mark or the second half of a character.</summary>
    public static bool StartsCluster(string text, int index) =>
        index <= 0 || index >= text.Length || (text[index] != Thai.SaraAm && !char.IsLowSurrogate(text[index])
            && char.GetUnicodeCategory(text[index]) != UnicodeCategory.NonSpacingMark);

    public static int NextCluster(string text, int index)
    {
        do
            index++;
        while (!StartsCluster(text, index));

        return Math.Min(index, text.Length);
    }

    public static int PreviousCluster(string text, int index)
    {
        do
            index--;
        while (!StartsCluster(text, index));

        return Math.Max(index, 0);
    }

    private static bool[] WordStarts(string text)
    {
        var starts = new bool[text.Length];
        for (var i = 1; i < text.Length; i++)
        {
            var (before, here) = (text[i - 1], text[i]);
            var changesScript = Thai.IsLetter(before)
                ? char.IsLetterOrDigit(here) && !Thai.IsLetter(here) || Openers.Contains(here)
                : Thai.IsLetter(here) && (char.IsLetterOrDigit(before) || before == ')');
            starts[i] = before is ' ' or '\t' or '\u200B' || changesScript;
        }

        for (var start = 0; start < text.Length; start++)
        {
            var end = start;
            while (end < text.Length && Thai.IsLetter(text[end]))
                end++;

            foreach (var word in end > start ? ThaiWords.Starts(text[start..end]) : [])
                starts[start + word] = true;

            start = end;
        }

        for (var i = 1; i < text.Length; i++)
            starts[i] &= MayStartLine(text, i);

        return starts;
    }

    private static bool MayStartLine(string text, int index) =>
        text[index] != ' ' && StartsCluster(text, index) && !Thai.Follows(text[index]) && !Closers.Contains(text[index])
        && !Thai.Leads(text[index - 1]) && !Openers.Contains(text[index - 1]);

    private static int? Last(int after, int upTo, Func<int, bool> isBreak)
    {
        for (var i = upTo; i > after; i--)
        {
            if (isBreak(i))
                return i;
        }

        return null;
    }
}
