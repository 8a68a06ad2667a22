namespace QzGamekit.Game;

// Sound and screen settings, which reach the other screens through the world.
public sealed partial class QzWorld
{
    /// <summary>The music of the other screens. Music does not follow the effects' volume, so muting has to reach each source.</summary>
    private static IEnumerable<AudioSource?> OtherMusic =>
        [.. Launcher?.m_LauncherAudioThemes ?? [], .. Runner?.m_QuizAudioThemes ?? [], .. BossRunner?.m_BossAudioThemes ?? []];

    public void RaiseVolumeToggle()
    {
        QzPrefs.SetMute(!QzPrefs.GetMute());
        QzPrefs.Save();
        ApplyStoredVolumes();
    }

    public void RaiseMusicVolumeChanged(Slider? slider) => RaiseMusicVolumeChanged(ValueOf(slider));

    /// <summary>Stores the volume; <see cref="OnAdjustMusicVolume(float)"/> makes it heard.</summary>
    public void RaiseMusicVolumeChanged(float volume)
    {
        if (!IsVolume(volume))
            return;
        QzPrefs.SetMusicVolume(volume);
        QzPrefs.Save();
        AnnounceSound();
    }

    public void RaiseSFXVolumeChanged(Slider? slider) => RaiseSFXVolumeChanged(ValueOf(slider));

    public void RaiseSFXVolumeChanged(float volume)
    {
        if (!IsVolume(volume))
            return;
        QzPrefs.SetSFXVolume(volume);
        QzPrefs.Save();
        Stage.Audio.MasterVolume = QzPrefs.Audible(volume);
        AnnounceSound();
    }

    public void OnAdjustMusicVolume(Slider? slider) => OnAdjustMusicVolume(ValueOf(slider));

    public void OnAdjustMusicVolume(float volume)
    {
        if (!IsVolume(volume))
            return;
        m_WorldAudioTheme?.Volume = QzPrefs.Audible(volume);
        foreach (var source in OtherMusic)
            source?.Volume = QzPrefs.Audible(volume);
    }

    /// <summary>The launcher sounds before the world has ever been shown, so this also applies the effects' volume and the mute.</summary>
    public void InitMusicAudioSource() => ApplyStoredVolumes();

    public void ChangeShowScroll(bool isShowScroll)
    {
        Runner?.ScrollControllerShowScrollBar(isShowScroll);
        BossRunner?.ScrollControllerShowScrollBar(isShowScroll);
    }

    public void ChangeScreenAR(int arValue) => QzCameraARScaler.Main?.SetMobileScreenAR((ARValue)arValue, isFirstTime: true);

    private static float ValueOf(Slider? slider) => slider?.Value ?? float.NaN;

    private static bool IsVolume(float value) => value is >= 0 and <= 1;

    private void ApplyStoredVolumes()
    {
        Stage.Audio.MasterVolume = QzPrefs.Audible(QzPrefs.GetSFXVolume());
        OnAdjustMusicVolume(QzPrefs.GetMusicVolume());
        AnnounceSound();
    }

    private void AnnounceSound() =>
        (QzPrefs.Audible(Math.Max(QzPrefs.GetMusicVolume(), QzPrefs.GetSFXVolume())) > 0 ? onVolume : onMute).Raise();
}
