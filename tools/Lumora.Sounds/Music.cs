/*
 * Composes four pieces, each as one chain of calls on a Song that starts from a tonic, a tempo in
 * beats per minute and a string of chord roots. The digits in that string set the length, one bar
 * each, and the backings and beats fill exactly those bars. Tunes carry their own length: a bar
 * needs eight signs, and notes that run past the last bar are folded back onto the start. Every
 * layer adds to the same track, so Finish has to come last: it echoes what has been laid down so
 * far, wraps the tail round and returns the samples.
 */
using static Lumora.Sounds.Instruments;

namespace Lumora.Sounds;

/// <summary>The four loops.</summary>
internal static class Music
{
    /// <summary>
    /// Equal-tempered pitches in hertz, used as the tonics on which the number 1 of a tune sounds.
    /// In Duel, 6, lies nine semitones up and an octave down, so it sounds at 587.33 * 2^(9/12 -
    /// 1), about 493.9.
    /// </summary>
    private const double G4 = 392.00, BFlat4 = 466.16, C5 = 523.25, D5 = 587.33;

    /// <summary>
    /// Renders all four loops as soon as it is called, before the caller sees the first. The names
    /// become file names, so each must differ from the others and from those of the effects.
    /// Launcher, for example, has 12 roots at 96 beats a minute: 12 * 8 steps of 30 / 96 s make 30
    /// s.
    /// </summary>
    public static IEnumerable<(string Name, double[] Samples)> All() =>
        [("music-launcher", Launcher()), ("music-world", World()), ("music-quiz", Quiz()), ("music-duel", Duel())];

    // A morning greeting, unhurried.
    private static double[] Launcher() => new Song(BFlat4, 96, "1645 1625 6451")
        .Tune(RanatLead, 0.8, fromBar: 0, """
            3 - 5 - 6 5 3 5      | 1' - - - 6 - 5 -    | 6 - 1' 6 5 - 3 5 | 2 - - - . 1 2 3
            5 - 3 5 6 - 1' -     | 2' - 1' 6 1' - - -  | 6 1' 6 5 3 - 2 3 | 5 - - - . 5 6 1'
            3' - 2' 1' 2' - 1' 6 | 1' - 6 5 6 - 5 3    | 2 - 3 5 3 2 6, 2 | 1 - - - . . 1 2
            """)
        .Tune(Khlui, 0.13, fromBar: 8, "1' - - - 6 - - - | 6 - - - 1 - - - | 2 - - - 5 - - - | 3 - - - - - . .")
        .Backing(Khong, 0.24, octavesDown: 1, "a . b . d . b .")
        .Backing(Bass, 0.3, octavesDown: 2, "a - - - - - b -")
        .Backing(Pad, 0.06, octavesDown: 1, "c - - - - - - -")
        .Beat(0.03, "..i...x.")
        .Finish(hall: 0.3, rms: 0.11);

    // A skipping walk. The flute takes the second half, and the xylophone joins it on the way home.
    private static double[] World() => new Song(C5, 116, "1645 1651 4125 4651")
        .Tune(RanatLead, 0.8, fromBar: 0, """
            1 1 3 5 6 - 5 -  | 3 5 3 2 1 - . 6, | 1 - 2 3 5 3 2 1 | 2 - - - . 5, 6, 5,
            1 1 3 5 6 - 1' - | 6 1' 6 5 3 - . 5 | 6 5 3 5 2 - 3 2 | 1 - - - . 3 5 6
            """)
        .Tune(Khlui, 0.3, fromBar: 8, """
            1' - - 6 1' - 2' - | 3' - 2' 1' 5 - - - | 6 - - 5 6 - 1' 6 | 5 - - - . 3 5 6
            1' - - - 6 - - -   | 1' - - - 5 - 3 -   | 5 - - - 2 - - -  | 3 - - - . . . .
            """)
        .Tune(RanatLead, 0.7, fromBar: 12, "1' - 2' 1' 6 - 5 6 | 1' 6 5 3 5 - 3 2 | 3 5 6 5 3 2 6, 2 | 1 - - - . 5, 6, 5,")
        .Backing(Ranat, 0.24, octavesDown: 1, ". c . d . c b d")
        .Backing(Bass, 0.36, octavesDown: 2, "a - - . b - a .")
        .Beat(0.22, "O..oO.o.O..oO.oo")
        .Beat(0.035, "..i...x.")
        .Finish(hall: 0.22, rms: 0.11);

    // Sparse and without a beat: it has to leave room for thinking.
    private static double[] Quiz() => new Song(G4, 68, "1645 1425")
        .Tune(Chime, 0.3, fromBar: 0, """
            3' - - 5' 3' - 2' - | 1' - - - . . 6 1'  | 2' - 1' - 6 - 1' - | 5 - - - . . . .
            3' - - 5' 6' - 5' - | 3' - 1' - . . 6 1' | 2' - - 3' 2' - 6 - | 2' - - - . . . .
            """)
        .Backing(Ranat, 0.3, octavesDown: 1, "a b c b d b c b")
        .Backing(Khong, 0.26, octavesDown: 1, "a . . . . . . .")
        .Backing(Pad, 0.07, octavesDown: 1, "b - - - - - - -")
        .Backing(Pad, 0.05, octavesDown: 1, "d - - - - - - -")
        .Finish(hall: 0.42, rms: 0.08);

    // The same five notes from their minor side, over drums: daring, not frightening.
    private static double[] Duel() => new Song(D5, 138, "6656 6645 4566 4556")
        .Tune(RanatLead, 0.75, fromBar: 0, """
            6, 6, . 1 2 - 3 - | 2 3 2 1 6, - . 5, | 5, 5, . 6, 2 - 1 2  | 6, - - - . 3, 5, 3,
            6, 6, . 1 2 - 3 - | 5 3 5 6 3 - . 2   | 1 2 3 2 1 - 6, 1    | 2 - - - . 2 3 5
            6 - 6 5 6 - 3 5   | 5 - 5 3 5 - 2 3   | 3 5 3 2 1 2 1 6,    | 3 - - - . 2 3 5
            6 6 5 6 1' - 6 -  | 5 5 3 5 6 - 5 -   | 3 2 3 5 3 2 1 5,    | 6, - - - . 3, 5, 3,
            """)
        .Tune(Khlui, 0.14, fromBar: 8, """
            1 - - - - - - - | 2 - - - - - - - | 3 - - - - - - - | 6, - - - - - . .
            1 - - - - - - - | 2 - - - - - - - | 5 - - - 2 - - - | 3 - - - - - . .
            """)
        .Backing(Khong, 0.2, octavesDown: 1, "a . . b . . c .")
        .Backing(Bass, 0.36, octavesDown: 2, "a . a a . a b a")
        .Beat(0.4, "O..oO.o.O..oO.o.O..oO.o.O.ooOooo")
        .Beat(0.1, "..k...kk")
        .Beat(0.035, "i.x.")
        .Finish(hall: 0.16, rms: 0.12);
}
