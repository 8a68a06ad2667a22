using System.Globalization;
using System.Text;

namespace Lumora.Services;

/// <summary>Shows a text that the program did not write, such as a path, inside one line of its own words.</summary>
public static class OneLine
{
    /// <summary>
    /// Each character that would break the line or steer the terminal is written as its escape: \n, \r and \t, the
    /// others as \u and four hexadecimal digits. Everything else stays as it is, backslashes too, so a Windows path
    /// reads as usual.
    /// </summary>
    public static string Escape(string text)
    {
        if (!text.Any(IsEscaped))
            return text;

        var shown = new StringBuilder(text.Length + 8);
        foreach (var unit in text)
        {
            _ = unit switch
            {
                '\n' => shown.Append(@"\n"),
                '\r' => shown.Append(@"\r"),
                '\t' => shown.Append(@"\t"),
                _ when IsEscaped(unit) => shown.Append(CultureInfo.InvariantCulture, $@"\u{(int)unit:X4}"),
                _ => shown.Append(unit),
            };
        }

        return shown.ToString();
    }

    // The line and paragraph separators are no control characters, but they break a line as a line feed does.
    private static bool IsEscaped(char unit) => char.IsControl(unit) || unit is '\u2028' or '\u2029';
}
