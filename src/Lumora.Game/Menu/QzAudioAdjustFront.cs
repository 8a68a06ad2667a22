namespace QzGamekit.Game;

/// <summary>The launcher's volume panel.</summary>
public sealed class QzAudioAdjustFront : QzVolumePanel<QzAudioAdjustFront>
{
    // At every opening, since the menu may have changed the volumes meanwhile.
    protected override void OnEnable() => ShowStoredVolumes();
}
