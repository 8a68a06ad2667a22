using Newtonsoft.Json.Linq;

namespace QzGamekit;

/// <summary>Finds the picture addresses in quizzes and rewards, and fetches those of a quiz that are not cached yet.</summary>
public static class QzContent
{
    /// <summary>The addresses among the items of a list text.</summary>
    /// <param name="ignoredDownloaded">True takes them all, false only those missing from the cache.</param>
    public static List<string> GetURLs(string? text, bool ignoredDownloaded) =>
        ignoredDownloaded ? [.. AddressesIn(text)] : GetURLList(text, isDownloaded: false);

    public static List<string> GetURLList(string? text, bool isDownloaded) =>
        [.. AddressesIn(text).Where(url => QzBytes.Has(url) == isDownloaded)];

    /// <summary>The picture addresses of a rewards record, each once. A reward without a picture is passed over.</summary>
    public static List<string> GetRewardURLs(JToken rewards)
    {
        return [.. PicturesOf("shop").Union(PicturesOf("stock"))];

        IEnumerable<string> PicturesOf(string list) => ((rewards as JObject)?[list] as JArray ?? [])
            .Select(reward => ((reward as JObject)?["image"] as JValue)?.Value)
            .OfType<string>()
            .Where(url => url != "");
    }

    /// <summary>A quiz's picture addresses, cached or not, once for each use. What a question lacks counts as empty.</summary>
    public static IEnumerable<string> GetQuizURLs(JToken quiz) =>
        (quiz["questions"] as JArray ?? []).SelectMany(question => PicturesOf(member => TextOf(question, member) ?? ""));

    /// <summary>Calls back once every missing picture of the quiz has been tried; at once when none is missing.</summary>
    /// <param name="ignoreError">Also calls back when the download could not run at all.</param>
    public static void GetFiles(JToken quiz, Action onSuccess, bool ignoreError)
    {
        var missing = (quiz["questions"] ?? throw Lacking("questions"))
            .SelectMany(question => PicturesOf(member => TextOf(question, member) ?? throw Lacking(member)))
            .Where(url => !QzBytes.Has(url))
            .ToList();
        if (missing.Count == 0)
            onSuccess();
        else
            QzDownload.GetFiles(missing, onSuccess, ignoreError ? onSuccess : () => QzLog.Log("Error"));
    }

    private static IEnumerable<string> PicturesOf(Func<string, string> member) =>
        new[] { member("image"), member("hintImage") }.Where(IsAddress)
            .Concat(AddressesIn(member("answer"))).Concat(AddressesIn(member("choices")));

    // Splitting on "|" also splits the groups, whose "||" leaves only an empty item.
    private static IEnumerable<string> AddressesIn(string? text) =>
        (text ?? "").Split('|', StringSplitOptions.TrimEntries).Where(IsAddress);

    private static bool IsAddress(string item) => item.StartsWith("http", StringComparison.Ordinal);

    private static string? TextOf(JToken question, string member) =>
        (question as JObject)?[member] is JValue value ? (string?)value ?? "" : null;

    private static InvalidDataException Lacking(string member) => new($"The quiz lacks a \"{member}\".");
}
