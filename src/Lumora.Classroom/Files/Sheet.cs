/*
 * Reduces the quiz JSON of a map to the few facts that the rules use, sorted by order.
 */
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Files;

/// <summary>What the class's rules need to know of one level of a map.</summary>
internal sealed record Sheet(string Id, string Map, int Order, string Level, bool IsDuel, bool IsPreTest, bool IsPostTest)
{
    /// <summary>
    /// Null quizzes give an empty list. The sort is stable, so sheets with equal order keep their
    /// place in the array.
    /// </summary>
    public static IReadOnlyList<Sheet> ListOf(string map, JArray? quizzes) =>
        [.. (quizzes ?? []).Select(quiz => Read(map, quiz)).OrderBy(sheet => sheet.Order)];

    private static Sheet Read(string map, JToken quiz)
    {
        // Hyphens, spaces and case are dropped before comparing, so "Pre-Test" and "pre test" both
        // become "pretest".
        var title = string.Concat(((string?)quiz["title"] ?? "").Where(letter => letter is not ('-' or ' '))).ToLowerInvariant();
        return new Sheet(
            (string?)quiz["_docId"] ?? "",
            map,
            (int?)quiz["order"] ?? 0,
            (string?)quiz["level"] ?? "",
            IsDuel: (string?)quiz["type"] == "boss" || (string?)quiz["id"] is "pre" or "post" or "fight",
            IsPreTest: title == "pretest",
            IsPostTest: title == "posttest");
    }
}
