using System.Text.RegularExpressions;
using static QzGamekit.Quiz.QzMathNotation;

namespace QzGamekit.Quiz;

/// <summary>Measures how many characters wide a markup text shows.</summary>
public static class QzMathCounter
{
    private static readonly Regex[] s_PATTERNS = QzMathEncoder.s_PATTERNS;

    private static readonly MatchEvaluator fracEvaluator = match =>
        match.Groups[match.Groups["a"].Length > match.Groups["b"].Length ? "a" : "b"].Value;

    public static int Count(string text) => ParseRegex(text.Replace(HardSpace, ' ')).Length;

    /// <summary>Reduces each form to a text as wide as it is; a division sign takes one character.</summary>
    public static string ParseRegex(string text)
    {
        text = s_PATTERNS[7].Replace(text, AnswerBox);
        text = s_PATTERNS[0].Replace(text, fracEvaluator);
        text = Replace(text, s_PATTERNS, (1, "_${a}"), (2, "_${a}"), (3, "${a}"), (4, "${a}"), (5, "${a}"), (6, "${a}"), (8, "❑"));
        return text.Replace(AnswerBox, "_");
    }
}
