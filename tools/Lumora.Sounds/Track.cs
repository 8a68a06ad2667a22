namespace Lumora.Sounds;

/// <summary>A tape on which sounds are laid over each other, and then finished as an effect or as a loop.</summary>
internal sealed class Track
{
    private const double Silence = 0.002;

    private readonly List<double> _samples = [];

    public double[] Samples => [.. _samples];

    public Track Add(double at, double[] sound, double level = 1)
    {
        var start = (int)Math.Round(at * Synth.Rate);
        _samples.AddRange(new double[Math.Max(0, start + sound.Length - _samples.Count)]);
        for (var i = 0; i < sound.Length; i++)
            _samples[start + i] += sound[i] * level;
        return this;
    }

    /// <param name="step">Seconds for each sign of the tune; see <see cref="Notation"/>.</param>
    public Track Play(Instrument instrument, string tune, double tonic, double step, double level = 1, double at = 0)
    {
        foreach (var note in Notation.Read(tune))
        {
            var accent = note.Start % 2 == 0 ? 1 : 0.8;
            Add(at + note.Start * step, instrument(tonic * note.Ratio, note.Steps * step), level * accent);
        }

        return this;
    }

    /// <summary>Adds the echo of a small hall.</summary>
    public Track Hall(double level)
    {
        var dry = Samples;
        foreach (var delay in (int[])[743, 887, 1013, 1187, 1361, 1499])
        {
            var echo = new double[dry.Length + 2 * Synth.Rate];
            var dulled = 0.0;
            for (var i = delay; i < echo.Length; i++)
            {
                dulled += 0.55 * (0.72 * echo[i - delay] + dry.ElementAtOrDefault(i - delay) - dulled);
                echo[i] = dulled;
            }

            Add(0, echo, level / 3);
        }

        return this;
    }

    /// <summary>Cuts off the inaudible tail and brings the loudest sample to the given level.</summary>
    public double[] AsEffect(double peak)
    {
        var loudest = _samples.Max(Math.Abs);
        var length = _samples.FindLastIndex(sample => Math.Abs(sample) > Silence * loudest) + 1;
        return [.. _samples.Take(length).Select((sample, i) => sample * peak / loudest * Synth.Rise(length - 1 - i, length / 8.0))];
    }

    /// <summary>Lays whatever rings past the end over the beginning, so the loop has no seam.</summary>
    public double[] AsLoop(double seconds, double rms)
    {
        var loop = new double[(int)Math.Round(seconds * Synth.Rate)];
        for (var i = 0; i < _samples.Count; i++)
            loop[i % loop.Length] += _samples[i];

        var gain = rms / Math.Sqrt(loop.Average(sample => sample * sample));
        return [.. loop.Select(sample => sample * gain)];
    }
}
