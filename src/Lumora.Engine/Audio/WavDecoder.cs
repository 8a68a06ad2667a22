/*
 * Turns the bytes of a WAV file into mono 16-bit samples. Decode checks the format chunk, then
 * averages the channels of each frame in the data chunk. Each search starts from the first chunk,
 * so their order does not matter. Recognises must hold first, because the search skips the 12-byte
 * header unchecked.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Lumora.Engine.Audio;

/// <summary>Reads uncompressed WAV files: integers of 8 to 32 bits or floats, with any number of channels.</summary>
internal static class WavDecoder
{
    private const int Integers = 1, Floats = 3, Extensible = 0xFFFE;

    public static bool Recognises(ReadOnlySpan<byte> file) =>
        file.Length >= 12 && file.StartsWith("RIFF"u8) && file[8..].StartsWith("WAVE"u8);

    public static Pcm Decode(ReadOnlySpan<byte> file)
    {
        var format = Chunk(file, "fmt "u8);
        int encoding = ReadUInt16LittleEndian(format);
        // The extensible form keeps the real encoding in the first two bytes of its subformat, at
        // offset 24.
        if (encoding == Extensible)
            encoding = ReadUInt16LittleEndian(format[24..]);

        int channels = ReadUInt16LittleEndian(format[2..]);
        var width = ReadUInt16LittleEndian(format[14..]) / 8;
        if (channels == 0 || (encoding, width) is not ((Integers, >= 1 and <= 4) or (Floats, 4)))
            throw new InvalidDataException("Its sample format is not supported.");

        var data = Chunk(file, "data"u8);
        // Integer division drops an incomplete last frame.
        var samples = new short[data.Length / (channels * width)];
        for (var i = 0; i < samples.Length; i++)
        {
            var sum = 0;
            for (var channel = 0; channel < channels; channel++)
                sum += Sample(data.Slice((i * channels + channel) * width, width), encoding);
            samples[i] = (short)(sum / channels);
        }

        return new Pcm(samples, ReadInt32LittleEndian(format[4..]));
    }

    /// <summary>
    /// Eight-bit samples are unsigned, so 128 is silence and 0 becomes -32768; wider integers keep
    /// only their top two bytes.
    /// </summary>
    private static int Sample(ReadOnlySpan<byte> bytes, int encoding) =>
        encoding == Floats ? Pcm.ToSample(ReadSingleLittleEndian(bytes))
        : bytes.Length == 1 ? (bytes[0] - 128) << 8
        : ReadInt16LittleEndian(bytes[^2..]);

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (var rest = file[12..]; rest.Length >= 8;)
        {
            // Recorders that write to a pipe cannot go back to fill in the size, and claim more than there is.
            var size = (int)Math.Min(ReadUInt32LittleEndian(rest[4..]), rest.Length - 8);
            if (rest.StartsWith(id))
                return rest.Slice(8, size);
            // Chunks are padded to an even length: size 5 advances 8 + 5 + 1 = 14 bytes, capped at
            // what remains.
            rest = rest[Math.Min(rest.Length, 8 + size + size % 2)..];
        }

        throw new InvalidDataException("It is cut short.");
    }
}
