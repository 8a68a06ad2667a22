/*
 * Share finds the width left by gaps and inflexible children, and both Measure and Arrange start
 * from it. Widths are settled before heights, because a child's height may depend on the width it
 * is offered. Arrange then places the children from left to right, each slot including the child's
 * margin.
 */
namespace Lumora.Engine.Layout;

/// <summary>Lines children up from left to right. Children with <see cref="Node.Flex"/> share the width that is left.</summary>
public sealed class RowLayout : LayoutGroup
{
    public float Gap { get; set => SetLayout(ref field, value); }

    /// <summary>Where each child sits between top and bottom.</summary>
    public Align Across { get; set => SetLayout(ref field, value); } = Align.Centre;

    /// <summary>Where the whole line sits between left and right.</summary>
    public Align Along { get; set => SetLayout(ref field, value); } = Align.Centre;

    protected internal override Vector2 Measure(List<Node> items, float maxWidth)
    {
        var (spare, flex) = Share(items, maxWidth);
        var size = new Vector2(Gap * Math.Max(0, items.Count - 1), 0);
        foreach (var item in items)
        {
            // A flexible child is measured at its share, so that its height suits the width it
            // will get. When the others already exceed the width, it is offered 0 rather than a
            // negative width.
            var outer = Outer(item, item.Flex > 0 ? Math.Max(0, spare) * item.Flex / flex : maxWidth);
            size = new Vector2(size.X + outer.X, Math.Max(size.Y, outer.Y));
        }
        return size;
    }

    protected internal override void Arrange(List<Node> items, Rect area)
    {
        var (spare, flex) = Share(items, area.Width);
        var left = area.Left + (flex > 0 ? 0 : Lead(Along, spare));
        foreach (var item in items)
        {
            // A width of 200 with gaps of 10 and children of 60, flex 1 and flex 2 leaves 120,
            // shared as 40 and 80.
            var room = item.Flex > 0 ? Math.Max(item.MinSize.X, spare * item.Flex / flex) : area.Width;
            var outer = Outer(item, room);
            // A flexible child takes its whole share, even if its content measures narrower.
            var width = item.Flex > 0 ? room : outer.X;
            var height = Across == Align.Fill && item.Height is null ? area.Height : outer.Y;
            // Y points up, so the lead is taken off the top edge and Start means the top.
            var top = area.Top - Lead(Across, area.Height - height);
            Place(item, new Rect(left, top - height, left + width, top));
            left += width + Gap;
        }
    }

    private (float Spare, float Flex) Share(List<Node> items, float width)
    {
        float spare = width - Gap * Math.Max(0, items.Count - 1), flex = 0;
        foreach (var item in items)
        {
            flex += item.Flex;
            spare -= item.Flex > 0 ? 0 : Outer(item, width).X;
        }
        return (spare, flex);
    }
}
