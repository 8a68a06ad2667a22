using System.Collections.Concurrent;

namespace Lumora.Engine.Audio;

/// <summary>A sound that can be played any number of times at once. Held as 16-bit mono at its own rate.</summary>
public sealed class AudioClip
{
    private static readonly ConcurrentDictionary<string, AudioClip> Shipped = new();

    private readonly Lazy<Pcm> _pcm;

    private AudioClip(string name, Lazy<Pcm> pcm) => (Name, _pcm) = (name, pcm);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Pcm.Samples.Length / Pcm.Rate;

    internal Pcm Pcm => _pcm.Value;

    /// <summary>A sound of assets/sounds, such as "click". Its file is read when it is first played.</summary>
    public static AudioClip Named(string name) => Shipped.GetOrAdd(name, static name =>
        new AudioClip(name, new Lazy<Pcm>(() => Decode(File.ReadAllBytes(Assets.PathOf($"sounds/{name}.wav")), name))));

    /// <exception cref="InvalidDataException">The bytes are neither WAV nor MP3, or hold no sound.</exception>
    public static AudioClip FromBytes(byte[] bytes, string name = "clip") => new(name, new Lazy<Pcm>(Decode(bytes, name)));

    public override string ToString() => Name;

    private static Pcm Decode(byte[] bytes, string name)
    {
        try
        {
            var pcm = WavDecoder.Recognises(bytes) ? WavDecoder.Decode(bytes) : Mp3Decoder.Decode(bytes);
            return pcm is { Rate: > 0, Samples.Length: > 0 } ? pcm : throw new InvalidDataException("It holds no samples.");
        }
        catch (Exception failure)
        {
            // Damaged frames make the MP3 library throw all sorts; callers need only one kind.
            throw new InvalidDataException($"\"{name}\" is not a playable WAV or MP3 sound. {failure.Message}", failure);
        }
    }
}
