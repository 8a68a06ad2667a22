using System.Data;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lumora.Tests.Content;

/// <summary>Works out what a question shows, sharing nothing with the code that wrote it.</summary>
internal static class Arithmetic
{
    /// <summary>The value of an expression in stored form, or of what a picture shows.</summary>
    public static double Value(string text)
    {
        if (Published.IsPicture(text))
            return Math.Round(Shown(text), 9);

        text = Regex.Replace(text.Replace("}{", "/"), @"(\d*)\{(\d+/\d+)\}", "(0$1 + $2)");
        text = text.Replace("ของ", "*").Replace('×', '*').Replace('÷', '/').Replace('[', '(').Replace(']', ')');
        using var table = new DataTable();
        return Math.Round(Convert.ToDouble(table.Compute(Regex.Replace(text, "[,\u05E0]", ""), ""), CultureInfo.InvariantCulture), 9);
    }

    /// <summary>Whether every line, an equation or a comparison, is true.</summary>
    public static bool Holds(string lines) => lines.Split('\n').All(line =>
    {
        var sign = line.Single("<=>".Contains);
        var sides = line.Split(sign);
        return Value(sides[0]).CompareTo(Value(sides[1])) == "<=>".IndexOf(sign) - 1;
    });

    /// <summary>The numbers written in a text.</summary>
    public static string[] Numbers(string text) => [.. Regex.Matches(text, @"\d+([.,]\d+)*").Select(match => match.Value)];

    private static double Shown(string address)
    {
        var numbers = Path.GetFileNameWithoutExtension(address).Split('-').Select(Value).ToArray();
        return (address.Split('/')[^2], numbers) switch
        {
            ("counters", [var red, var blue]) => red + blue,
            ("take-away", [var count, var taken]) => count - taken,
            ("blocks", [var count]) => count,
            ("array" or "plates", [var groups, var each]) => groups * each,
            ("hops", [var start, var size, var hops]) => start + size * hops,
            ("ruler", [var tenths]) => tenths / 10,
            ("grid", [var hundredths]) => hundredths / 100,
            ("pie" or "pizza" or "bar", [var count, var parts]) => count / parts,
            ("bar-sum", [var a, var b, var parts]) => (a + b) / parts,
            ("bar-rest", [var a, var b, var parts]) => (a - b) / parts,
            _ => throw new ArgumentException($"No value is known for {address}."),
        };
    }
}
