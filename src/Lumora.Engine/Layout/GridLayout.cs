/*
 * Measure and Arrange both settle one cell width first, then step through the items a row at a
 * time, since a row's height may depend on that width. Span and WidthOfCell are each other's
 * inverse when cells share a finite width. Arrange places each row from its bottom left corner and
 * moves down by the row's height and the gap.
 */
namespace Lumora.Engine.Layout;

/// <summary>Sets children in rows of equal cells, from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>
    /// At least 1, because the loops over rows step by this number and the cell width is divided by
    /// it.
    /// </summary>
    public int Columns { get; set => SetLayout(ref field, Math.Max(1, value)); } = 1;

    public Vector2 Gap { get; set => SetLayout(ref field, value); }

    /// <summary>Without it the cells share the width.</summary>
    public float? CellWidth { get; set => SetLayout(ref field, value); }

    /// <summary>Without it each row is as high as its highest child.</summary>
    public float? CellHeight { get; set => SetLayout(ref field, value); }

    /// <summary>Where a row that does not fill the width sits.</summary>
    public Align Rows { get; set => SetLayout(ref field, value); } = Align.Centre;

    protected internal override Vector2 Measure(List<Node> items, float maxWidth)
    {
        var width = WidthOfCell(items, maxWidth);
        var height = 0f;
        for (var first = 0; first < items.Count; first += Columns)
            height += HeightOfRow(items, first, width) + (first > 0 ? Gap.Y : 0);
        return new Vector2(Span(Columns, width), height);
    }

    protected internal override void Arrange(List<Node> items, Rect area)
    {
        var width = WidthOfCell(items, area.Width);
        var top = area.Top;
        for (var first = 0; first < items.Count; first += Columns)
        {
            var count = Math.Min(Columns, items.Count - first);
            var size = new Vector2(width, HeightOfRow(items, first, width));
            // A last row with fewer items is aligned by its own span, not by that of a full row.
            var left = area.Left + Lead(Rows, area.Width - Span(count, width));
            for (var i = 0; i < count; i++)
                Place(items[first + i], Rect.FromCorner(new Vector2(left + i * (width + Gap.X), top - size.Y), size));
            top -= size.Y + Gap.Y;
        }
    }

    /// <summary>
    /// Three cells of 20 with gaps of 5 span 3 * 25 - 5 = 70.
    /// </summary>
    private float Span(int cells, float width) => cells * (width + Gap.X) - Gap.X;

    /// <summary>
    /// A width of 70 for three columns with gaps of 5 gives 75 / 3 - 5 = 20. An infinite width
    /// cannot be shared, so the widest child decides, or 0 without children.
    /// </summary>
    private float WidthOfCell(List<Node> items, float width) =>
        CellWidth ?? (float.IsFinite(width)
            ? (width + Gap.X) / Columns - Gap.X
            : items.Select(item => Outer(item, width).X).DefaultIfEmpty().Max());

    /// <summary>
    /// Max throws on an empty row, so first must lie below items.Count, as both loops ensure.
    /// </summary>
    private float HeightOfRow(List<Node> items, int first, float width) =>
        CellHeight ?? items.Skip(first).Take(Columns).Max(item => Outer(item, width).Y);
}
