namespace QzGamekit.Quiz.NumberPicker;

/// <summary>One character on the strip of a wheel.</summary>
public abstract class QzWheelItem : Component
{
    /// <summary>Its index among the wheel's texts.</summary>
    public int value;

    public abstract string Text { get; }
}
