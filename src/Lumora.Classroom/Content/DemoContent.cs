using Lumora.Classroom.Content.Pictures;
using Lumora.Classroom.Content.Topics;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Content;

/// <summary>
/// Everything the demo classroom publishes. It is the same on every run and safe to use from any thread;
/// every method returns a fresh copy.
/// </summary>
public sealed class DemoContent
{
    private readonly TopicMap[] _maps =
    [
        new(1, "tutorial", "วิธีการเล่น", Tutorial.Sheets),
        new(2, "topic", "การบวกและการลบ", () => Course.Sheets(seed: 2, AddingLessons.All())),
        new(3, "topic", "การคูณและการหาร", () => Course.Sheets(seed: 3, MultiplyingLessons.All())),
        new(4, "topic", "เศษส่วนและทศนิยม", () => Course.Sheets(seed: 4, FractionLessons.All())),
    ];

    private DemoContent()
    {
    }

    public static DemoContent Shared { get; } = new();

    /// <summary>The map list, served as maps.json.</summary>
    public JArray Maps() => new(_maps.Select(map => map.ToJson()));

    /// <summary>The quiz documents of a map, with pictures addressed under <paramref name="cdnUrl"/>.</summary>
    public JArray? Quizzes(string mapId, string cdnUrl) => _maps.FirstOrDefault(map => map.Id == mapId)?.Quizzes(cdnUrl.TrimEnd('/'));

    /// <summary>The PNG at a path such as "pictures/pie/3-8.png", drawn on demand.</summary>
    public byte[]? Picture(string pathUnderCdn) => Gallery.Draw(pathUnderCdn);

    /// <summary>The MP3 that a question's "audio" names.</summary>
    public byte[]? Clip(string storagePath) => ReadAloud.Clip(storagePath);

    /// <summary>The reply of "getAllAvatars".</summary>
    public JObject AvatarGroups() => AvatarCatalogue.Groups();

    /// <summary>The same avatars as entries of the content service.</summary>
    public JArray AvatarEntries() => AvatarCatalogue.Entries();
}
