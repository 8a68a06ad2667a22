namespace QzGamekit.Quiz;

/// <summary>An answer as a runner receives it: right exactly when <see cref="Answer"/> equals <see cref="Value"/>.</summary>
public sealed record QzVerdict(string Value, string Answer, string StampAnswer, string StampValue)
{
    /// <summary>The value itself when it is right, and something else when it is not.</summary>
    public static string Mark(string value, bool isRight) => isRight ? value : $"!{value}!";

    /// <summary>For a single value, which is right when it is one of those accepted.</summary>
    public static QzVerdict OneOf(IReadOnlyList<string> accepted, string value) => new(
        value, Mark(value, accepted.Contains(value)), QzMathSymbol.EncodeForStamp(string.Join('|', accepted)), QzMathSymbol.EncodeForStamp(value));
}
