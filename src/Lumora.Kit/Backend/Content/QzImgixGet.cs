using Lumora.Engine.Scenes;
using Lumora.Services;
using Newtonsoft.Json.Linq;
using QzGamekit.v2;

namespace QzGamekit.v1;

/// <summary>Reads the map list and the maps' quizzes from the CDN. A failed exchange reads as an empty array.</summary>
public static class QzImgixGet
{
    public static string BASE_URL => QzKit.Settings.Services.CdnUrl;

    public static async Task<JArray> Maps() => await Read("/maps.json") ?? [];

    public static async Task<JArray> Quizzes(string map) => await TryQuizzes(map) ?? [];

    /// <summary>Tells a failed exchange, which is null here, from a map without sheets.</summary>
    public static Task<JArray?> TryQuizzes(string map) => Read($"/quizzes/{Uri.EscapeDataString(map)}.json");

    public static Task<JArray[]> Quizzes(string[] maps) => Task.WhenAll(maps.Select(Quizzes));

    private static async Task<JArray?> Read(string path)
    {
        var text = await QzHttpGet.RequestOr(BASE_URL + path, "");

        // A large map takes many frames to parse.
        return text == "" ? null : await Stage.Current.Track(Task.Run(() => JsonText.ParseArray(text)));
    }
}
