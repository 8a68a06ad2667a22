using System.Collections.Immutable;

namespace QzGamekit.Quiz.NumberPicker;

/// <summary>A sign on the operator wheel.</summary>
public sealed class QzNumberSignItem : QzWheelItem
{
    public static readonly ImmutableArray<string> TEXTS = ["+", "-", "×", "÷"];

    public override string Text => TEXTS[value];
}
