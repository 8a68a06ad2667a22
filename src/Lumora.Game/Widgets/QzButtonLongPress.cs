namespace QzGamekit.Game;

/// <summary>A button that counts only when it is let go after a long press, for what a pupil should not find by chance.</summary>
public sealed class QzButtonLongPress : Component, IPressHandler, IHoverHandler
{
    public readonly Signal m_OnClick = new();

    /// <summary>Seconds.</summary>
    public float m_HoldTime = 10;

    private double? m_PressedAt;

    public void OnPress(Pointer pointer) => m_PressedAt = Stage.Time;

    public void OnRelease(Pointer pointer)
    {
        var held = Stage.Time - m_PressedAt;
        m_PressedAt = null;
        if (held > m_HoldTime)
            m_OnClick.Raise();
    }

    public void OnPointerEnter() { }

    public void OnPointerExit() => m_PressedAt = null;

    public void MakeClickSound(AudioClip? clip) =>
        QzServerLog.Guard("QzButtonLongPress::MakeClickSound", () => QzObjectReferences.PlayClick(clip));
}
