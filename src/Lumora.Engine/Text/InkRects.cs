namespace Lumora.Engine.Text;

/// <summary>Arithmetic on the rectangles that glyphs cover, where an empty one means no ink at all.</summary>
internal static class InkRects
{
    public static SKRect Join(this SKRect ink, SKRect other) =>
        other.Width <= 0 ? ink : ink.Width <= 0 ? other : SKRect.Union(ink, other);

    public static SKRect Placed(this SKRect ink, float x, float y, float scale = 1) =>
        new(x + ink.Left * scale, y + ink.Top * scale, x + ink.Right * scale, y + ink.Bottom * scale);
}
