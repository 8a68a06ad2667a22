using System.Collections.Immutable;

namespace QzGamekit.Quiz.NumberPicker;

/// <summary>A digit, or the point, on a digit wheel.</summary>
public sealed class QzNumberItem : QzWheelItem
{
    public static readonly ImmutableArray<string> TEXTS = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "."];

    public override string Text => TEXTS[value];
}
