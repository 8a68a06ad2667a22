/*
 * Measure adds up the children's heights and takes the widest one, while Arrange goes over them
 * twice: first to find the height left by gaps and inflexible children, then to place each one
 * downwards from the top. Arrange measures the children afresh through Outer, so it needs nothing
 * kept from Measure.
 */
namespace Lumora.Engine.Layout;

/// <summary>Stacks children from the top down. Children with <see cref="Node.Flex"/> share the height that is left.</summary>
public sealed class ColumnLayout : LayoutGroup
{
    public float Gap { get; set => SetLayout(ref field, value); }

    /// <summary>Where each child sits between left and right.</summary>
    public Align Across { get; set => SetLayout(ref field, value); } = Align.Fill;

    /// <summary>Where the whole stack sits between top and bottom.</summary>
    public Align Along { get; set => SetLayout(ref field, value); } = Align.Start;

    protected internal override Vector2 Measure(List<Node> items, float maxWidth)
    {
        var size = new Vector2(0, Gap * Math.Max(0, items.Count - 1));
        foreach (var item in items)
        {
            var outer = Outer(item, maxWidth);
            size = new Vector2(Math.Max(size.X, outer.X), size.Y + outer.Y);
        }
        return size;
    }

    protected internal override void Arrange(List<Node> items, Rect area)
    {
        float spare = area.Height - Gap * Math.Max(0, items.Count - 1), flex = 0;
        foreach (var item in items)
        {
            flex += item.Flex;
            spare -= item.Flex > 0 ? 0 : Outer(item, area.Width).Y;
        }

        // Flexible children share out the spare height themselves, so Along counts only when there
        // are none.
        var top = area.Top - (flex > 0 ? 0 : Lead(Along, spare));
        foreach (var item in items)
        {
            var fills = Across == Align.Fill && item.Width is null;
            var width = fills ? Math.Min(area.Width, item.MaxSize.X) : Outer(item, area.Width).X;
            // In a height of 100 with gaps of 10, children of 30, flex 1 and flex 3 leave 50 to
            // spare, shared as 12.5 and 37.5.
            var height = item.Flex > 0 ? Math.Max(item.MinSize.Y, spare * item.Flex / flex) : Outer(item, area.Width).Y;
            var left = area.Left + Lead(Across, area.Width - width);
            Place(item, new Rect(left, top - height, left + width, top));
            top -= height + Gap;
        }
    }
}
