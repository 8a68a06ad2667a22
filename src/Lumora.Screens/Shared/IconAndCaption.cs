/*
 * Offers each item the width left by those before it, so later items are squeezed first; Arrange
 * reuses Measure to centre the line.
 */
namespace Lumora.Screens;

/// <summary>Centres its children in a line, and gives the last one only the width that the others leave.</summary>
internal sealed class IconAndCaption : LayoutGroup
{
    private const float Gap = 5;

    protected override Vector2 Measure(List<Node> items, float maxWidth)
    {
        // Starting one gap short cancels the first item's gap: widths 20 and 60 give -5 + 25 + 65
        // = 85.
        var size = new Vector2(items.Count > 0 ? -Gap : 0, 0);
        foreach (var item in items)
        {
            var outer = Outer(item, maxWidth - size.X - Gap);
            size = new Vector2(size.X + Gap + outer.X, Math.Max(size.Y, outer.Y));
        }

        return size;
    }

    protected override void Arrange(List<Node> items, Rect area)
    {
        // A line wider than the area has no spare and starts at the left edge.
        var spare = Math.Max(0, area.Width - Measure(items, area.Width).X);
        var used = 0f;
        foreach (var item in items)
        {
            var size = Outer(item, area.Width - used);
            size.X = Math.Min(size.X, area.Width - used);
            Place(item, Rect.FromCorner(new Vector2(area.Left + spare / 2 + used, area.Centre.Y - size.Y / 2), size));
            used += size.X + Gap;
        }
    }
}
