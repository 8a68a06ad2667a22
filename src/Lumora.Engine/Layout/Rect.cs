/*
 * Holds four edges and derives size, corners and centre from them, with each operation returning a
 * new value. Nothing forces the edges into order: Intersect and Deflate can yield a rectangle
 * whose edges have crossed, and IsEmpty is how callers tell. Overlaps and Union rely on that test.
 */
namespace Lumora.Engine.Layout;

/// <summary>An upright rectangle in a space whose Y points up.</summary>
public readonly record struct Rect(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;
    public float Height => Top - Bottom;
    public Vector2 Size => new(Width, Height);
    public Vector2 Min => new(Left, Bottom);
    public Vector2 Max => new(Right, Top);
    public Vector2 Centre => (Min + Max) / 2;
    /// <summary>
    /// Written as a negation so that an edge that is NaN also counts as empty, as do zero width and
    /// crossed edges.
    /// </summary>
    public bool IsEmpty => !(Right > Left && Top > Bottom);

    public static Rect FromCorner(Vector2 min, Vector2 size) => new(min.X, min.Y, min.X + size.X, min.Y + size.Y);

    public static Rect FromCentre(Vector2 centre, Vector2 size) => FromCorner(centre - size / 2, size);

    /// <summary>The edges count as inside.</summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>
    /// Rectangles that merely share an edge do not overlap, although Contains counts that edge as
    /// inside.
    /// </summary>
    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    /// <summary>
    /// Spans 0 to 10 and 20 to 30 give Left 20 and Right 10, which is empty.
    /// </summary>
    public Rect Intersect(Rect other) =>
        new(Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    /// <summary>
    /// An empty side is left out, or its position would stretch the result.
    /// </summary>
    public Rect Union(Rect other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    public Rect Inflate(float by) => new(Left - by, Bottom - by, Right + by, Top + by);

    public Rect Deflate(Insets by) => new(Left + by.Left, Bottom + by.Bottom, Right - by.Right, Top - by.Top);

    /// <summary>The upright rectangle around this one after a transformation.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        var half = Size / 2;
        // Absolute values add up the farthest reach of any corner: a quarter turn makes half sizes
        // (2, 1) into (1, 2). Translation acts only through the centre.
        var reach = new Vector2(
            Math.Abs(matrix.M11) * half.X + Math.Abs(matrix.M21) * half.Y,
            Math.Abs(matrix.M12) * half.X + Math.Abs(matrix.M22) * half.Y);
        return FromCentre(Vector2.Transform(Centre, matrix), reach * 2);
    }
}
