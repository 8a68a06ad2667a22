using System.Buffers;
using System.Text.Json;

namespace QzGamekit;

/// <summary>
/// Cuts excerpts out of the text of a map's sections, an array of arrays of sheets. Nearly all of that text is
/// questions, and parsing the whole of a large map would take tens of megabytes.
/// </summary>
internal static class QzSectionsText
{
    private const int SheetDepth = 2;

    /// <summary>The same text with every sheet's "questions" emptied.</summary>
    public static ReadOnlySpan<byte> WithoutQuestions(ReadOnlySpan<byte> json)
    {
        var outline = new ArrayBufferWriter<byte>();
        var copied = 0;
        var reader = new Utf8JsonReader(json);
        while (reader.Read())
        {
            if (!IsSheetMember(ref reader, "questions"u8))
                continue;

            outline.Write(json[copied..(int)reader.BytesConsumed]);
            outline.Write("[]"u8);
            reader.Skip();
            copied = (int)reader.BytesConsumed;
        }

        outline.Write(json[copied..]);
        return outline.WrittenSpan;
    }

    /// <summary>The text of the first sheet with that id; empty when there is none.</summary>
    public static ReadOnlySpan<byte> Sheet(ReadOnlySpan<byte> json, string docId)
    {
        var start = 0;
        var found = false;
        var reader = new Utf8JsonReader(json);
        while (reader.Read())
        {
            if (reader is { TokenType: JsonTokenType.StartObject, CurrentDepth: SheetDepth })
                start = (int)reader.TokenStartIndex;
            else if (IsSheetMember(ref reader, "_docId"u8) && reader.Read())
                found = reader.TokenType == JsonTokenType.String && reader.ValueTextEquals(docId);
            else if (found && reader is { TokenType: JsonTokenType.EndObject, CurrentDepth: SheetDepth })
                return json[start..(int)reader.BytesConsumed];
        }

        return [];
    }

    private static bool IsSheetMember(ref Utf8JsonReader reader, ReadOnlySpan<byte> name) =>
        reader is { TokenType: JsonTokenType.PropertyName, CurrentDepth: SheetDepth + 1 } && reader.ValueTextEquals(name);
}
