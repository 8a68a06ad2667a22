namespace QzGamekit.Game;

/// <summary>The menu's volume panel. Its countdown begins anew at every opening.</summary>
public sealed class QzAudioAdjust : QzVolumePanel<QzAudioAdjust>
{
    public readonly Signal m_OnCanvasEnabled = new();

    protected override void OnEnable()
    {
        OnResetTimeOut();
        ShowStoredVolumes();
        m_OnCanvasEnabled.Raise();
    }
}
