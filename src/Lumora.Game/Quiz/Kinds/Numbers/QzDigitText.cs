using System.Text.RegularExpressions;

namespace QzGamekit.Quiz;

/// <summary>A number or a template, split into what the three digit groups show. A plain number is all numerator.</summary>
public sealed partial record QzDigitText(string Whole, string Numerator, string Denominator)
{
    /// <summary>In reading order.</summary>
    public string[] Parts => [Whole, Numerator, Denominator];

    public static bool IsFraction(string text) => text.Contains("frac", StringComparison.Ordinal);

    public static QzDigitText Of(IEnumerable<string> parts) =>
        parts.ToArray() is [var whole, var numerator, var denominator]
            ? new QzDigitText(whole, numerator, denominator)
            : throw new ArgumentException("A number has three parts.", nameof(parts));

    public static QzDigitText Split(string text) => Fraction().Match(text) is { Success: true, Groups: var groups }
        ? new QzDigitText(NonWord().Replace(groups[1].Value, ""), groups[2].Value, groups[3].Value)
        : new QzDigitText("", text, "");

    /// <summary>The form in which answers are compared. Only the parts of a fraction lose their leading zeros.</summary>
    public string Join(bool asFraction) => asFraction
        ? $@"{(Whole.Length > 0 ? Integer(Whole) : "")}\frac{{{Integer(Numerator)}}}{{{Integer(Denominator)}}}"
        : Numerator;

    private static string Integer(string digits) => digits.TrimStart('0').PadLeft(1, '0');

    [GeneratedRegex(@"^(.*?)frac\{(.*?)\}\{(.*?)\}")]
    private static partial Regex Fraction();

    [GeneratedRegex(@"\W")]
    private static partial Regex NonWord();
}
