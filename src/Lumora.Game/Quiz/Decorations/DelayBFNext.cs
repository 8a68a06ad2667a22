namespace QzGamekit.Quiz;

/// <summary>Three events that come a set time after they are asked for. Hiding the node calls off those still to come.</summary>
public sealed class DelayBFNext : Component
{
    public float time1;
    public float time2;
    public float time3;
    public readonly Signal m_OnDelay1 = new();
    public readonly Signal m_OnDelay2 = new();
    public readonly Signal m_OnDelay3 = new();

    public void RaiseDelay1() => After(time1, m_OnDelay1.Raise);

    public void RaiseDelay2() => After(time2, m_OnDelay2.Raise);

    public void RaiseDelay3() => After(time3, m_OnDelay3.Raise);
}
