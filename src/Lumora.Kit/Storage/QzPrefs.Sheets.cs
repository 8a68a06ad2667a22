using Lumora.Services;
using Newtonsoft.Json.Linq;

namespace QzGamekit;

// A map's sheets, and the pupil's results on them.
public static partial class QzPrefs
{
    private const string OUTLINE = "outline";

    public static bool HasCursorMapSheet(string? map) => Store.Has(CursorSheetPrefix + map);
    public static string GetCursorMapSheet(string? map) => Store.GetText(CursorSheetPrefix + map);
    public static void SetCursorMapSheet(string? map, string? sheet) => Store.SetText(CursorSheetPrefix + map, sheet);

    public static JObject? GetQuiz() => QzJson.ReadObject(QUIZ);
    public static void SetQuiz(JToken quiz) => SetJson(QUIZ, quiz);

    public static bool HasMapPre(string? id) => Store.Has(CONTENTFUL_MAP_PRE + id);
    public static JObject? GetMapPre(string? id) => QzJson.ReadObject(CONTENTFUL_MAP_PRE + id);
    public static void SetMapPre(string? id, JToken? quiz) => SetOrDeleteJson(CONTENTFUL_MAP_PRE + id, quiz);

    public static bool HasMapPost(string? id) => Store.Has(CONTENTFUL_MAP_POST + id);
    public static JObject? GetMapPost(string? id) => QzJson.ReadObject(CONTENTFUL_MAP_POST + id);
    public static void SetMapPost(string? id, JToken? quiz) => SetOrDeleteJson(CONTENTFUL_MAP_POST + id, quiz);

    public static bool HasMapFight(string? id) => Store.Has(CONTENTFUL_MAP_FIGHT + id);
    public static JObject? GetMapFight(string? id) => QzJson.ReadObject(CONTENTFUL_MAP_FIGHT + id);
    public static void SetMapFight(string? id, JToken? quiz) => SetOrDeleteJson(CONTENTFUL_MAP_FIGHT + id, quiz);

    public static bool HasMapSections(string? id) => Store.Has(CONTENTFUL_MAP_SECTIONS + id);
    public static void SetMapSections(string? id, JToken sections) => SetJson(CONTENTFUL_MAP_SECTIONS + id, sections);

    /// <summary>Takes away the presence flag, so that the map is fetched anew. Until then its file can still be played.</summary>
    public static void ExpireMapSections(string? id) => Store.Delete(CONTENTFUL_MAP_SECTIONS + id);

    /// <summary>Stores the UTF-8 text of a large map's sections while the frames go on, and has its outline ready.</summary>
    public static async Task SetMapSectionsAsync(string id, ArraySegment<byte> sections, CancellationToken stop)
    {
        await QzJson.WriteAsync(CONTENTFUL_MAP_SECTIONS + id, sections, OUTLINE, QzSectionsText.WithoutQuestions, stop);
        SetFlag(CONTENTFUL_MAP_SECTIONS + id, true);
    }

    /// <summary>Every sheet with every question: costly for a large map. Prefer the outline and single sheets.</summary>
    public static JArray? GetMapSections(string? id) => QzJson.ReadArray(CONTENTFUL_MAP_SECTIONS + id);

    /// <summary>The sections with every sheet's "questions" left empty: all that laying out the map needs.</summary>
    public static JArray? PeekMapOutline(string? id) =>
        QzJson.Expect<JArray>(QzJson.Peek(CONTENTFUL_MAP_SECTIONS + id, OUTLINE, QzSectionsText.WithoutQuestions));

    /// <summary>One whole sheet of the map's sections, or null when they hold none of that id.</summary>
    public static JObject? GetMapQuiz(string? id, string? docId) =>
        (JObject?)QzJson.Peek(CONTENTFUL_MAP_SECTIONS + id, view: null, json => QzSectionsText.Sheet(json, docId ?? ""));

    public static bool HasMapSheets(string? id) => Store.Has(FIREBASE_MAP_SHEETS + id);
    public static JObject? GetMapSheets(string? id) => QzJson.ReadObject(FIREBASE_MAP_SHEETS + id);
    public static JObject? PeekMapSheets(string? id) => QzJson.Expect<JObject>(QzJson.Peek(FIREBASE_MAP_SHEETS + id));

    /// <param name="higherScoreFilter">Merges into the stored results instead of replacing them.</param>
    public static void SetMapSheets(string? id, JToken sheets, bool higherScoreFilter)
    {
        if (higherScoreFilter && HasMapSheets(id))
            sheets = HigherScoreSheetsFilter(GetMapSheets(id), sheets) ?? sheets;

        SetJson(FIREBASE_MAP_SHEETS + id, sheets);
    }

    /// <summary>Takes into <paramref name="curSheets"/> the sheets that it lacks or on which it scored lower.</summary>
    public static JToken? HigherScoreSheetsFilter(JObject? curSheets, JToken? newSheets)
    {
        if (curSheets is null || newSheets is not JObject arrivals)
            return curSheets ?? newSheets;

        foreach (var (id, value) in arrivals)
        {
            if (value is not JObject arrival)
                continue;

            if (!curSheets.TryGetValue(id, out var current))
            {
                curSheets[id] = arrival.DeepClone();
            }
            else if (ScoreOf(arrival) > ScoreOf(current))
            {
                curSheets[id] = new JObject
                {
                    ["isActive"] = (bool?)arrival["isActive"] ?? false,
                    ["avatar"] = (string?)arrival["avatar"] ?? "",
                    ["score"] = ScoreOf(arrival),
                };
            }
        }

        return curSheets;
    }

    private static long ScoreOf(JToken sheet) => JsonText.IntegerOf((sheet as JObject)?["score"]) ?? 0;
}
