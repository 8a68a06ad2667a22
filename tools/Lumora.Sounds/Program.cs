using Lumora.Sounds;

// Synthesises every sound of the game: dotnet run --project tools/Lumora.Sounds -- assets/sounds
if (args is not [var folder])
{
    Console.Error.WriteLine("Usage: Lumora.Sounds <output folder>");
    return 2;
}

Directory.CreateDirectory(folder);
foreach (var (name, samples) in Music.All().Concat(Effects.All()))
{
    WavFile.Write(Path.Combine(folder, name + ".wav"), samples);
    Console.WriteLine(FormattableString.Invariant($"{name,-16}{(double)samples.Length / Synth.Rate,6:0.00} s"));
}

return 0;
