namespace Lumora.Engine.Widgets;

/// <summary>Dims its node's rectangle, except for up to two ringed holes that the pointer passes through.</summary>
public sealed class Spotlight : Graphic, IHitFilter
{
    private const float Radius = 18;
    private const float ClearRadius = 24;
    private const float RingWidth = 3.5f;

    private Rect _first;
    private Rect _second;
    private Rect[] _clear = [];

    public SKColor RingColor { get; set => SetLook(ref field, value); } = SKColors.White;

    protected internal override bool IsVeil => true;

    /// <param name="first">In the node's own space; an empty rectangle makes no hole.</param>
    public void Light(Rect first, Rect second = default)
    {
        var merge = first.Overlaps(second);
        SetLook(ref _first, merge ? first.Union(second) : first);
        SetLook(ref _second, merge ? default : second);
    }

    /// <summary>Leaves more areas undimmed, which have no ring and stay closed to the pointer.</summary>
    public void KeepClear(Rect[] areas) => SetLook(ref _clear, areas.SequenceEqual(_clear) ? _clear : areas);

    public bool Catches(Vector2 stagePoint) => !Holes().Any(hole => hole.Contains(Node.ToLocal(stagePoint)));

    protected internal override void Draw(SKCanvas canvas, SKSize size)
    {
        var own = Node.OwnRect;
        var holes = Holes().Select(OnCanvas).ToList();
        using var shape = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        shape.AddRect(SKRect.Create(size));
        holes.ForEach(hole => shape.AddRoundRect(hole, Radius, Radius));
        using var dimmed = shape.Detach();

        // The rings hide the holes' rough edges, so the large fill needs no smoothing.
        var paint = Paints.Fill(Color);
        paint.IsAntialias = false;
        canvas.ClipRect(SKRect.Create(size));
        canvas.Save();
        foreach (var area in _clear)
        {
            using var clear = new SKRoundRect(OnCanvas(area), ClearRadius);
            canvas.ClipRoundRect(clear, SKClipOperation.Difference, antialias: true);
        }

        canvas.DrawPath(dimmed, paint);
        canvas.Restore();
        holes.ForEach(hole => canvas.DrawRoundRect(hole, Radius, Radius, Paints.Stroke(RingColor, RingWidth)));

        SKRect OnCanvas(Rect area) => SKRect.Create(area.Left - own.Left, own.Top - area.Top, area.Width, area.Height);
    }

    private IEnumerable<Rect> Holes() => new[] { _first, _second }.Where(hole => !hole.IsEmpty);
}
