using Lumora.Classroom.Content.Questions;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Content;

/// <summary>One level of a map: a pool of questions, of which a play draws <paramref name="Limit"/>.</summary>
internal sealed record Sheet(string Title, string Level, int Limit, IReadOnlyList<Question> Questions)
{
    public bool IsDuel { get; init; }

    /// <summary>"pre" or "post" for the two tests.</summary>
    public string? Stage { get; init; }

    public JObject ToJson(int map, int order, string cdnUrl) => new()
    {
        ["_docId"] = $"Q-{map:D4}-{order:D6}",
        ["id"] = Stage ?? $"{order}",
        ["map"] = map,
        ["order"] = order,
        ["level"] = Level,

        // The game knows a test by its English title.
        ["title"] = Stage switch { "pre" => "Pre-test", "post" => "Post-test", _ => Title },
        ["description"] = Title,
        ["type"] = IsDuel ? "boss" : "quiz",
        ["why"] = Title,
        ["limit"] = Limit,
        ["questions"] = new JArray(Questions.Select(question => question.ToJson(cdnUrl))),
    };
}
