using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace QzGamekit.Game;

// Judges from its markup how wide a quiz text will be.
public static partial class QzUIConst
{
    /// <summary>The characters that take width. Thai marks above and below a consonant take none.</summary>
    public const string REG_USE_LETTERS = @"[A-Za-z0-9ก-ฮ๑-๙.,()+\-*/%.เแะาไไๆ\n \t]";

    public static readonly ImmutableArray<string> NORMAL_COUNT_NEWLINE = [";;", @"\n"];

    /// <summary>Tokens one character wide. One that begins with another stands before it.</summary>
    public static readonly ImmutableArray<string> LATEX_COUNT_ONE =
    [
        @"\plus", @"\lsqbrack", @"\semicolon", @"\question", @"\minus", @"\rsqbrack", @"\colon", @"\ldotp", @"\ast", @"\lt",
        @"\vert", @"\commercialat", @"\slash", @"\gt", @"\numbersign", @"\equals", @"\faculty", @"\dollar", @"\lbrack",
        @"\rbrack", @"\ldot", @"\ampersand", @"\percent", @"\comma", @"\lbrace", @"\rbrace", @"\backslash",
        @"\leftrightarrow", @"\rightarrow", @"\land", @"\border",
    ];

    public static readonly ImmutableArray<string> LATEX_COUNT_ZERO =
        [@"\bg", @"\root", @"\link", @"\square", @"\size[1.2]", @"\[1100 black]", @"\[0001 black]"];

    public static readonly ImmutableArray<string> LATEX_FRACTION = [@"\matrix", @"\frac", @"\nfrac", @"\lfrac"];

    /// <summary>The width of a quiz text, in characters.</summary>
    public static int CountMatchCharacters(string text)
    {
        text = Without(Without(text, LATEX_FRACTION), LATEX_COUNT_ZERO);

        var width = 0;
        foreach (var token in LATEX_COUNT_ONE)
        {
            width += text.AsSpan().Count(token);
            text = text.Replace(token, "");
        }

        return width + UsedLetters().Count(Without(text, NORMAL_COUNT_NEWLINE));
    }

    public static bool HasNewLine(string text)
    {
        // Some tokens begin like the line break "\n".
        var plain = Without(Without(Without(text, LATEX_COUNT_ZERO), LATEX_COUNT_ONE), LATEX_FRACTION);
        return NORMAL_COUNT_NEWLINE.Any(plain.Contains);
    }

    public static bool HasFraction(string text) => LATEX_FRACTION.Any(text.Contains);

    private static string Without(string text, ImmutableArray<string> tokens) =>
        tokens.Aggregate(text, (rest, token) => rest.Replace(token, ""));

    [GeneratedRegex(REG_USE_LETTERS)]
    private static partial Regex UsedLetters();
}
