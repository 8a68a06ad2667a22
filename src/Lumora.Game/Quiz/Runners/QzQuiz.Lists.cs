using System.Globalization;
using Newtonsoft.Json.Linq;
using QzGamekit.Quiz;

namespace QzGamekit.Game;

// How the kinds read a question's lists and its limit.
public sealed partial class QzQuiz
{
    private const int NO_LIMIT = 99999;

    /// <summary>Splits a list text into rows at "||" and items at "|". Empty ones stay.</summary>
    /// <param name="action">"decode" or "encode" passes each item through the formula codec.</param>
    public static List<List<string>> GetArray2D(string? text, string? action)
    {
        Func<string, string> convert = action switch
        {
            "decode" => QzMathSymbol.Decode,
            "encode" => QzMathSymbol.EncodeForStamp,
            _ => item => item,
        };
        return string.IsNullOrEmpty(text)
            ? []
            : [.. text.Split("||").Select(row => row.Split('|', StringSplitOptions.TrimEntries).Select(convert).ToList())];
    }

    public static int GetLimit(JObject question) =>
        question["limit"] is JValue { Type: JTokenType.Integer or JTokenType.String } limit
        && int.TryParse(limit.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture, out var count)
            ? count
            : NO_LIMIT;
}
