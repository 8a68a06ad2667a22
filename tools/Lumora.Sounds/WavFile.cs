namespace Lumora.Sounds;

/// <summary>Writes 16-bit mono WAV.</summary>
internal static class WavFile
{
    public static void Write(string path, double[] samples)
    {
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + samples.Length * 2);
        file.Write("WAVEfmt "u8);
        file.Write(16); // size of the format
        file.Write((short)1); // integers
        file.Write((short)1); // channels
        file.Write(Synth.Rate);
        file.Write(Synth.Rate * 2); // bytes a second
        file.Write((short)2); // bytes a sample
        file.Write((short)16); // bits a sample
        file.Write("data"u8);
        file.Write(samples.Length * 2);
        foreach (var sample in samples)
            file.Write(checked((short)Math.Round(sample * short.MaxValue)));
    }
}
