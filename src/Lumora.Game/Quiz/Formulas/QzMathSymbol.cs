namespace QzGamekit.Quiz;

/// <summary>Converts between the notation that question authors type, such as {3/4}, and the typesetter's markup.</summary>
public static class QzMathSymbol
{
    public static string Decode(string text) => QzMathDecoder.Decode(text);

    public static string Encode(string text) => QzMathEncoder.Encode(text);

    /// <summary>A table that cannot be turned back is reported and stamped as it stands, so that the answer still counts.</summary>
    public static string EncodeForStamp(string text) => QzServerLog.Guard("QzMathSymbol::Encode", () => Encode(text), text);

    /// <summary>How many characters wide a markup text shows; a fraction counts as its longer part.</summary>
    public static int Count(string text) => QzMathCounter.Count(text);
}
