namespace Lumora.Engine.Widgets;

/// <summary>A line with round ends through points of its node's own space.</summary>
public sealed class LineStroke : Graphic
{
    private readonly List<Vector2> _points = [];
    private Rect _bounds;
    private SKPath? _path;

    public IReadOnlyList<Vector2> Points => _points;

    public float Thickness { get; set => SetLook(ref field, value); } = 1;

    public void AddPoint(Vector2 point)
    {
        _points.Add(point);
        _bounds = _bounds.Union(Rect.FromCentre(point, new Vector2(0.01f)));
        _path = null;
        Repaint();
    }

    /// <summary>Whether a point of the node's own space lies on the line.</summary>
    public bool Touches(Vector2 point) => _points.Where((to, i) =>
    {
        var from = _points[Math.Max(0, i - 1)];
        var along = to == from ? 0 : Math.Clamp(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to), 0, 1);
        return Vector2.Distance(point, Vector2.Lerp(from, to, along)) <= Thickness / 2;
    }).Any();

    protected internal override SKRect InkBounds(SKSize size)
    {
        var ink = _bounds.Inflate(Thickness / 2);
        var origin = Origin(size);
        return new SKRect(origin.X + ink.Left, origin.Y - ink.Top, origin.X + ink.Right, origin.Y - ink.Bottom);
    }

    protected internal override void Draw(SKCanvas canvas, SKSize size)
    {
        if (_points.Count == 0)
            return;
        canvas.Translate(Origin(size));
        canvas.Scale(1, -1);
        canvas.DrawPath(_path ??= Trace(), Paints.Stroke(Color, Thickness));
    }

    private SKPoint Origin(SKSize size) => new(Node.Pivot.X * size.Width, (1 - Node.Pivot.Y) * size.Height);

    private SKPath Trace()
    {
        using var path = new SKPathBuilder();
        path.MoveTo(_points[0]);
        foreach (var point in _points)
            path.LineTo(point);
        return path.Detach();
    }
}
