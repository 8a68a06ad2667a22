namespace QzGamekit.Quiz.NumberPicker;

/// <summary>The wheel of the four operators.</summary>
public sealed class QzNumberSignPicker : QzWheel
{
    public const int s_LENGTH = 4;

    /// <summary>Keyboards have no signs for multiplying and dividing.</summary>
    public override bool TryEnter(char letter) => base.TryEnter(letter switch
    {
        '*' or 'x' or 'X' => '×',
        '/' => '÷',
        _ => letter,
    });
}
