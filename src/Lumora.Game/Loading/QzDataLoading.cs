namespace QzGamekit.Game;

/// <summary>A waiting panel with a message, which hides itself after a number of seconds.</summary>
public sealed class QzDataLoading : Component, IUpdated
{
    private const string DEFAULT_MESSAGE = "โปรดรอสักครู่\nกำลังโหลด\nข้อมูล";
    private const float DEFAULT_SECONDS = 3;

    public required Label m_WaitingText;
    public float m_Seconds = DEFAULT_SECONDS;

    /// <summary>The figure that keeps the pupil company. Every opening puts it back in its place.</summary>
    public Node? m_3DModel;
    public Vector2 m_ModelPosition;
    public float m_ModelRotation;

    public void SetLoadingText(float seconds) => SetLoadingText(DEFAULT_MESSAGE, seconds);

    public void SetLoadingText(string message, float seconds = DEFAULT_SECONDS)
    {
        m_WaitingText.Text = message;
        m_Seconds = seconds;
        Node.Show();
    }

    void IUpdated.OnUpdate()
    {
        if (m_Seconds > 0)
            m_Seconds -= Stage.SecondsPerFrame;
        else
            Node.Hide();
    }

    protected override void OnEnable()
    {
        m_3DModel?.Position = m_ModelPosition;
        m_3DModel?.Rotation = m_ModelRotation;
    }
}
