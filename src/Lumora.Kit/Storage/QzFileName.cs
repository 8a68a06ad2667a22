using System.Globalization;
using System.Text;

namespace QzGamekit;

/// <summary>Makes an id from outside safe as part of a file name. Ordinary ids stay as they are.</summary>
internal static class QzFileName
{
    public static string Escape(string id)
    {
        if (!id.Any(NeedsEscape))
            return id;

        var name = new StringBuilder();
        foreach (var character in id)
        {
            if (NeedsEscape(character))
                name.Append(CultureInfo.InvariantCulture, $"%{(int)character:X2}");
            else
                name.Append(character);
        }

        return name.ToString();
    }

    private static bool NeedsEscape(char character) =>
        character is < ' ' or '/' or '\\' or ':' or '?' or '*' or '"' or '<' or '>' or '|' or '%';
}
