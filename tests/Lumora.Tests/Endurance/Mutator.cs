/*
 * Makes random damage for the endurance tests at three levels: Text edits strings, Json edits a
 * token tree, and Bytes edits raw data. Reply chooses among them for a whole service answer, and
 * falls back to Bytes when the answer holds no JSON object or array. Json and Spoil call each
 * other, so JSON packed inside a string is damaged from within too. The inputs are left unchanged,
 * and all choices come from the Random passed in, so the same seed and the same calls give the
 * same damage.
 */
using System.Text;
using Lumora.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumora.Tests.Endurance;

/// <summary>Spoils texts, JSON and bytes, in the ways of a careless author, a changed backend and a bad line.</summary>
internal sealed class Mutator(Random random)
{
    /// <summary>
    /// An entry listed twice, such as the braces, is twice as likely to be picked.
    /// </summary>
    private static readonly string[] Splinters =
    [
        "{", "}", "{", "}", "/", "|", "||", "{___}", "___", "{1/0}", "{/}", "^", "(", ")", "[", "]", "\\", "&", "#", "@", ".", ",", "-",
        ";;", " ", "\n", "\r\n", "\0", "0", "9", "99999999999", "<", "=", "%", "$1", "{0}", "../", "น้ำ", "\u0E48", "\u0E33", "๓", "😀",
        "\u202E", "#BEGIN-TABLE\n", "\n#END-TABLE", "TL:1|TR:", "TC:99999", "TL:-1", @"\frac", @"\link{ }", @"\matrix{", @"\size[1e9]",
    ];

    /// <summary>
    /// Values that replace a whole token: other types, empty containers, the limits of 32-bit and
    /// 64-bit integers, and numbers beyond them.
    /// </summary>
    private static readonly JToken[] Oddities = [.. JsonText.ParseArray("""
        [null, true, false, 0, -1, 1, 1.5, 100000, 2147483647, -2147483648, 9223372036854775807, 1e300, 123456789012345678901234567890,
         "", " ", "-", "x", "0", "-1", "NaN", "true", "http", "../../up", [], [[]], [null], [1, "a", {}], {}, {"a": {"b": 1}}]
        """)];

    public string Text(string text)
    {
        // An address keeps its host, so that no case leaves this computer.
        var kept = text.StartsWith("http://", StringComparison.Ordinal) ? text.IndexOf('/', 7) + 1 : 0;
        for (var edits = random.Next(1, 4); edits > 0; edits--)
        {
            var from = random.Next(kept, text.Length + 1);
            var to = Math.Min(text.Length, from + random.Next(12));
            // Of twelve equal chances, one cuts the end off, one inserts a splinter many times,
            // one repeats a stretch of the text, three remove a stretch, and six insert a single
            // splinter.
            text = random.Next(12) switch
            {
                0 => text[..from],
                1 => text.Insert(from, string.Concat(Enumerable.Repeat(random.Pick(Splinters), random.Next(2, 200)))),
                2 => text.Insert(from, string.Concat(Enumerable.Repeat(text[from..to], random.Next(1, 40)))),
                < 6 => text.Remove(from, to - from),
                _ => text.Insert(from, random.Pick(Splinters)),
            };
        }

        return text;
    }

    public JToken Json(JToken original)
    {
        // The array gives the root a parent, so that it can be replaced like any other token.
        var holder = new JArray { original.DeepClone() };
        for (var edits = random.Next(1, 4); edits > 0; edits--)
        {
            // By depth first: the few members near the root matter as much as the many leaves.
            var depths = holder.Descendants().Where(token => token is not JProperty).GroupBy(token => token.Ancestors().Count()).ToList();
            // The larger of two draws favours the later groups, which are mostly the deeper ones.
            // With three groups the chances are 1/9, 3/9 and 5/9. The first group holds the root
            // alone.
            var depth = depths[Math.Max(random.Next(depths.Count), random.Next(depths.Count))];
            Spoil(random.Pick([.. depth]), isRoot: depth == depths[0]);
        }

        return holder[0];
    }

    public byte[] Bytes(byte[] original)
    {
        var bytes = original.ToArray();
        for (var edits = random.Next(1, 4); edits > 0 && bytes.Length > 0; edits--)
        {
            // Headers come first, and are where a reader is most easily misled.
            var from = random.Next(random.Next(2) == 0 ? Math.Min(64, bytes.Length) : bytes.Length);
            // The start lies inside the array, so the stretch has 1 to 15 bytes and its first byte
            // can always be changed.
            var stretch = bytes.AsSpan(from, Math.Min(bytes.Length - from, random.Next(1, 16)));
            switch (random.Next(6))
            {
                case 0:
                    bytes = bytes[..from];
                    break;
                case 1:
                    stretch.Fill(random.Pick<byte>([0, 0x7F, 0xFF]));
                    break;
                case 2:
                    random.NextBytes(stretch);
                    break;
                default:
                    stretch[0] ^= (byte)(1 << random.Next(8));
                    break;
            }
        }

        return bytes;
    }

    /// <summary>Spoils a reply of any service, or one event of a stream, mostly leaving its envelope whole.</summary>
    public byte[] Reply(byte[] reply)
    {
        var text = Encoding.UTF8.GetString(reply);
        var isEvent = text.StartsWith("event:", StringComparison.Ordinal);
        // The 6 is the length of "data: ", so an event's JSON is parsed without the lines before
        // it.
        var start = isEvent ? text.IndexOf("data: ", StringComparison.Ordinal) + 6 : 0;
        if (Parsed(text[start..]) is not JToken json)
            return Bytes(reply);

        // One reply in ten breaks off inside its JSON, losing at least the last character.
        if (random.Next(10) == 0)
            return Encoding.UTF8.GetBytes(text[..random.Next(start, text.Length)] + "\n\n");
        // Nine times in ten the damage stays within the payload, if there is one, so that it gets
        // past the reader of the envelope.
        if (random.Next(10) > 0 && (json as JObject)?.Property(isEvent ? "data" : "result") is { } content)
            content.Value = Json(content.Value);
        else
            json = Json(json);
        // The lines before an event's JSON are put back, and the blank line marks the event's end.
        // After plain JSON it is mere white space.
        return Encoding.UTF8.GetBytes($"{text[..start]}{json.ToString(Formatting.None)}\n\n");
    }

    private static JContainer? Parsed(string text)
    {
        // Null means broken JSON or a bare value: the text "5" parses, but is no container, so it
        // is treated as ordinary text.
        try
        {
            return JsonText.Parse(text) as JContainer;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Strings that hold JSON are usually spoilt inside and packed again, and other strings are
    /// edited half the time. Otherwise a token is removed, doubled in its array or swapped for an
    /// oddity. A member's value is removed together with its property. The root is neither removed
    /// nor doubled, because Json returns the holder's first element.
    /// </summary>
    private void Spoil(JToken token, bool isRoot)
    {
        var choice = random.Next(8);
        if (token is JValue { Value: string packed } && Parsed(packed) is { } inner && choice > 0)
            token.Replace(Json(inner).ToString(Formatting.None));
        else if (token is JValue { Value: string text } && choice > 3)
            token.Replace(Text(text));
        else if (choice == 0 && !isRoot)
            (token.Parent as JProperty ?? token).Remove();
        else if (choice == 1 && !isRoot && token.Parent is JArray)
            token.AddAfterSelf(token.DeepClone());
        else
            token.Replace(random.Pick(Oddities).DeepClone());
    }
}
