using System.Text.RegularExpressions;

namespace QzGamekit;

/// <summary>Takes tokens and PINs out of a text that is about to be shown or reported.</summary>
internal static partial class QzTokenMask
{
    private const string Mask = "***";

    public static string Apply(string text)
    {
        text = InPinRecord().Replace(InRecord().Replace(InAddress().Replace(text, Mask), Mask), Mask);
        if (!QzKit.IsStarted)
            return text;

        var secrets = QzKit.Settings.Secrets;
        return text.Replace(secrets.AccessToken, Mask).Replace(secrets.ContentToken, Mask);
    }

    [GeneratedRegex("""(?<=[?&](?:\w*token|auth)=)[^&\s,"\\]+""", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex InAddress();

    // The quotes may be escaped: replies hold JSON inside a text.
    [GeneratedRegex("""(?<="(?:\w*tokens?|pin)\\*"\s*:\s*\\*")[^"\\]+""", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex InRecord();

    // A PIN also travels as a number, and as the "value" of the database's record.
    [GeneratedRegex("""\d(?<="pin\\*"\s*:\s*(?:\{[^}]{0,200}"value\\*"\s*:\s*\\*"?)?\d)\d*""", RegexOptions.CultureInvariant)]
    private static partial Regex InPinRecord();
}
