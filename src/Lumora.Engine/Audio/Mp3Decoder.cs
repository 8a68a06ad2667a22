/*
 * Reads decoded floats block by block until none are left, then averages channels into 16-bit
 * samples.
 */
using NLayer;

namespace Lumora.Engine.Audio;

/// <summary>Reads a whole MP3 file and mixes its channels into one.</summary>
internal static class Mp3Decoder
{
    public static Pcm Decode(byte[] bytes)
    {
        using var file = new MpegFile(new MemoryStream(bytes));
        var channels = file.Channels;
        var block = new float[4096 * channels];
        var samples = new List<short>();
        for (int count; (count = file.ReadSamples(block, 0, block.Length)) > 0;)
        {
            // The first and last channels are averaged; in mono both are the same value, so it
            // stays unchanged.
            for (var i = 0; i + channels <= count; i += channels)
                samples.Add(Pcm.ToSample((block[i] + block[i + channels - 1]) / 2));
        }

        return new Pcm([.. samples], file.SampleRate);
    }
}
