namespace Lumora.Engine.Drawing;

/// <summary>The few pixel rectangles that a frame has to redraw. They never overlap.</summary>
internal sealed class Damage
{
    private const int MostAreas = 8;

    // Smoothed edges and pictures snapped to the pixel grid reach a little past their bounds.
    private const float Fringe = 2;

    public List<SKRectI> Areas { get; } = [];

    public void Add(Rect rect, in Matrix3x2 toPixels, Rect clip)
    {
        if (rect.IsEmpty)
            return;
        var pixels = rect.Transform(toPixels).Inflate(Fringe).Intersect(clip);
        if (!pixels.IsEmpty)
            Add(SKRectI.Ceiling(new SKRect(pixels.Left, pixels.Bottom, pixels.Right, pixels.Top), outwards: true));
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

    private static long PixelsIn(SKRectI area) => (long)area.Width * area.Height;
}
