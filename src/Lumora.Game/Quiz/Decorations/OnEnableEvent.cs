namespace QzGamekit.Quiz;

/// <summary>Tells when its node comes into view.</summary>
public sealed class OnEnableEvent : Component
{
    public readonly Signal m_OnEnable = new();

    protected override void OnEnable() => m_OnEnable.Raise();
}
