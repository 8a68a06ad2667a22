using System.Buffers.Binary;
using System.Globalization;
using ICU4N.Util;

namespace Lumora.Engine.Text;

/// <summary>
/// ICU's list of Thai words. It is read directly, because ICU4N's break iterator first loads every locale there is,
/// which holds up the first picture and stays in memory.
/// </summary>
internal static class ThaiDictionary
{
    // The trie holds each letter as its distance from the start of the Thai block.
    private const char BlockStart = '\u0E00';

    private static readonly Lazy<byte[]> Trie = new(Read);

    /// <summary>The lengths of the words that Thai letters begin with, shortest first.</summary>
    public static List<int> WordsAtStartOf(ReadOnlySpan<char> letters)
    {
        var (trie, lengths) = (new BytesTrie(Trie.Value, 0), new List<int>());
        for (var i = 0; i < letters.Length && trie.Next(letters[i] - BlockStart) is var found and not Result.NoMatch; i++)
        {
            if (found.HasValue())
                lengths.Add(i + 1);
        }
        return lengths;
    }

    private static byte[] Read()
    {
        using var stream = typeof(BytesTrie).Assembly.GetSatelliteAssembly(CultureInfo.InvariantCulture)
            .GetManifestResourceStream("data.brkitr.thaidict.dict")!;
        var file = new byte[stream.Length];
        stream.ReadExactly(file);

        // The header and the index after it each begin with their own length.
        var index = file.AsSpan(BinaryPrimitives.ReadUInt16BigEndian(file));
        return index[BinaryPrimitives.ReadInt32BigEndian(index)..].ToArray();
    }
}
