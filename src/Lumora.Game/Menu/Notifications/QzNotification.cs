/*
 * Links two sliders to the notification switches of QzMessageNotification. A change handler turns
 * the slider's value into on or off, sets the shared switch, redraws the slider and then raises
 * its signal, so that a listener can store the choice.
 */
namespace QzGamekit.Game;

/// <summary>The settings panel with the switches for chat (local) and push (remote) notifications.</summary>
public sealed class QzNotification : Component
{
    private static readonly SKColor HandleOn = (SKColor)new SKColorF(0.039f, 0.239f, 0.384f);

    public readonly Signal m_OnLocalChangeSetting = new();
    public readonly Signal m_OnRemoteChangeSetting = new();

    public required Slider m_LocalSlider;
    public required Slider m_RemoteSlider;
    public required Graphic m_LocalHandler;
    public required Graphic m_RemoteHandler;

    public void LocalChangeSetting()
    {
        // Set before the signal is raised, because QzMessageNotification.OnLocalChangeSetting
        // stores whatever IsLocalOn holds by then.
        QzMessageNotification.IsLocalOn = m_LocalSlider.Value != 0;
        Show(m_LocalSlider, m_LocalHandler, QzMessageNotification.IsLocalOn);
        m_OnLocalChangeSetting.Raise();
    }

    public void RemoteChangeSetting()
    {
        QzMessageNotification.IsRemoteOn = m_RemoteSlider.Value != 0;
        Show(m_RemoteSlider, m_RemoteHandler, QzMessageNotification.IsRemoteOn);
        m_OnRemoteChangeSetting.Raise();
    }

    protected override void OnEnable()
    {
        // Opening the panel shows the stored choices and does not touch the live switches.
        Show(m_LocalSlider, m_LocalHandler, QzMessageNotification.IsLocalStoredOn);
        Show(m_RemoteSlider, m_RemoteHandler, QzMessageNotification.IsRemoteStoredOn);
    }

    private static void Show(Slider slider, Graphic handle, bool isOn)
    {
        // Snaps the slider to an end, so 0.4 counts as on and becomes 1. Quietly, or the
        // correction would count as another change.
        slider.SetQuietly(isOn ? 1 : 0);
        handle.Color = isOn ? HandleOn : SKColors.White;
    }
}
