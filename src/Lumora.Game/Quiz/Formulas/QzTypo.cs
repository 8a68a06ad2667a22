/*
 * Adjust makes three passes of plain replacements, one for each kind of neighbour, and wraps the
 * tone mark in a superscript command. A wrapped mark stands between "]" and "}", so no later pass
 * matches it again.
 */
namespace QzGamekit;

/// <summary>Marks the Thai tone marks that must stand clear of an upper vowel or a tall consonant, as superscripts.</summary>
public static class QzTypo
{
    private const string SCALE = @"\size[1.0]";

    private static readonly char[] SALA_BEFORE = ['\u0E34', '\u0E35', '\u0E36', '\u0E37', '\u0E47', '\u0E31'];
    private static readonly char[] SALA_AFTER = ['\u0E33'];
    private static readonly char[] MAIs = ['\u0E48', '\u0E49', '\u0E4A', '\u0E4B', '\u0E4C'];
    private static readonly char[] LONG_TAILS = ['ป', 'ฝ', 'ฟ'];

    public static string Adjust(string text)
    {
        // The mark is typed after these vowels but written before them, so the pair changes
        // places; in the other two passes the order stays.
        foreach (var (vowel, mark) in WithEachMark(SALA_BEFORE))
            text = text.Replace($"{vowel}{mark}", Raised(mark) + vowel);

        foreach (var (vowel, mark) in WithEachMark(SALA_AFTER))
            text = text.Replace($"{mark}{vowel}", Raised(mark) + vowel);

        foreach (var (consonant, mark) in WithEachMark(LONG_TAILS))
            text = text.Replace($"{consonant}{mark}", consonant + Raised(mark));

        return text;
    }

    private static IEnumerable<(char, char)> WithEachMark(char[] letters) =>
        letters.SelectMany(_ => MAIs, (letter, mark) => (letter, mark));

    private static string Raised(char mark) => "^{" + SCALE + mark + "}";
}
