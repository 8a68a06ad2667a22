using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Content;

/// <summary>One map. Its sheets are generated when first asked for and kept as records, which are far smaller than JSON trees.</summary>
internal sealed class TopicMap(int number, string type, string title, Func<IEnumerable<Sheet>> generate)
{
    private readonly Lazy<Sheet[]> _sheets = new(() => [.. generate()]);

    public string Id { get; } = $"M-{number:D4}";

    public JObject ToJson() => new()
    {
        ["_docId"] = Id,
        ["id"] = $"{number:D4}",
        ["title"] = title,
        ["type"] = type,
        ["order"] = number,
        ["hidden"] = false,
    };

    public JArray Quizzes(string cdnUrl) => new(_sheets.Value.Select((sheet, index) => sheet.ToJson(number, index + 1, cdnUrl)));
}
