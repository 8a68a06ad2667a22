namespace Lumora.Sounds;

/// <summary>The raw materials: ringing partials, gliding tones and filtered noise. Times are seconds, pitches hertz.</summary>
internal static class Synth
{
    public const int Rate = 22050;

    private const double HighestPartial = 0.42 * Rate;

    /// <summary>Something struck. Each partial has a ratio to the pitch, a level and the time in which it falls to a third.</summary>
    public static double[] Strike(double pitch, double attack, params (double Ratio, double Level, double Decay)[] partials)
    {
        var audible = partials.Where(partial => partial.Ratio * pitch < HighestPartial).ToArray();
        return Render(6 * audible.Max(partial => partial.Decay), t =>
            Rise(t, attack) * audible.Sum(p => p.Level * Math.Exp(-t / p.Decay) * Math.Sin(Math.Tau * pitch * p.Ratio * t)));
    }

    /// <summary>A tone whose pitch and level are functions of time.</summary>
    public static double[] Tone(double seconds, Func<double, double> pitch, Func<double, double> level, params double[] harmonics)
    {
        var phase = 0.0;
        return Render(seconds, t =>
        {
            phase += Math.Tau * pitch(t) / Rate;
            return level(t) * (Math.Sin(phase) + harmonics.Select((share, i) => share * Math.Sin(phase * (i + 2))).Sum());
        });
    }

    /// <summary>Noise through a band-pass filter whose centre may move; a smaller width whistles more.</summary>
    public static double[] Noise(double seconds, Func<double, double> centre, Func<double, double> level, double width = 0.7)
    {
        var random = new Random(1);
        double low = 0, band = 0;
        return Render(seconds, t =>
        {
            var tuning = 2 * Math.Sin(Math.PI * Math.Min(centre(t), Rate / 6.0) / Rate);
            low += tuning * band;
            band += tuning * (random.NextDouble() * 2 - 1 - low - width * band);
            return band * level(t);
        });
    }

    /// <summary>A pitch that slides evenly, as the ear hears it, and then stays.</summary>
    public static Func<double, double> Slide(double from, double to, double seconds) =>
        t => from * Math.Pow(to / from, Math.Min(1, t / seconds));

    public static Func<double, double> Fall(double decay) => t => Math.Exp(-t / decay);

    public static Func<double, double> Swell(double seconds) => t => Math.Pow(Math.Sin(Math.PI * t / seconds), 2);

    /// <summary>From 0 to 1 along a smooth curve.</summary>
    public static double Rise(double t, double seconds) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(t / seconds, 0, 1));

    // Both ends are eased to nothing, so no sound begins or ends with a click.
    private static double[] Render(double seconds, Func<double, double> wave) =>
    [
        .. Enumerable.Range(0, (int)(seconds * Rate))
            .Select(i => (double)i / Rate)
            .Select(t => wave(t) * Rise(t, 0.0015) * Rise(seconds - t, seconds / 8)),
    ];
}
