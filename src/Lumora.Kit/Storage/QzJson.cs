using System.Text;
using Lumora.Engine.Platform;
using Lumora.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QzGamekit.Game;

namespace QzGamekit;

/// <summary>One encrypted JSON file for each key, in the signed-in pupil's folder or else in the shared one.</summary>
public static partial class QzJson
{
    public const string s_Extension = ".json";
    public static readonly string s_Directory = QzPrefs.VERSION + "JSON";

    /// <summary>Cuts a file's UTF-8 text down to the JSON that one reader needs; empty when that is not there.</summary>
    internal delegate ReadOnlySpan<byte> Excerpt(ReadOnlySpan<byte> json);

    private static QzStoreFolder Folder => QzKit.Current.JsonFolder;

    private static QzJsonCache Cache => QzKit.Current.JsonCache;

    public static string GetName(string key) => QzFileName.Escape(key.Replace(':', '-').Replace('/', '-').Replace('\\', '-'));

    public static string GetPath(string key) => Folder.PathOf(GetName(key) + s_Extension);

    public static string GetCommonDir() => Folder.Shared;

    public static string GetPersonalDir() => Folder.Personal;

    /// <summary>The stored value, which is the caller's to change, or null when there is none.</summary>
    public static JToken? Read(string key) => Peek(key)?.DeepClone();

    public static JObject? ReadObject(string key) => Expect<JObject>(Read(key));

    public static JArray? ReadArray(string key) => Expect<JArray>(Read(key));

    public static List<JObject>? ReadObjectList(string key) =>
        Expect<JArray>(Peek(key))?.Select(item => Expect<JObject>(item.DeepClone())!).ToList();

    /// <summary>The stored value without a copy. Every other reader shares it, so it must not be changed.</summary>
    public static JToken? Peek(string key) => Peek(key, "", json => json);

    /// <summary>Replaces the key's file. A text value is taken to be JSON text already.</summary>
    /// <returns>False, after a report, when the value could not be encrypted.</returns>
    public static bool Write(string key, JToken value)
    {
        var path = GetPath(key);
        var text = ToUtf8(value);
        Forget(path);
        if (QzUIConst.IS_ENCRYPTION)
            return QzEncryptor.WriteAllBytes(path, text);

        QzDisk.Write(() => AtomicFile.Write(path, text));
        return true;
    }

    public static void Delete(string key)
    {
        var path = GetPath(key);
        Forget(path);
        File.Delete(path);
        QzEncryptor.Delete(path);
    }

    public static void Clear() => Folder.Clear();

    /// <param name="view">The name under which the excerpt is cached, or null to parse it for this caller alone.</param>
    internal static JToken? Peek(string key, string? view, Excerpt excerpt)
    {
        var path = GetPath(key);
        var (plain, encrypted) = (new FileInfo(path), new FileInfo(QzEncryptor.EncryptedPath(path)));
        var file = encrypted.Exists && (QzUIConst.IS_ENCRYPTION || !plain.Exists) ? encrypted : plain;
        if (!file.Exists)
            return null;

        if (view is not null && Cache.Find(file, view) is { } cached)
            return cached;

        ReadOnlySpan<byte> text = file == encrypted ? QzEncryptor.ReadAllBytes(path) : Encoding.UTF8.GetBytes(File.ReadAllText(path));
        if (!text.IsEmpty)
            text = excerpt(text);
        if (text.IsEmpty)
            return null;

        var tree = JsonText.Parse(Encoding.UTF8.GetString(text));
        if (view is not null)
            Cache.Keep(file, view, tree, text.Length);

        return tree;
    }

    internal static T? Expect<T>(JToken? value) where T : JToken =>
        value is null or T ? (T?)value : throw new JsonReaderException($"The stored {value.Type} is not a {typeof(T).Name}.");

    private static void Forget(string path)
    {
        Cache.Forget(path);
        Cache.Forget(QzEncryptor.EncryptedPath(path));
    }

    private static ArraySegment<byte> ToUtf8(JToken value)
    {
        if (value.Type == JTokenType.String)
            return Encoding.UTF8.GetBytes((string?)value ?? "");

        var buffer = new MemoryStream();

        // The writer's own encoding would refuse the whole value for half an emoji.
        var text = new StreamWriter(buffer, new UTF8Encoding(), leaveOpen: true);
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented })
            value.WriteTo(writer);

        return new(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
