using Lumora.Engine.Scenes;
using Lumora.Services;
using Newtonsoft.Json.Linq;
using QzGamekit.v2;

namespace QzGamekit.v1;

/// <summary>Reads the map list and the maps' quizzes from the CDN. A failed exchange reads as an empty array.</summary>
public static class QzImgixGet
{
    public static string BASE_URL => QzKit.Settings.Services.CdnUrl;

    public static Task<JArray> Maps() => Read("/maps.json");

    public static Task<JArray> Quizzes(string map) => Read(QuizzesPath(map));

    /// <summary>The document as it came, or why none came, which differs from a map without sheets.</summary>
    public static Task<QzHttpGet.FileReply> QuizzesBytes(string map) => QzDownload.Fetch(BASE_URL + QuizzesPath(map));

    public static Task<JArray[]> Quizzes(string[] maps) => Task.WhenAll(maps.Select(Quizzes));

    private static string QuizzesPath(string map) => $"/quizzes/{Uri.EscapeDataString(map)}.json";

    private static async Task<JArray> Read(string path)
    {
        var text = await QzHttpGet.RequestOr(BASE_URL + path, "[]");

        // A large map takes many frames to parse.
        return await Stage.Current.Track(Task.Run(() => JsonText.ParseArray(text)));
    }
}
