using static Lumora.Sounds.Instruments;

namespace Lumora.Sounds;

/// <summary>A loop in four-four time, eight steps to the bar, over one chord a bar.</summary>
/// <param name="chords">Each bar's root, as a number of the scale.</param>
internal sealed class Song(double tonic, int beatsPerMinute, string chords)
{
    // Root, fifth, octave and a colour note above, chosen to keep the harmony on the five-note scale.
    private static readonly Dictionary<char, string[]> Voicings = new()
    {
        ['1'] = ["1", "5", "1'", "3'"],
        ['2'] = ["2", "6", "2'", "3'"],
        ['4'] = ["4,", "1", "6", "1'"],
        ['5'] = ["5,", "2", "5", "2'"],
        ['6'] = ["6,", "3", "6", "1'"],
    };

    private readonly Track _track = new();
    private readonly string _roots = chords.Replace(" ", "");
    private readonly double _step = 30.0 / beatsPerMinute;

    public Song Tune(Instrument instrument, double level, int fromBar, string tune)
    {
        _track.Play(instrument, tune, tonic, _step, level, at: fromBar * 8 * _step);
        return this;
    }

    /// <param name="figure">One bar, in which a to d stand for the chord's notes from the root up.</param>
    public Song Backing(Instrument instrument, double level, int octavesDown, string figure)
    {
        var signs = figure.Split(' ');
        var notes = _roots.SelectMany(root => signs.Select(sign => sign is "-" or "." ? sign : Voicings[root][sign[0] - 'a']));
        _track.Play(instrument, string.Join(' ', notes), tonic / (1 << octavesDown), _step, level);
        return this;
    }

    /// <param name="pattern">Repeated to the end, a letter a step: O and o low and high drum, i ching, x chap, k wood block.</param>
    public Song Beat(double level, string pattern)
    {
        for (var step = 0; step < _roots.Length * 8; step++)
        {
            _track.Add(step * _step, pattern[step % pattern.Length] switch
            {
                'O' => Drum(tonic / 6),
                'o' => Drum(tonic / 3),
                'i' => Ching(open: true),
                'x' => Ching(open: false),
                'k' => Block(tonic * 1.5),
                _ => [],
            }, level);
        }

        return this;
    }

    public double[] Finish(double hall, double rms) => _track.Hall(hall).AsLoop(_roots.Length * 8 * _step, rms);
}
