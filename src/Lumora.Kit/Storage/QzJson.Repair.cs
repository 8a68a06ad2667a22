using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Unicode;
using QzGameKit;

namespace QzGamekit;

// Finding the files that no reader could make sense of.
public static partial class QzJson
{
    internal static bool Exists(string key) => GetPath(key) is var path && (QzEncryptor.Exists(path) || File.Exists(path));

    /// <returns>The names of the damaged files in the folder in force.</returns>
    internal static List<string> SetAsideDamaged()
    {
        // What a kill left of a large file on its way in.
        Array.ForEach(FilesIn(QzKit.DataFolder, AtomicFile.DraftExtension), draft => AtomicFile.TryDelete(draft));

        var damaged = Array.FindAll(FilesIn(Folder.PathOf(""), QzEncryptor.AES_EXTENTSION), IsDamaged);
        foreach (var file in damaged)
            AtomicFile.Attempt(() => File.Move(file, file + ".damaged", overwrite: true));
        return [.. damaged.Select(file => Path.GetFileNameWithoutExtension(file))];

        static string[] FilesIn(string folder, string extension) =>
            Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + extension) : [];
    }

    // A spoilt block of cipher text still decrypts, to noise, and the noise may lie inside one JSON text.
    private static bool IsDamaged(string file)
    {
        try
        {
            ReadOnlySpan<byte> text = QzAESEncryption.Decrypt(File.ReadAllBytes(file));
            var reader = new Utf8JsonReader(text);
            reader.Read();
            reader.Skip();
            return reader.Read() || !Utf8.IsValid(text);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or JsonException || AtomicFile.IsDiskFailure(e))
        {
            // A file that is only out of reach for now is left alone.
            return !AtomicFile.IsDiskFailure(e);
        }
    }
}
