namespace QzGamekit.Quiz;

/// <summary>Tells when its node goes out of view.</summary>
public sealed class OnDisableEvent : Component
{
    public readonly Signal m_OnDisable = new();

    protected override void OnDisable() => m_OnDisable.Raise();
}
