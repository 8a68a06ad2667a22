/*
 * Pulls samples straight from an AudioMixer, with no stage or device, and checks volume, delay,
 * looping, stopping and crowding. A clip from Waves.Level holds a steady 0.5, so an expected
 * sample is 0.5 times the volumes that apply. Checks of a level read the last sample pulled, since
 * volume changes glide instead of jumping.
 */
namespace Lumora.Tests.Audio;

public class AudioMixerTests
{
    private readonly AudioMixer _mixer = new(new SteppedClock(DateTimeOffset.UnixEpoch));

    [Fact]
    public void VoicesAddUpAndTheMasterVolumeSparesThoseThatIgnoreIt()
    {
        _mixer.MasterVolume = 0.5f;
        _mixer.Play(Waves.Level(1), volume: 0.8f);
        _mixer.Play(Waves.Level(1), volume: 0.4f, ignoreMasterVolume: true);
        // The first voice gives 0.5 * 0.8 * 0.5 = 0.2, and the second skips the master volume: 0.5
        // * 0.4 = 0.2.
        Assert.Equal(0.2 + 0.2, _mixer.Pull(0.1)[^1], 0.001);

        _mixer.MasterVolume = 0;
        Assert.Equal(0.2, _mixer.Pull(0.1)[^1], 0.001);
    }

    [Fact]
    public void ADelayedClipIsHeardAfterItsDelayForItsOwnLength()
    {
        _mixer.Play(Waves.Level(0.2), delay: 0.5f);
        var heard = _mixer.Pull(1);

        Assert.Equal(0.5, Array.FindIndex(heard, sample => sample != 0) / (double)AudioMixer.SampleRate, 0.001);
        Assert.Equal(0.7, Array.FindLastIndex(heard, sample => sample != 0) / (double)AudioMixer.SampleRate, 0.001);
    }

    [Fact]
    public void ALoopBeginsRepeatsChangesVolumeAndStopsWithoutAClick()
    {
        var voice = _mixer.Play(Waves.Level(0.03), loop: true);
        // The leading 0 stands for the silence before, so that a jump at the very first sample
        // counts as a click too.
        List<float> heard = [0, .. _mixer.Pull(0.2)];
        Assert.Equal(0.5, heard[^1], 0.001);

        voice.Volume = 0.2f;
        heard.AddRange(_mixer.Pull(0.1));
        Assert.Equal(0.1, heard[^1], 0.001);

        voice.Stop();
        heard.AddRange(_mixer.Pull(0.1));
        Assert.Equal(0, heard[^1]);
        Assert.InRange(Waves.Steps(heard).Max(Math.Abs), 0, 0.001);
    }

    [Fact]
    public void AClipStoppedDuringItsDelayIsNeverHeard()
    {
        // The delay ends well within the 0.1 s pulled, so a voice that survived the stop would be
        // heard.
        _mixer.Play(Waves.Level(0.2), delay: 0.01f).Stop();
        Assert.All(_mixer.Pull(0.1), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void AFloodOfEffectsStaysWithinFullScaleAndLeavesTheMusicPlaying()
    {
        var music = _mixer.Play(Waves.Level(1), loop: true);
        var effect = Waves.Level(1);
        for (var i = 0; i < 500; i++)
            _mixer.Play(effect);

        // Simply added up, 501 voices of 0.5 would reach 250.
        Assert.InRange(_mixer.Pull(0.1).Max(), 0.9, 1);
        Assert.InRange(_mixer.Playing.Count, 2, 40);
        // The music is the oldest voice, so dropping voices by age alone would fail here.
        Assert.Contains(music, _mixer.Playing);
    }
}
