using System.Security.Cryptography;
using System.Text;
using Lumora.Engine.Platform;
using Lumora.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QzGameKit;

namespace QzGamekit;

/// <summary>Keeps a text file encrypted. Every path given is the plain ".json" one.</summary>
public static class QzEncryptor
{
    public const string AES_EXTENTSION = ".aes";

    // A spoilt block decrypts to noise, which a lenient decoder would turn into text.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static bool Exists(string path) => File.Exists(EncryptedPath(path));

    public static void Delete(string path) => File.Delete(EncryptedPath(path));

    /// <returns>An empty text, after a report, when the file does not decrypt.</returns>
    public static string ReadAllText(string path) => Encoding.UTF8.GetString(ReadAllBytes(path));

    /// <returns>False, after a report, when the text could not be encrypted. The old file then stays.</returns>
    public static bool WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>The one JSON value that the file holds, taken only when every byte of it makes sense.</summary>
    /// <exception cref="InvalidDataException">The file does not decrypt to text that is one JSON value.</exception>
    public static JToken ReadJson(string path)
    {
        var content = File.ReadAllBytes(EncryptedPath(path));
        try
        {
            return JsonText.Parse(StrictUtf8.GetString(QzAESEncryption.Decrypt(content)));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or JsonException or DecoderFallbackException)
        {
            throw new InvalidDataException($"{Path.GetFileName(EncryptedPath(path))} is damaged.", e);
        }
    }

    /// <summary>Writes the value encrypted, replacing the file in one step; the disk's refusal reaches the caller.</summary>
    public static void WriteJson(string path, JToken value) =>
        AtomicFile.Write(EncryptedPath(path), QzAESEncryption.Encrypt(Encoding.UTF8.GetBytes(value.ToString(Formatting.None))));

    internal static string EncryptedPath(string path) => Path.ChangeExtension(path, AES_EXTENTSION);

    internal static ArraySegment<byte> ReadAllBytes(string path)
    {
        var content = File.ReadAllBytes(EncryptedPath(path));
        return QzServerLog.Guard("QzEncryptor::ReadAllText", () => QzAESEncryption.Decrypt(content), ArraySegment<byte>.Empty);
    }

    internal static bool WriteAllBytes(string path, ArraySegment<byte> plain)
    {
        var content = QzServerLog.Guard("QzEncryptor::WriteAllText", () => QzAESEncryption.Encrypt(plain), null);
        if (content is not null)
            QzDisk.Write(() => AtomicFile.Write(EncryptedPath(path), content));

        return content is not null;
    }
}
