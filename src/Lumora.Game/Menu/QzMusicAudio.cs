namespace QzGamekit.Game;

/// <summary>Makes its node's audio source music, which follows the music volume and not the effects volume.</summary>
public sealed class QzMusicAudio : Component
{
    private AudioSource Source => Node.Require<AudioSource>();

    public void OnAdjustVolume(Slider? slider)
    {
        if (slider is { Value: >= 0 and <= 1 })
            Source.Volume = QzPrefs.Audible(slider.Value);
    }

    protected override void OnStart()
    {
        Source.IgnoresMasterVolume = true;
        Source.Volume = QzPrefs.Audible(QzPrefs.GetMusicVolume());
    }
}
