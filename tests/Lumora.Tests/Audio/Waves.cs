namespace Lumora.Tests.Audio;

/// <summary>Makes WAV files and listens to a mixer as a sound device would.</summary>
internal static class Waves
{
    /// <summary>With a chunk of odd length before the data, as editors leave.</summary>
    public static byte[] File(byte[] data, short encoding = 1, short channels = 1, short bits = 16, int rate = 22050) =>
    [
        .. "RIFF\0\0\0\0WAVEfmt "u8, .. BitConverter.GetBytes(16), .. BitConverter.GetBytes(encoding),
        .. BitConverter.GetBytes(channels), .. BitConverter.GetBytes(rate), .. new byte[6], .. BitConverter.GetBytes(bits),
        .. "LIST\u0001\0\0\0x\0data"u8, .. BitConverter.GetBytes(data.Length), .. data,
    ];

    public static byte[] Repeat(byte[] frame, int count) => [.. Enumerable.Repeat(frame, count).SelectMany(bytes => bytes)];

    /// <summary>A clip that stays at half of full scale.</summary>
    public static AudioClip Level(double seconds, string name = "level") =>
        AudioClip.FromBytes(File(Repeat([0x00, 0x40], (int)(seconds * 22050))), name);

    public static float[] Pull(this AudioMixer mixer, double seconds)
    {
        var samples = new float[(int)Math.Round(seconds * AudioMixer.SampleRate)];
        mixer.Mix(samples);
        return samples;
    }

    /// <summary>All of a clip, and what follows it.</summary>
    public static float[] Heard(AudioClip clip, bool loop = false, double extraSeconds = 0)
    {
        var mixer = new AudioMixer(TimeProvider.System);
        mixer.Play(clip, loop: loop);
        return mixer.Pull(clip.Length + extraSeconds);
    }

    public static float[] Steps(IReadOnlyList<float> samples) => [.. samples.Zip(samples.Skip(1), (a, b) => b - a)];

    public static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));
}
