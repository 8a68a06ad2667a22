namespace QzGamekit.Game;

/// <summary>A panel that closes itself some seconds after its last use. All panels of one class share one countdown.</summary>
public abstract class QzSelfHidingPanel<TPanel> : Component, IUpdated where TPanel : QzSelfHidingPanel<TPanel>
{
    /// <summary>The seconds that are left.</summary>
    public static float displayTime
    {
        get => Stage.Current.Shared<Countdown>().Seconds;
        set => Stage.Current.Shared<Countdown>().Seconds = value;
    }

    /// <summary>For the panel's controls to call whenever they are used.</summary>
    public void OnResetTimeOut() => displayTime = QzUIConst.UI_SHOW_TIMER;

    void IUpdated.OnUpdate()
    {
        if (displayTime > 0)
        {
            displayTime -= Stage.SecondsPerFrame;
            return;
        }

        OnResetTimeOut();
        Node.Hide();
    }

    protected override void OnCreate() => Node.LeavesByItself = true;

    protected override void OnStart() => OnResetTimeOut();

    private sealed class Countdown
    {
        public float Seconds { get; set; } = QzUIConst.UI_SHOW_TIMER;
    }
}
