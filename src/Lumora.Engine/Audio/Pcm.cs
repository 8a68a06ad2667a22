/*
 * Holds 16-bit samples with their rate; clamping makes level 1 into 32767, not 32768.
 */
namespace Lumora.Engine.Audio;

/// <summary>Decoded mono sound.</summary>
internal sealed record Pcm(short[] Samples, int Rate)
{
    public static short ToSample(float level) => (short)Math.Clamp(level * 32768, short.MinValue, short.MaxValue);
}
