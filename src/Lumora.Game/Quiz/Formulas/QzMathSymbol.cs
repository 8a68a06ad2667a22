namespace QzGamekit.Quiz;

/// <summary>Converts between the notation that question authors type, such as {3/4}, and the typesetter's markup.</summary>
public static class QzMathSymbol
{
    public static string Decode(string text) => QzMathDecoder.Decode(text);

    public static string Encode(string text) => QzMathEncoder.Encode(text);

    /// <summary>How many characters wide a markup text shows; a fraction counts as its longer part.</summary>
    public static int Count(string text) => QzMathCounter.Count(text);
}
