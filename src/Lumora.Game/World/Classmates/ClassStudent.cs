using System.Globalization;
using Lumora.Services;
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>A classmate, and how far they have come on the pupil's current map.</summary>
public sealed class ClassStudent
{
    private const int ORDER_DIGITS = 4;

    public required string id;
    public required string name;

    /// <summary>0 for a classmate who has not started the map.</summary>
    public int stage;
    public bool follow;

    /// <param name="entry">One of the stored classmates.</param>
    public static ClassStudent Read(JObject entry, string? map) => new()
    {
        id = entry.Text("id"),
        name = entry.Text("name"),
        stage = StageOf(entry.Text("cursors"), map),
        follow = entry.Text("follow") == "1",
    };

    // A sheet's id ends in its order. What another device wrote may be anything, and must not keep the map from being built.
    private static int StageOf(string cursors, string? map)
    {
        if (map is null || !cursors.StartsWith('{') || JsonText.ParseObject(cursors)[map] is not JValue { Value: string sheet })
            return 0;
        var digits = sheet.AsSpan(Math.Max(0, sheet.Length - ORDER_DIGITS));
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var order) ? order : 0;
    }
}
