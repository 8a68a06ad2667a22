/*
 * Follows AudioSource on a headless stage, where time passes only as the test runs frames. What
 * sounds now is read from the stage's mixer, and what was ever started from the host's
 * PlayedSounds.
 */
namespace Lumora.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void WithoutADeviceAClipStillEndsAfterItsDelayAndLength()
    {
        using var game = new TestStage();
        var source = game.Show(new AudioSource(Waves.Level(0.5)));

        source.PlayDelayed(1);
        game.RunFor(1.4);
        // The clip should end at 1 + 0.5 = 1.5 s, so the checks fall at 1.4 s and 1.6 s.
        Assert.True(source.IsPlaying);
        game.RunFor(0.2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void MusicSoundsExactlyWhileItsNodeIsShown()
    {
        using var game = new TestStage();
        var music = game.Show(new AudioSource(Waves.Level(0.1)) { Loop = true, PlayWhenShown = true });
        game.RunFor(1);
        // Ten times the clip's length has passed, so only looping keeps it playing.
        Assert.True(music.IsPlaying);

        music.Node.Hide();
        // While the node is hidden, neither call may start a voice.
        music.Play();
        music.PlayOneShot(Waves.Level(1));
        Assert.Empty(game.Stage.Audio.Playing);

        music.Node.Show();
        // Stopping the copy must not silence the voice that showing the node began.
        music.Node.Copy().Get<AudioSource>()!.Stop();
        Assert.Single(game.Stage.Audio.Playing);

        music.Node.Destroy();
        game.Step();
        Assert.Empty(game.Stage.Audio.Playing);
    }

    [Fact]
    public void PlayingAgainRestartsTheClipWhileOneShotsOverlapAndAllFollowTheVolume()
    {
        using var game = new TestStage();
        var source = game.Show(new AudioSource(Waves.Level(1, "theme")) { Volume = 0.5f });
        game.Stage.Audio.MasterVolume = 0.5f;

        source.Play();
        source.PlayOneShot(Waves.Level(1, "ding"), 0.5f);
        source.PlayOneShot(Waves.Level(1, "dong"));
        source.Play();
        // Loudness at the start is source volume * master * one-shot scale, so "ding" has 0.5 *
        // 0.5 * 0.5 = 0.125.
        Assert.Equal([("theme", 0.25f), ("ding", 0.125f), ("dong", 0.25f), ("theme", 0.25f)], game.Host.PlayedSounds);

        (source.Volume, source.IgnoresMasterVolume) = (1, true);
        // The first "theme" is gone because the second Play replaced it; "ding" keeps its own
        // scale of 0.5.
        Assert.Equal(
            [("ding", 0.5f), ("dong", 1), ("theme", 1)], game.Stage.Audio.Playing.Select(voice => (voice.Clip.Name, voice.Loudness)));
    }
}
