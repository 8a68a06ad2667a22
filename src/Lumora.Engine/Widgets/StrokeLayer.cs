namespace Lumora.Engine.Widgets;

/// <summary>
/// Finished strokes, painted once onto tiles of pixels, so that moving the layer costs the same however many it holds.
/// The strokes' points must be in this node's own space, and the node must not be turned.
/// </summary>
public sealed class StrokeLayer : Graphic
{
    private const int TileSide = 256;

    private readonly List<LineStroke> _strokes = [];
    private readonly Dictionary<SKPointI, SKSurface> _tiles = [];
    private Rect _bounds;
    private int _painted;
    private Vector2 _tileScale;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<LineStroke> Strokes => _strokes;

    /// <summary>Takes the drawing of the stroke over, and hides its node.</summary>
    public void Store(LineStroke stroke)
    {
        stroke.Node.Hide();
        _strokes.Add(stroke);
        _bounds = _bounds.Union(stroke.Bounds);
        Repaint();
    }

    public void Clear()
    {
        _strokes.Clear();
        _bounds = default;
        DropTiles();
        Repaint();
    }

    protected internal override SKRect InkBounds(SKSize size) => FromOwnSpace(_bounds);

    protected internal override void Draw(SKCanvas canvas, SKSize size)
    {
        EnterOwnSpace(canvas);
        var matrix = canvas.TotalMatrix;
        var scale = new Vector2(matrix.ScaleX, matrix.ScaleY);
        if (scale != _tileScale)
            DropTiles();
        _tileScale = scale;
        while (_painted < _strokes.Count)
            PaintOnTiles(_strokes[_painted++]);

        // Whole pixels are copied many times faster than they are filtered.
        canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(matrix.TransX), MathF.Round(matrix.TransY)));
        foreach (var (corner, tile) in _tiles)
        {
            if (!canvas.QuickReject(SKRect.Create(corner.X, corner.Y, TileSide, TileSide)))
                canvas.DrawSurface(tile, corner.X, corner.Y);
        }
    }

    protected override void OnDisable() => DropTiles();

    private static int TileStart(float pixel) => (int)MathF.Floor(pixel / TileSide) * TileSide;

    private void PaintOnTiles(LineStroke stroke)
    {
        var pixels = stroke.Bounds.Transform(Matrix3x2.CreateScale(_tileScale)).Inflate(1);
        for (var y = TileStart(pixels.Bottom); y < pixels.Top; y += TileSide)
        {
            for (var x = TileStart(pixels.Left); x < pixels.Right; x += TileSide)
                stroke.Paint(TileAt(new SKPointI(x, y)).Canvas);
        }
    }

    private SKSurface TileAt(SKPointI corner)
    {
        if (_tiles.TryGetValue(corner, out var tile))
            return tile;
        tile = SKSurface.Create(new SKImageInfo(TileSide, TileSide, SKColorType.Bgra8888, SKAlphaType.Premul));
        tile.Canvas.SetMatrix(SKMatrix.CreateScaleTranslation(_tileScale.X, _tileScale.Y, -corner.X, -corner.Y));
        return _tiles[corner] = tile;
    }

    private void DropTiles()
    {
        foreach (var tile in _tiles.Values)
            tile.Dispose();
        _tiles.Clear();
        _painted = 0;
    }
}
