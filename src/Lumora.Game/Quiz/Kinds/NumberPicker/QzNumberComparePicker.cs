namespace QzGamekit.Quiz.NumberPicker;

/// <summary>The wheel of the three comparison signs.</summary>
public sealed class QzNumberComparePicker : QzWheel
{
    public const int s_LENGTH = 3;
}
