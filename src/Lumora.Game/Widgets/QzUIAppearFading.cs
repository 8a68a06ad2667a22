namespace QzGamekit.Game;

/// <summary>Hides its node some seconds after each time that it is shown.</summary>
public sealed class QzUIAppearFading : Component, IUpdated
{
    public float m_AppearTime = 5;

    private float m_SecondsLeft;

    public void OnUpdate()
    {
        m_SecondsLeft -= Stage.SecondsPerFrame;
        if (m_SecondsLeft <= 0)
            Node.Hide();
    }

    protected override void OnCreate() => Node.LeavesByItself = true;

    protected override void OnEnable() => m_SecondsLeft = m_AppearTime;
}
