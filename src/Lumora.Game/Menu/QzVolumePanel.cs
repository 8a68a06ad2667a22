namespace QzGamekit.Game;

/// <summary>A self-hiding panel with the two volume sliders. Storing a volume is up to what the sliders are bound to.</summary>
public abstract class QzVolumePanel<TPanel> : QzSelfHidingPanel<TPanel> where TPanel : QzVolumePanel<TPanel>
{
    public required Slider sfxslider;
    public required Slider musicSlider;

    // Quietly: showing a volume is not the pupil changing it.
    protected void ShowStoredVolumes()
    {
        sfxslider.SetQuietly(QzPrefs.GetSFXVolume());
        musicSlider.SetQuietly(QzPrefs.GetMusicVolume());
    }
}
