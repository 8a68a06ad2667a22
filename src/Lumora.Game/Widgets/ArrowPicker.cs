namespace QzGamekit.Game;

/// <summary>Two arrows that show in which directions a scroll view goes on. Bind <see cref="Check"/> to the view's movement.</summary>
public abstract class ArrowPicker(float secondsToSettle) : Component
{
    public required ScrollView m_Scroll;

    public abstract void Check();

    protected override void OnEnable()
    {
        Check();

        // The content may still be arriving.
        After(secondsToSettle, Check);
    }
}
