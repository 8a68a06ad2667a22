using System.Collections.Immutable;

namespace QzGamekit.Quiz.NumberPicker;

/// <summary>A sign on the comparison wheel.</summary>
public sealed class QzNumberCompareSignItem : QzWheelItem
{
    public static readonly ImmutableArray<string> TEXTS = ["<", "=", ">"];

    public override string Text => TEXTS[value];
}
