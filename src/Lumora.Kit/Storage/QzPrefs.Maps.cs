using Newtonsoft.Json.Linq;

namespace QzGamekit;

// Which maps exist, which the class may play, and which the pupil is on.
public static partial class QzPrefs
{
    public static bool HasMaps => Store.Has(CONTENTFUL_MAPS);
    public static JArray? GetMaps() => QzJson.ReadArray(CONTENTFUL_MAPS);
    public static void SetMaps(JToken maps) => SetJson(CONTENTFUL_MAPS, maps);

    public static string GetMapsTimestamp() => Store.GetText(CONTENTFUL_MAPS_TIMESTAMP, NONE);
    public static void SetMapsTimestamp(string? stamp) => Store.SetText(CONTENTFUL_MAPS_TIMESTAMP, stamp);

    public static JObject GetActiveMaps() => GetActiveMaps(nullable: false)!;
    public static JObject? GetActiveMaps(bool nullable) => QzJson.ReadObject(FIREBASE_MAPS) ?? (nullable ? null : []);
    public static void SetActiveMaps(JToken maps) => QzJson.Write(FIREBASE_MAPS, maps);

    public static bool HasCursorMap => Store.Has(FIREBASE_CURSOR_MAP);
    public static void SetCursorMap(string? map) => Store.SetText(FIREBASE_CURSOR_MAP, map);

    /// <param name="onlyActive">Only the maps that the teacher switched on, and the tutorial. Never null then.</param>
    public static JArray? GetMaps(bool onlyActive) => onlyActive ? new JArray(PlayableMaps().Select(map => map.DeepClone())) : GetMaps();

    /// <returns>Null when no map list is stored.</returns>
    /// <exception cref="InvalidOperationException">The list holds no such map.</exception>
    public static JObject? GetMap(string? docId) => (JObject?)PeekMaps()?.First(map => IdOf(map) == docId).DeepClone();

    public static List<string> GetMapIDList() => [.. (PeekMaps() ?? []).Select(IdOf)];

    /// <summary>The stored map if it is playable, else the tutorial, else the first playable one.</summary>
    public static string? GetCursorMap()
    {
        var stored = Store.GetText(FIREBASE_CURSOR_MAP);
        var playable = PlayableMaps();
        if (playable.Any(map => IdOf(map) == stored))
            return stored;

        var first = playable.Find(map => IsTutorial(map) && !IsHidden(map)) ?? playable.FirstOrDefault();
        return first is null ? null : IdOf(first);
    }

    /// <summary>The map to start on after sign-in, when the class's active maps are not known yet.</summary>
    /// <exception cref="InvalidOperationException">There is no map to choose.</exception>
    public static string GetCursorMap(bool ignoreTutorial)
    {
        var stored = Store.GetText(FIREBASE_CURSOR_MAP);
        var maps = PeekMaps() ?? throw new InvalidOperationException("No map list is stored.");
        var visible = maps.Where(map => !IsHidden(map)).ToLookup(IsTutorial, IdOf);
        if (visible[false].Contains(stored))
            return stored;

        return (ignoreTutorial ? null : visible[true].FirstOrDefault()) ?? visible[false].First();
    }

    private static JArray? PeekMaps() => QzJson.Expect<JArray>(QzJson.Peek(CONTENTFUL_MAPS));

    private static List<JToken> PlayableMaps()
    {
        var active = GetActiveMaps();
        return [.. (PeekMaps() ?? []).Where(map => (bool?)active[IdOf(map)] == true || IsTutorial(map))];
    }

    private static string IdOf(JToken map) => (string?)map["_docId"] ?? throw new InvalidDataException("A map has no \"_docId\".");

    private static bool IsTutorial(JToken map) => (string?)map["type"] == "tutorial";

    private static bool IsHidden(JToken map) => (bool?)map["hidden"] == true;
}
