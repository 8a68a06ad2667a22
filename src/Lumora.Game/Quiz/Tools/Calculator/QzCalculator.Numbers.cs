/*
 * Computes in doubles and hides their binary noise when a number is written. DoCalculate works out
 * one operation, with Sum cleaning up additions and subtractions; AdjustFormatToDisplay turns a
 * value into text that fits the display. Errors are not raised here: a division by zero yields a
 * non-finite value, which ShowResult turns into the error message.
 */
using System.Globalization;

namespace QzGamekit.Game;

// The arithmetic, and how a result is written.
public sealed partial class QzCalculator
{
    private const int MAX_DIGIDS = 15;
    private const double MAX_NUMBER = 1e12;
    private const double MIN_NUMBER = 1e-12;
    private const string DISPLAY_EXP_FORMAT = "E04";

    /// <summary>
    /// Indexed by Operator, so the two must keep the same order. A key that is not found gives -1,
    /// which StringToOperator lifts to None.
    /// </summary>
    private static readonly string[] Symbols = ["", "+", "-", "×", "÷"];

    public enum Operator { None, Plus, Minus, Multiply, Divide }

    private static string OperatorToString(Operator operation) => Symbols[(int)operation];

    private static Operator StringToOperator(string key) => (Operator)Math.Max(0, Array.IndexOf(Symbols, key));

    private static double DoCalculate(double a, Operator operation, double b) => operation switch
    {
        Operator.Plus => Sum(a, b),
        Operator.Minus => Sum(a, -b),
        Operator.Multiply => a * b,
        Operator.Divide => a / b,
        _ => 0,
    };

    /// <summary>Where leading digits cancel, as in 10 - 9.9, binary noise would move up into the digits that are shown.</summary>
    private static double Sum(double a, double b)
    {
        // For 10 - 9.9 the larger operand has magnitude 1 and the raw sum, just under 0.1, has -2,
        // so it is rounded to 14 - 1 = 13 decimals and becomes 0.1. The limit on magnitude keeps
        // the number of decimals from going below 0.
        var (sum, magnitude) = (a + b, Magnitude(Math.Max(Math.Abs(a), Math.Abs(b))));
        var cancels = Magnitude(sum) < magnitude && magnitude < MAX_DIGIDS;
        return cancels ? Rounded(sum, FormattableString.Invariant($"F{MAX_DIGIDS - 1 - (int)magnitude}")) : sum;

        static double Magnitude(double value) => Math.Floor(Math.Log10(Math.Abs(value)));
    }

    private static string AdjustFormatToDisplay(double value)
    {
        // GetOperand formats its result before ShowResult tests it, so a division by zero does
        // arrive here.
        if (!double.IsFinite(value))
            return "";
        if (value == 0)
            return "0";
        var rounded = Rounded(value, "G15");
        // Very large and very small values switch to four decimals and an exponent: 1234567890123
        // becomes 1.2346E+012.
        if (Math.Abs(rounded) is >= MAX_NUMBER or <= MIN_NUMBER)
            return value.ToString(DISPLAY_EXP_FORMAT, CultureInfo.InvariantCulture);

        var text = rounded.ToString("G15", CultureInfo.InvariantCulture);
        var digits = text.Split('E')[0];
        var exponent = text[digits.Length..];
        // A result that is not exact fills the display, even where its last digits are zeros.
        if (rounded != value)
            digits = (digits.Contains('.') ? digits : digits + ".").PadRight(MAX_DIGIDS, '0');
        // The exponent is kept whole and the digits give way: 0.00001 ÷ 3 is cut to
        // 3.333333333E-06, 15 characters in all.
        return digits[..Math.Min(digits.Length, MAX_DIGIDS - exponent.Length)] + exponent;
    }

    private static double Rounded(double value, string format) =>
        double.Parse(value.ToString(format, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
