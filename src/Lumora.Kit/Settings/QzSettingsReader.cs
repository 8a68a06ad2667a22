/*
 * Turns raw configuration texts into checked values, or throws an exception that gives the key and
 * the broken rule but not the value. IsSet counts a blank text as missing, and the stricter
 * readers fetch through Text, so absence is reported before form is judged.
 */
using Microsoft.Extensions.Configuration;

namespace QzGamekit;

/// <summary>Reads single settings and refuses the malformed ones by name.</summary>
internal sealed class QzSettingsReader(IConfiguration configuration)
{
    public bool IsSet(string key) => !string.IsNullOrWhiteSpace(configuration[key]);

    public string Text(string key) => IsSet(key) ? configuration[key]! : throw Refuse(key, "is missing");

    public string Characters(string key, int length, Func<char, bool> isAllowed, string kind)
    {
        var text = Text(key);
        return text.Length == length && text.All(isAllowed) ? text : throw Refuse(key, $"must be {length} {kind}");
    }

    public bool Flag(string key, bool fallback)
    {
        // The fallback serves a missing flag only; a malformed one such as "yes" is refused.
        if (!IsSet(key))
            return fallback;

        return bool.TryParse(Text(key), out var flag) ? flag : throw Refuse(key, "must be true or false");
    }

    /// <summary>
    /// A relative path is resolved against the working directory.
    /// </summary>
    public string? Folder(string key) => IsSet(key) ? Path.GetFullPath(Text(key)) : null;

    /// <summary>An array in the file, or one comma-separated text on the command line.</summary>
    public string[] List(string key)
    {
        // An array has children but no text of its own, so IsSet is false for it. "a, b" gives two
        // ids, while "a,,b" keeps an empty entry and is refused below.
        var items = IsSet(key)
            ? Text(key).Split(',', StringSplitOptions.TrimEntries)
            : [.. configuration.GetSection(key).GetChildren().Select(item => item.Value ?? "")];
        return items.Length > 0 && !items.Contains("") ? items : throw Refuse(key, "must be a list of ids");
    }

    public string Url(string key)
    {
        var text = Text(key).Trim();
        if (!Uri.TryCreate(text.Replace("{region}", "region"), UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https"))
            throw Refuse(key, "must be a web address");

        return url.Scheme == "https" || url.IsLoopback ? text : throw Refuse(key, "must use https, except on this computer");
    }

    /// <summary>An address that paths are appended to.</summary>
    public string ServiceUrl(string key)
    {
        // Callers append paths that begin with a slash, which a trailing one would double.
        var url = Url(key).TrimEnd('/');

        // Everything after a "#" is the fragment, whatever "?" it holds.
        if (url.Contains('#', StringComparison.Ordinal))
            throw Refuse(key, "must be an address without a fragment (#)");
        return url.Contains('?', StringComparison.Ordinal) ? throw Refuse(key, "must be an address without a query (?)") : url;
    }

    private static QzSettingsException Refuse(string key, string reason) => new($"The setting {key} {reason}.");
}
