namespace Lumora.Engine.Drawing;

/// <summary>The few pixel rectangles that a frame has to redraw. They never overlap.</summary>
internal sealed class Damage
{
    private const int MostAreas = 8;

    // Smoothed edges and pictures snapped to the pixel grid reach a little past their bounds.
    private const float Fringe = 2;

    public List<SKRectI> Areas { get; } = [];

    /// <summary>Changes that it hides need no drawing, such as the world's behind an open panel.</summary>
    public Cover? Cover { get; set; }

    public static long PixelsIn(SKRectI area) => (long)area.Width * area.Height;

    public void Add(Node changed, Rect rect, in Matrix3x2 toPixels, Rect clip)
    {
        if (rect.IsEmpty)
            return;
        var pixels = rect.Transform(toPixels).Inflate(Fringe).Intersect(clip);
        if (pixels.IsEmpty)
            return;
        var area = SKRectI.Ceiling(new SKRect(pixels.Left, pixels.Bottom, pixels.Right, pixels.Top), outwards: true);
        if (Cover?.Hides(changed, area) != true)
            Add(area);
    }

    public void Add(SKRectI area)
    {
        var merged = Areas.FindIndex(area.IntersectsWith);
        if (merged < 0 && Areas.Count == MostAreas)
            merged = Areas.IndexOf(Areas.MinBy(other => PixelsIn(SKRectI.Union(area, other)) - PixelsIn(other)));
        if (merged < 0)
        {
            Areas.Add(area);
            return;
        }

        var union = SKRectI.Union(area, Areas[merged]);
        Areas.RemoveAt(merged);
        Add(union);
    }
}
