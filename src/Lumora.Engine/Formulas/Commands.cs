namespace Lumora.Engine.Formulas;

/// <summary>The words that may follow a backslash.</summary>
internal static class Commands
{
    /// <summary>The commands that stand for one character.</summary>
    public static readonly IReadOnlyDictionary<string, char> Signs = new Dictionary<string, char>
    {
        ["ampersand"] = '&',
        ["ast"] = '*',
        ["backslash"] = '\\',
        ["colon"] = ':',
        ["comma"] = ',',
        ["commercialat"] = '@',
        ["dollar"] = '$',
        ["equals"] = '=',
        ["faculty"] = '!',
        ["gt"] = '>',
        ["land"] = '∧',
        ["lbrace"] = '{',
        ["lbrack"] = '(',
        ["ldot"] = '.',
        ["ldotp"] = '.',
        ["leftrightarrow"] = '↔',
        ["lsqbrack"] = '[',
        ["lt"] = '<',
        ["minus"] = '−',
        ["numbersign"] = '#',
        ["percent"] = '%',
        ["plus"] = '+',
        ["question"] = '?',
        ["rbrace"] = '}',
        ["rbrack"] = ')',
        ["rightarrow"] = '→',
        ["rsqbrack"] = ']',
        ["semicolon"] = ';',
        ["slash"] = '/',
        ["square"] = '□',
        ["vert"] = '|',
    };

    private static readonly string[] Forms =
        ["bg", "border", "frac", "lfrac", "lhold", "link", "matrix", "n", "nfrac", "rhold", "root", "size"];

    private static readonly string[] LongestFirst = [.. Signs.Keys.Concat(Forms).OrderByDescending(name => name.Length)];

    /// <summary>The command that a text starts with. Nothing ends a name, so "\squarex" is a square and an x.</summary>
    public static string? At(ReadOnlySpan<char> text)
    {
        foreach (var name in LongestFirst)
        {
            if (text.StartsWith(name, StringComparison.Ordinal))
                return name;
        }

        return null;
    }
}
