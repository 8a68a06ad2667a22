/*
 * Measures the sound files that ship with the game: loudness and a clean loop for music, peak
 * level and silent ends for effects.
 */
namespace Lumora.Tests.Audio;

public class ShippedSoundTests
{
    [Theory]
    [InlineData("music-launcher")]
    [InlineData("music-world")]
    [InlineData("music-quiz")]
    [InlineData("music-duel")]
    public void MusicIsSoftAndLoopsWithoutASeam(string name)
    {
        // Plays 0.01 s past the end, so that the seam lies inside what is heard.
        var heard = Waves.Heard(AudioClip.Named(name), loop: true, extraSeconds: 0.01);
        Assert.InRange(Waves.Decibels(heard), -24, -17);

        // A cut shows as a kink in the wave, far sharper than any just before it.
        var kinks = Waves.Steps(Waves.Steps(heard[^882..])).Select(Math.Abs).ToArray();
        // The seam is in the middle of the 882 samples, so a cut shows near index 440; the stretch
        // before 430 sets the measure.
        Assert.InRange(kinks[435..445].Max(), 0, 2 * kinks[..430].Max());
    }

    [Fact]
    public void EffectsAreAudibleLeaveHeadroomAndBeginAndEndInSilence()
    {
        var effects = Directory.GetFiles(Assets.PathOf("sounds"), "*.wav")
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Where(name => !name.StartsWith("music-", StringComparison.Ordinal))
            .ToArray();

        // Assert.All passes on an empty list, so a wrong folder would otherwise go unnoticed.
        Assert.NotEmpty(effects);
        Assert.All(effects, name =>
        {
            var heard = Waves.Heard(AudioClip.Named(name));
            Assert.InRange(heard.Max(Math.Abs), 0.15, 0.75);
            Assert.InRange(Math.Abs(heard[0]) + Math.Abs(heard[^1]), 0, 0.001);
        });
    }
}
