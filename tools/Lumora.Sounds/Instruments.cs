using static Lumora.Sounds.Synth;

namespace Lumora.Sounds;

/// <summary>Plays one note. Struck instruments ring as long as they will, whatever the note's length.</summary>
internal delegate double[] Instrument(double pitch, double seconds);

/// <summary>A small Thai ensemble, played with soft mallets.</summary>
internal static class Instruments
{
    /// <summary>The wooden xylophone. High bars ring shorter than low ones.</summary>
    public static double[] Ranat(double pitch, double seconds = 0)
    {
        var ring = 0.17 * Math.Sqrt(523 / pitch);
        return Strike(pitch, 0.002, (1, 1, ring), (3, 0.2, ring / 3), (4.1, 0.1, ring / 6), (6.3, 0.07, 0.008));
    }

    /// <summary>The xylophone as it leads: in octaves, and rolling on long notes.</summary>
    public static double[] RanatLead(double pitch, double seconds)
    {
        const double stroke = 0.075;
        var note = new Track().Add(0, Ranat(pitch)).Add(0.004, Ranat(pitch / 2), 0.45);
        for (var i = 1; seconds > 0.75 && (i + 2) * stroke < seconds; i++)
            note.Add(i * stroke, Ranat(i % 2 == 0 ? pitch : pitch / 2), 0.36 * (1 - 0.6 * i * stroke / seconds));
        return note.Samples;
    }

    /// <summary>The circle of tuned gongs. Two partials a hair apart make it shimmer.</summary>
    public static double[] Khong(double pitch, double seconds = 0) =>
        Strike(pitch, 0.006, (1, 0.75, 0.38), (1.004, 0.25, 0.45), (2, 0.2, 0.2), (2.98, 0.07, 0.1));

    public static double[] Chime(double pitch, double seconds = 0) =>
        Strike(pitch, 0.002, (1, 1, 0.22), (2, 0.22, 0.12), (4.02, 0.08, 0.05));

    /// <summary>The bamboo flute: it slides up into a note, and its vibrato comes late.</summary>
    public static double[] Khlui(double pitch, double seconds) => Tone(
        seconds + 0.08,
        t => pitch * (1 - 0.02 * Math.Exp(-t / 0.03) + 0.005 * Rise(t - 0.15, 0.3) * Math.Sin(Math.Tau * 5.2 * t)),
        t => Rise(t, 0.06) * Rise(seconds + 0.08 - t, 0.14),
        0.18, 0.09, 0.02);

    /// <summary>Rich in overtones, so that small speakers carry it.</summary>
    public static double[] Bass(double pitch, double seconds) =>
        Tone(seconds, _ => pitch, t => Rise(t, 0.012) * Math.Exp(-t / 0.45), 0.45, 0.16, 0.05);

    public static double[] Pad(double pitch, double seconds) =>
        Tone(seconds + 0.5, t => pitch * (1 + 0.002 * Math.Sin(Math.Tau * 0.7 * t)), Swell(seconds + 0.5), 0.15);

    /// <summary>The finger cymbals, left to ring ("ching") or clapped shut ("chap").</summary>
    public static double[] Ching(bool open)
    {
        var ring = open ? 0.22 : 0.018;
        return Strike(2960, 0.001, (1, 1, ring), (1.007, 0.5, ring), (1.83, 0.35, ring / 2), (2.61, 0.2, ring / 3));
    }

    public static double[] Drum(double pitch) => Tone(0.35, Slide(pitch * 1.7, pitch, 0.05), Fall(0.07), 0.3, 0.1);

    public static double[] Block(double pitch) => Strike(pitch, 0.001, (1, 1, 0.014), (2.4, 0.3, 0.007));
}
