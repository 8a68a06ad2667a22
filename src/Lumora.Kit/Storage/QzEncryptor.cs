using System.Text;
using Lumora.Engine.Platform;
using QzGameKit;

namespace QzGamekit;

/// <summary>Keeps a text file encrypted. Every path given is the plain ".json" one.</summary>
public static class QzEncryptor
{
    public const string AES_EXTENTSION = ".aes";

    public static bool Exists(string path) => File.Exists(EncryptedPath(path));

    public static void Delete(string path) => File.Delete(EncryptedPath(path));

    /// <returns>An empty text, after a report, when the file does not decrypt.</returns>
    public static string ReadAllText(string path) => Encoding.UTF8.GetString(ReadAllBytes(path));

    /// <returns>False, after a report, when the text could not be encrypted. The old file then stays.</returns>
    public static bool WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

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
