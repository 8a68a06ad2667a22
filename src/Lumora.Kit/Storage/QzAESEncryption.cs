using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using QzGamekit;

namespace QzGameKit;

/// <summary>The cipher of the stored files: AES-128 in CBC mode, written as Base64.</summary>
public static class QzAESEncryption
{
    private static string GAME_PASSWORD => QzKit.Settings.Secrets.FilePassphrase;

    private static byte[] IV => Convert.FromHexString(QzKit.Settings.Secrets.FileIv);

    private static byte[] aesKey => MD5.HashData(Encoding.Unicode.GetBytes(GAME_PASSWORD));

    public static string Encrypt(string plainText) => Encoding.ASCII.GetString(Encrypt(Encoding.UTF8.GetBytes(plainText)));

    public static string Decrypt(string encryptedText) => Encoding.UTF8.GetString(Decrypt(Encoding.UTF8.GetBytes(encryptedText)));

    // The byte forms spare a large file several copies as text.
    internal static byte[] Encrypt(ReadOnlySpan<byte> plain) => Encrypt(plain, aesKey, IV);

    /// <summary>Encryption with this run's secrets, for a thread that has no stage to ask for them.</summary>
    internal static Func<ArraySegment<byte>, byte[]> Detached()
    {
        var (key, iv) = (aesKey, IV);
        return plain => Encrypt(plain, key, iv);
    }

    private static byte[] Encrypt(ReadOnlySpan<byte> plain, byte[] key, byte[] iv)
    {
        using var aes = CreateCipher(key);
        var base64 = new byte[Base64.GetMaxEncodedToUtf8Length(aes.GetCiphertextLengthCbc(plain.Length))];
        Base64.EncodeToUtf8InPlace(base64, aes.EncryptCbc(plain, iv, base64), out _);
        return base64;
    }

    /// <summary>Works in place: the result lies in <paramref name="base64"/>.</summary>
    internal static ArraySegment<byte> Decrypt(byte[] base64)
    {
        if (Base64.DecodeFromUtf8InPlace(base64, out var length) != OperationStatus.Done || length == 0)
            throw new FormatException("The text is not Base64 cipher text.");

        using var aes = CreateCipher(aesKey);
        return new(base64, 0, aes.DecryptCbc(base64.AsSpan(0, length), IV, base64));
    }

    private static Aes CreateCipher(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
