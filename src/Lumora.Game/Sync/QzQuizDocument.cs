using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace QzGamekit.Game;

/// <summary>
/// A map's quiz document, to be cut into sections on any thread. It stays text throughout: as a tree of objects a large map
/// takes so much memory that collecting it stops the UI thread too.
/// </summary>
public sealed class QzQuizDocument
{
    private const int SHEETS_PER_SECTION = 15;

    private static readonly JsonDocumentOptions s_Lenient =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    private static readonly JsonWriterOptions s_ThaiUnescaped = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly JsonElement m_Sheets;

    /// <exception cref="JsonException">The text is not a JSON array.</exception>
    public QzQuizDocument(byte[] utf8)
    {
        var mark = Encoding.UTF8.Preamble;
        m_Sheets = JsonElement.Parse(utf8.AsSpan(utf8.AsSpan().StartsWith(mark) ? mark.Length : 0), s_Lenient);
        if (m_Sheets.ValueKind != JsonValueKind.Array)
            throw new JsonException("A JSON array was expected.");
    }

    /// <summary>The placed sheets in order, as the UTF-8 text of an array of sections, under the key of the map they name.</summary>
    public Dictionary<string, ArraySegment<byte>> Sections() => m_Sheets.EnumerateArray()
        .Where(sheet => OrderOf(sheet) > 0)
        .OrderBy(OrderOf)
        .GroupBy(sheet => "M-" + sheet.GetProperty("map").ToString().PadLeft(4, '0'))
        .ToDictionary(map => map.Key, WriteSections);

    private static double OrderOf(JsonElement sheet) =>
        double.Parse(sheet.GetProperty("order").ToString(), CultureInfo.InvariantCulture);

    private static ArraySegment<byte> WriteSections(IEnumerable<JsonElement> sheets)
    {
        var text = new MemoryStream();
        using (var writer = new Utf8JsonWriter(text, s_ThaiUnescaped))
        {
            writer.WriteStartArray();
            foreach (var section in sheets.Chunk(SHEETS_PER_SECTION))
            {
                writer.WriteStartArray();
                Array.ForEach(section, sheet => sheet.WriteTo(writer));
                writer.WriteEndArray();
                writer.Flush();
            }

            writer.WriteEndArray();
        }

        return new(text.GetBuffer(), 0, (int)text.Length);
    }
}
