namespace Lumora.Sounds;

/// <summary>
/// Numbered notation, one sign a step: 1 to 7 are the major scale, each ' after a number is an octave up and each comma
/// an octave down, - holds the note before, a full stop rests, and | only marks the bar for the reader.
/// </summary>
internal static class Notation
{
    private static readonly int[] Semitones = [0, 2, 4, 5, 7, 9, 11];

    public static List<(int Start, int Steps, double Ratio)> Read(string tune)
    {
        var signs = tune.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        return
        [
            .. signs.Index()
                .Where(sign => char.IsAsciiDigit(sign.Item[0]))
                .Select(note => (note.Index, 1 + signs.Skip(note.Index + 1).TakeWhile(sign => sign == "-").Count(), Ratio(note.Item))),
        ];
    }

    /// <summary>A note's pitch over the tonic's.</summary>
    public static double Ratio(string note) =>
        Math.Pow(2, Semitones[note[0] - '1'] / 12.0 + note.Count(mark => mark == '\'') - note.Count(mark => mark == ','));
}
