using System.Collections.Immutable;
using QzGamekit.Game;

namespace QzGamekit.Quiz;

/// <summary>The rules for lists of choices: how their items are read, drawn and put in order.</summary>
public static class QzChoices
{
    /// <summary>As many as there are letters.</summary>
    public const int Most = 10;

    public const string LineBreak = ";;";

    public static readonly ImmutableArray<string> s_LABELS = ["ก.", "ข.", "ค.", "ง.", "จ.", "ฉ.", "ช.", "ด.", "ต.", "ถ."];

    public static bool IsPicture(string item) => item.StartsWith("http", StringComparison.Ordinal);

    /// <summary>One text of several lines aligns them all to the left.</summary>
    public static bool AlignLeft(IEnumerable<string> items) => items.Any(item => !IsPicture(item) && item.Contains(LineBreak));

    /// <summary>Whether the item has to be represented by its letter in a place that holds so many characters.</summary>
    public static bool IsTooLarge(string item, int characters) =>
        IsPicture(item) || QzUIConst.CountMatchCharacters(item) > characters || QzUIConst.HasNewLine(item);

    public static float TextSize(string item, float size, float fractionResize) =>
        (size + (QzUIConst.HasFraction(item) ? fractionResize : 0)) * QzQuestionPage.TextScale;

    /// <summary>Of two choices, the negative one comes second.</summary>
    public static List<string> NegativeLast(List<string> items) =>
        items is [var first, var second] && first.Contains("ไม่") ? [second, first] : items;

    /// <summary>Removes a random item from a list that is not empty.</summary>
    public static T Take<T>(List<T> items)
    {
        var position = Stage.Current.Random.Next(items.Count);
        var item = items[position];
        items.RemoveAt(position);
        return item;
    }

    public static List<T> Shuffled<T>(IEnumerable<T> items)
    {
        var order = items.ToArray();
        Stage.Current.Random.Shuffle(order);
        return [.. order];
    }
}
