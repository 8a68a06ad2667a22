namespace Lumora.Engine.Widgets;

/// <summary>A smooth line with round ends through points of its node's own space.</summary>
public sealed class LineStroke : Graphic
{
    private readonly List<Vector2> _points = [];
    private Rect _bounds;
    private SKPath? _path;

    public IReadOnlyList<Vector2> Points => _points;

    public float Thickness { get; set => SetLook(ref field, value); } = 1;

    /// <summary>What the line covers, in its node's own space.</summary>
    internal Rect Bounds => _points.Count == 0 ? default : _bounds.Inflate(Thickness / 2);

    public void AddPoint(Vector2 point)
    {
        // The curve between two points bulges by less than a third of their distance.
        var bulge = _points.Count == 0 ? 0 : Vector2.Distance(point, _points[^1]) / 3;
        var from = _points.Count == 0 ? point : _points[^1];
        var (min, max) = (Vector2.Min(from, point), Vector2.Max(from, point));
        _bounds = _bounds.Union(Rect.FromCorner(min, max - min).Inflate(bulge + 0.005f));
        _points.Add(point);
        _path = null;
        Repaint();
    }

    /// <summary>Draws on a canvas that is in the node's own space.</summary>
    internal void Paint(SKCanvas canvas)
    {
        if (_points.Count > 0)
            canvas.DrawPath(_path ??= Trace(), Paints.Stroke(Color, Thickness));
    }

    protected internal override SKRect InkBounds(SKSize size) => FromOwnSpace(Bounds);

    protected internal override void Draw(SKCanvas canvas, SKSize size)
    {
        EnterOwnSpace(canvas);
        Paint(canvas);
    }

    private SKPath Trace()
    {
        using var path = new SKPathBuilder();
        path.MoveTo(_points[0]);
        path.LineTo(_points[0]);
        for (var i = 1; i < _points.Count; i++)
        {
            var (from, to) = (_points[i - 1], _points[i]);
            var reach = Vector2.Distance(from, to) / 3;
            path.CubicTo(from + Heading(i - 1) * reach, to - Heading(i) * reach, to);
        }

        return path.Detach();
    }

    private Vector2 Heading(int index)
    {
        var across = _points[Math.Min(index + 1, _points.Count - 1)] - _points[Math.Max(index - 1, 0)];
        return across == Vector2.Zero ? across : Vector2.Normalize(across);
    }
}
