/*
 * Reads the demo maps once and presents each question with its stored text split into answers and
 * choices. The content tests share the static Maps and All, so they must not change the JSON. A
 * question also keeps its sheet, which tells whether it is a tutorial and names it when a check
 * fails.
 */
using Lumora.Classroom.Content;
using Newtonsoft.Json.Linq;

namespace Lumora.Tests.Content;

/// <summary>A question of the demo content, read as the game reads it.</summary>
internal sealed class Published(JToken sheet, JToken json)
{
    public const string Cdn = "http://classroom.test/cdn";
    public const string Blank = "{___}";

    public static JArray[] Maps { get; } =
        [.. DemoContent.Shared.Maps().Select(map => DemoContent.Shared.Quizzes((string)map["_docId"]!, Cdn)!)];

    public static Published[] All { get; } =
        [.. Maps.SelectMany(map => map).SelectMany(sheet => sheet["questions"]!, (sheet, question) => new Published(sheet, question))];

    public string Kind => this["type"];

    public string Description => this["description"];

    public string[][] Answer => Rows(this["answer"]);

    public string[] Choices => Rows(this["choices"]).FirstOrDefault() ?? [];

    /// <summary>
    /// A question without a limit deals everything it has.
    /// </summary>
    public int Limit => (int?)json["limit"] ?? int.MaxValue;

    public bool IsTutorial => (string?)sheet["level"] == "tutorial";

    /// <summary>The items of an ordering question, in the right order.</summary>
    public string[] Ordered => Answer.FirstOrDefault() ?? Choices;

    public IEnumerable<string> Items => Answer.SelectMany(row => row).Concat(Choices);

    /// <summary>
    /// A missing key throws rather than giving null; use Has first where a member is optional.
    /// </summary>
    public string this[string key] => (string?)json[key] ?? throw new KeyNotFoundException(key);

    public static IEnumerable<Published> OfKind(params string[] kinds) => All.Where(question => kinds.Contains(question.Kind));

    public static bool IsPicture(string item) => item.StartsWith("http", StringComparison.Ordinal);

    public bool Has(string key) => json[key] is not null;

    public override string ToString() => $"{sheet["_docId"]} {json}";

    /// <summary>
    /// "a|b||c" gives the rows [a, b] and [c]. Empty text gives no rows at all, where Split alone
    /// would give one row with an empty item.
    /// </summary>
    private static string[][] Rows(string text) =>
        text.Length == 0 ? [] : [.. text.Split("||").Select(row => row.Split('|', StringSplitOptions.TrimEntries))];
}
