using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumora.Services;

/// <summary>Parses JSON without turning date-like texts into dates, so stamps stay the texts they came as.</summary>
public static class JsonText
{
    // Line numbers would be one more object on every token of a tree.
    private static readonly JsonLoadSettings WithoutLineInfo = new() { LineInfoHandling = LineInfoHandling.Ignore };

    /// <exception cref="JsonException">The text is not exactly one JSON value.</exception>
    public static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var value = JToken.ReadFrom(reader, WithoutLineInfo);
        return reader.Read() ? throw new JsonReaderException("Text follows the JSON value.") : value;
    }

    /// <summary>Finds out whether <see cref="Parse"/> would take the text, several times faster: nothing is built.</summary>
    /// <exception cref="JsonException">The text is not exactly one JSON value.</exception>
    public static void Check(TextReader text)
    {
        using var reader = new JsonTextReader(text) { DateParseHandling = DateParseHandling.None };
        var isDone = false;
        while (reader.Read())
        {
            // The parser passes over comments before the value, but not after it.
            if (isDone)
                throw new JsonReaderException("Text follows the JSON value.");
            isDone = reader.Depth == 0
                && reader.TokenType is not (JsonToken.Comment or JsonToken.StartObject or JsonToken.StartArray or JsonToken.StartConstructor);
        }

        if (!isDone)
            throw new JsonReaderException("The text ends before its JSON value does.");
    }

    /// <summary>The whole number that a value or its text stands for; null when it is none, or too large to be exact.</summary>
    public static long? IntegerOf(JToken? value) =>
        value is JValue scalar
        && double.TryParse(scalar.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture, out var number)
        && Math.Abs(number) < 1L << 53
            ? (long)Math.Round(number)
            : null;

    public static JObject ParseObject(string text) =>
        Parse(text) as JObject ?? throw new JsonReaderException("A JSON object was expected.");

    public static JArray ParseArray(string text) =>
        Parse(text) as JArray ?? throw new JsonReaderException("A JSON array was expected.");
}
