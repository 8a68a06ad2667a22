/*
 * Composes the game's short sound effects in code. Three tables give each effect a name, a peak
 * level and a Track, and All joins them and renders each track to samples at its peak. A track is
 * built by layering: single sounds are placed at a time in seconds with Add, and tunes are played
 * on an instrument with Play. The small functions at the end shape the recurring sounds, using the
 * generators of Synth, and Run, Star and Fanfare shorten the common ways to start a track.
 */
using static Lumora.Sounds.Instruments;
using static Lumora.Sounds.Synth;

namespace Lumora.Sounds;

/// <summary>The short sounds. Those heard most often are the quietest, and a mistake is never answered harshly.</summary>
internal static class Effects
{
    /// <summary>
    /// Frequencies in hertz, each twice the one before, so the same tune string moves by an octave
    /// with the tonic.
    /// </summary>
    private const double C4 = 261.63, C5 = 523.25, C6 = 1046.5;

    /// <summary>
    /// The tracks are built when this is called, but the samples are rendered only on enumeration,
    /// and again on each further one.
    /// </summary>
    public static IEnumerable<(string Name, double[] Samples)> All() =>
        Controls().Concat(Rewards()).Concat(Duel()).Select(effect => (effect.Name, effect.Track.AsEffect(effect.Peak)));

    private static (string Name, double Peak, Track Track)[] Controls() =>
    [
        ("click", 0.4, Of(Block(880)).Add(0, Bubble(440, 660, 0.07), 0.7)),
        ("key", 0.3, Of(Block(1175)).Add(0, Block(587), 0.5)),
        ("tick", 0.22, Of(Block(1568))),
        ("pop", 0.42, Of(Bubble(330, 990, 0.12))),
        ("pick", 0.36, Of(Bubble(523, 784, 0.13))),
        ("drop", 0.42, Of(Bubble(587, 294, 0.14)).Add(0.04, Block(392), 0.7)),
        ("whoosh", 0.25, Of(Swish(350, 1900, 0.32))),
        ("send", 0.36, Of(Swish(600, 2400, 0.2), 0.5).Add(0.1, Bubble(784, 1568, 0.16))),
        ("notify", 0.42, Run(Chime, "5 1'", C6, 0.13).Hall(0.2)),
        ("error", 0.4, Run(Ranat, "3 3", C4, 0.13)),
    ];

    private static (string Name, double Peak, Track Track)[] Rewards() =>
    [
        ("correct", 0.6, Run(RanatLead, "1 3 5 1'", C5, 0.075).Play(Chime, ". . . 1' 3'", C5, 0.075, 0.6).Hall(0.25)),
        ("wrong", 0.36, Of(Sigh(392, 370, 0.2)).Add(0.19, Sigh(330, 277, 0.4))),
        ("star1", 0.5, Star("1")),
        ("star2", 0.54, Star("3")),
        ("star3", 0.6, Star("5").Play(Chime, ". . 1' 3'", C6, 0.07, 0.5)),
        ("coin", 0.36, Of(Block(1568), 0.6).Play(Chime, "6 2'", C6, 0.055).Add(0.055, Ching(open: true), 0.12)),
        ("buy", 0.5, Run(Chime, "1' 6 2' 1' 3'", C6, 0.05, 0.5).Play(Khong, ". . . . 1 5", C5, 0.05).Hall(0.2)),
        ("hint", 0.42, Run(Chime, "2 5 6 2'", C6 / 2, 0.09).Add(0, Swish(1200, 3200, 0.5), 0.12).Hall(0.4)),
        ("unlock", 0.55, Of(Block(660)).Add(0.08, Block(990)).Play(Chime, "1 2 3 5 6 1'", C5, 0.055, 0.6, at: 0.18).Hall(0.3)),
        ("win", 0.7, Fanfare("1 3 5 1' - 6 1' 2' 3' - 2' - 1' - - - - - - - - -", "1 . . 5 . . 6 . 1' . 5 . 1", 0.1)),
        ("lose", 0.42, Run(Khlui, "5 - 3 - 2 3 1 - - -", C5, 0.14, 0.5).Play(Khong, "6, . . . 5, . 1", C4, 0.14).Hall(0.3)),
        ("draw", 0.52, Fanfare("3 5 3 - 2 3 2 - - - - - - -", "1 . . . . . 5,", 0.12)),
    ];

    private static (string Name, double Peak, Track Track)[] Duel() =>
    [
        ("attack1", 0.45, Of(Swish(500, 2400, 0.22)).Add(0.05, Bubble(440, 1320, 0.2), 0.6)),
        ("attack2", 0.48, Of(Swish(500, 2400, 0.18)).Add(0.14, Swish(700, 3000, 0.2)).Play(Ranat, "5 1'", C5, 0.14, 0.7, at: 0.06)),
        ("attack3", 0.52, Of(Swish(400, 3000, 0.45)).Play(Ranat, "1 3 5 6 1' 3'", C5, 0.05, 0.7).Hall(0.15)),
        ("attack4", 0.56, Of(Beam(262, 1568, 0.55), 0.5).Add(0, Drum(110)).Play(Chime, "1 5 1'", C6, 0.06, 0.5, at: 0.38).Hall(0.2)),
        ("attack5", 0.68, Of(Beam(196, 2093, 0.6), 0.4).Play(RanatLead, "1 2 3 5 6 1' 2' 3' 5' 6'", C5, 0.05, 0.5)
            .Add(0.55, Thump(82), 1.2).Add(0.55, Ching(open: true), 0.2).Hall(0.25)),
        ("hit", 0.65, Of(Thump(110)).Add(0, Block(494), 0.5)),
        ("guard", 0.5, Of(Strike(660, 0.001, (1, 1, 0.12), (1.5, 0.6, 0.1), (2.76, 0.4, 0.05), (5.4, 0.15, 0.02))).Add(0, Drum(165))),
        ("heal", 0.42, Run(Khong, "1 3 5 1' 3' 5'", C5, 0.085).Add(0, Pad(C6, 0.4), 0.4).Hall(0.4)),
        ("boss-roar", 0.6, Of(Growl(1, t => 95 + 60 * Math.Sin(Math.PI * Math.Sqrt(t)))).Add(0, Swish(700, 250, 1), 1.2).Hall(0.2)),
        ("boss-defeat", 0.65, Of(Growl(0.9, Slide(220, 70, 0.9)), 0.6).Add(0.1, Beam(1175, 220, 0.8), 0.3).Add(0.9, Thump(73), 1.4)
            .Play(Chime, "1 3 5 1'", C6, 0.08, 0.4, at: 1.1).Hall(0.25)),
    ];

    private static Track Of(double[] sound, double level = 1) => new Track().Add(0, sound, level);

    private static Track Run(Instrument instrument, string tune, double tonic, double step, double level = 1) =>
        new Track().Play(instrument, tune, tonic, step, level);

    /// <summary>
    /// One note leaves no gap to fill, so the step is 0. The second instrument plays it an octave
    /// lower, more softly.
    /// </summary>
    private static Track Star(string note) =>
        Run(Chime, note, C6, 0).Play(Ranat, note, C5, 0, 0.7).Add(0, Drum(196), 0.4).Hall(0.3);

    /// <summary>
    /// Tune and gongs share one step, so their strings run on the same time grid and must be edited
    /// together.
    /// </summary>
    private static Track Fanfare(string tune, string gongs, double step) =>
        Run(RanatLead, tune, C5, step).Play(Khlui, tune, C5, step, 0.2).Play(Khong, gongs, C4, step, 0.6).Hall(0.3);

    /// <summary>
    /// The glide is over at half the length. The decay leaves about 3% of the level at the end,
    /// since exp(-3.5) is 0.03.
    /// </summary>
    private static double[] Bubble(double from, double to, double seconds) =>
        Tone(seconds, Slide(from, to, seconds / 2), t => Rise(t, 0.006) * Math.Exp(-3.5 * t / seconds), 0.1);

    /// <summary>
    /// Glides over its whole length and fades less than Bubble, to about 14%.
    /// </summary>
    private static double[] Sigh(double from, double to, double seconds) =>
        Tone(seconds, Slide(from, to, seconds), t => Rise(t, 0.015) * Math.Exp(-2 * t / seconds), 0.3, 0.12);

    private static double[] Swish(double from, double to, double seconds) =>
        Noise(seconds, Slide(from, to, seconds), Swell(seconds), width: 0.45);

    /// <summary>
    /// The pitch wavers by 4% either way, 17 times a second, on top of the slide.
    /// </summary>
    private static double[] Beam(double from, double to, double seconds) =>
        Tone(seconds, t => Slide(from, to, seconds)(t) * (1 + 0.04 * Math.Sin(Math.Tau * 17 * t)), Swell(seconds), 0.25, 0.1);

    /// <summary>
    /// The noise gives the drum its impact: its pitch drops from 1500 to 250 within the first 0.15
    /// seconds.
    /// </summary>
    private static double[] Thump(double pitch) => Of(Drum(pitch)).Add(0, Noise(0.3, Slide(1500, 250, 0.15), Fall(0.05))).Samples;

    /// <summary>
    /// The level throbs between 0.25 and 0.65, 27 times a second. The second Rise runs backwards
    /// from the end and so fades the sound out.
    /// </summary>
    private static double[] Growl(double seconds, Func<double, double> pitch) => Tone(
        seconds, pitch, t => Rise(t, 0.08) * Rise(seconds - t, 0.4) * (0.45 + 0.2 * Math.Sin(Math.Tau * 27 * t)),
        0.7, 0.6, 0.55, 0.4, 0.25, 0.15, 0.1);
}
