using System.Collections.Concurrent;
using Lumora.Classroom.Content;
using Lumora.Services;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Files;

/// <summary>The content on the CDN: the files that the teacher has published in a folder, and the demo's for the rest.</summary>
internal sealed class Library(string folder)
{
    private static readonly ConcurrentDictionary<string, IReadOnlyList<Sheet>> DemoSheets = new();

    public static IReadOnlyList<Sheet> DemoSheetsOf(string map) =>
        DemoSheets.GetOrAdd(map, id => Sheet.ListOf(id, DemoContent.Shared.Quizzes(id, cdnUrl: "")));

    /// <summary>The published file at a path under the CDN, or null when there is none inside the folder.</summary>
    public string? Published(string path)
    {
        var root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        var file = path.Contains('\0') ? "" : Path.GetFullPath(path, root);
        return file.StartsWith(root, StringComparison.Ordinal) && File.Exists(file) ? file : null;
    }

    public IEnumerable<string> MapIds() =>
        (ReadPublished("maps.json") ?? DemoContent.Shared.Maps()).Select(map => (string?)map["_docId"] ?? "");

    public JArray? Quizzes(string map, string cdnUrl) =>
        ReadPublished($"quizzes/{map}.json") ?? DemoContent.Shared.Quizzes(map, cdnUrl);

    /// <summary>A map's sheets in order; none for a map that is not on the list.</summary>
    public IReadOnlyList<Sheet> SheetsOf(string map) =>
        !MapIds().Contains(map) ? []
        : ReadPublished($"quizzes/{map}.json") is { } quizzes ? Sheet.ListOf(map, quizzes)
        : DemoSheetsOf(map);

    private JArray? ReadPublished(string path) => Published(path) is { } file ? JsonText.ParseArray(File.ReadAllText(file)) : null;
}
