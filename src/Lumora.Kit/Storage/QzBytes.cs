using System.Security.Cryptography;
using System.Text;
using Lumora.Engine.Platform;
using QzGamekit.Game;

namespace QzGamekit;

/// <summary>The cache of downloaded files. A name is any text, as a rule the file's address.</summary>
public static class QzBytes
{
    public static readonly string s_Directory = QzPrefs.VERSION + "BYTES";

    public static string ToHash(string input) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    public static string GetName(string name) => ToHash(name);

    public static string GetPath(string name) => QzKit.Current.ByteFolder.PathOf(GetName(name));

    public static bool Has(string name) => File.Exists(GetPath(name));

    public static byte[]? Read(string name)
    {
        var path = GetPath(name);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>The cached picture, if any. A file that does not decode is dropped, so that the next download replaces it.</summary>
    public static Art? ReadPicture(string name)
    {
        if (Read(name) is not { } bytes)
            return null;
        var picture = Stage.Current.Shared<RecentPictures>().Decode(bytes);
        if (picture is null)
            AtomicFile.TryDelete(GetPath(name));
        return picture;
    }

    public static void Write(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        QzDisk.Write(() => AtomicFile.Write(GetPath(name), bytes, durable: false));
    }

    public static void Delete(string name) => File.Delete(GetPath(name));

    public static void Clear() => QzKit.Current.ByteFolder.Clear();

    /// <summary>The form in which a PIN is stored and compared.</summary>
    public static string GetStringSha256Hash(string? text) =>
        string.IsNullOrEmpty(text) ? "" : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text + QzUIConst.PIN_NONCE)));
}
