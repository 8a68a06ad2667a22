/*
 * Turns the record in DATA into one flat JSON object and back, walking the public instance
 * properties by reflection. Writing takes the store into the record and then the record into the
 * file; reading goes the other way. Both paths meet in DATA, so the order of the two steps in each
 * matters. Scalars become plain values, and lists of dictionaries become arrays of objects.
 */
using System.Reflection;
using Lumora.Engine.Scenes;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QzGamekit;

// Writing and reading the backup file.
public sealed partial class QzRegistry
{
    /// <summary>
    /// Reflection promises no order of its own, so sorting by metadata token keeps the file's keys
    /// in declaration order. DATA is static and therefore not among them.
    /// </summary>
    private static readonly PropertyInfo[] s_Fields =
        [.. typeof(QzRegistry).GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken)];

    /// <summary>The record that was last built or read.</summary>
    public static QzRegistry? DATA
    {
        get => Stage.Current.Shared<Latest>().Record;
        set => Stage.Current.Shared<Latest>().Record = value;
    }

    public static void WritePreferencesToFile() => QzServerLog.Guard("QzRegistry::WritePreferencesToFile", () =>
    {
        // A record in the shared folder would move in over the next pupil's own.
        if (!QzPrefs.IsSignedIn)
            return;

        // Must come before SaveToFile, which writes whatever DATA holds at that moment.
        QzPrefs.SetPreferencesToRegistry();
        SaveToFile();
    });

    public static void ReadPreferencesFromFile() => QzServerLog.Guard("QzRegistry::ReadPreferencesFromFile", () =>
    {
        InitFromFile();
        QzPrefs.SetRegistryToPreferences();
    });

    /// <summary>
    /// Writes through QzJson directly, so no presence flag is set for the record. With no record in
    /// DATA the file becomes an empty object.
    /// </summary>
    public static void SaveToFile() => QzJson.Write(QzPrefs.REGISTRY_CONFIG, ConvertToJsonObject());

    public static string ConvertToString() => ConvertToJsonObject().ToString(Formatting.Indented);

    public static JObject ConvertToJsonObject()
    {
        var json = new JObject();
        if (DATA is not { } record)
            return json;

        // Token and AvatarsV2 are never written. InitFromFile skips only AvatarsV2, so a Token
        // found in the JSON is still read.
        foreach (var field in s_Fields.Where(field => field.Name is not (nameof(Token) or nameof(AvatarsV2))))
        {
            // A null value matches no case, so its key is left out and the next read keeps the
            // property's initial value.
            switch (field.GetValue(record))
            {
                case List<Dictionary<string, string>> texts:
                    SetListOfDictToJsonArray(json, field.Name, texts);
                    break;
                case List<Dictionary<string, bool>> flags:
                    SetListOfDictToJsonArray(json, field.Name, flags);
                    break;
                case { } value:
                    json[field.Name] = new JValue(value);
                    break;
            }
        }

        return json;
    }

    public static void InitFromFile()
    {
        // Starting from a new record means that a key missing from the file keeps its initialiser:
        // without "MusicVolume" the volume is DEFAULT_VOLUME.
        var record = DATA = new QzRegistry();
        var json = QzJson.ReadObject(QzPrefs.REGISTRY_CONFIG) ?? [];
        foreach (var field in s_Fields.Where(field => field.Name != nameof(AvatarsV2) && json.ContainsKey(field.Name)))
        {
            // The type patterns test the new record's empty lists, which are then filled in place;
            // other properties are set to the converted value.
            switch (field.GetValue(record))
            {
                case List<Dictionary<string, string>> texts:
                    SetJsonArrayToListOfDict(json, field.Name, texts);
                    break;
                case List<Dictionary<string, bool>> flags:
                    SetJsonArrayToListOfDict(json, field.Name, flags);
                    break;
                default:
                    field.SetValue(record, json[field.Name]!.ToObject(field.PropertyType));
                    break;
            }
        }
    }

    public static void SetListOfDictToJsonArray<T>(JObject rss, string keyName, List<Dictionary<string, T>>? dataList) =>
        QzServerLog.Guard(ListTag<T>(nameof(SetListOfDictToJsonArray)), () =>
        {
            if (dataList is not null)
                rss[keyName] = JArray.FromObject(dataList);
        });

    public static void SetJsonArrayToListOfDict<T>(JObject rss, string keyName, List<Dictionary<string, T>> dataList) =>
        QzServerLog.Guard(ListTag<T>(nameof(SetJsonArrayToListOfDict)), () =>
        {
            // A missing key gives an empty loop, while a value that is not an array throws.
            foreach (var item in (JArray?)rss[keyName] ?? [])
            {
                // Takes one pair from each item: [{"a":true},{"b":false}] gives two dictionaries
                // of one entry. Further properties of an item are ignored, and an empty item
                // throws.
                var entry = ((JObject)item).Properties().First();
                dataList.Add(new() { [entry.Name] = entry.Value.ToObject<T>()! });
            }
        });

    private static string ListTag<T>(string method) =>
        $"QzRegistry::{method}-<string, {(typeof(T) == typeof(bool) ? "bool" : "string")}>";

    private sealed class Latest
    {
        public QzRegistry? Record { get; set; }
    }
}
