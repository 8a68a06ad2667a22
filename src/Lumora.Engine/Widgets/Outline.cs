namespace Lumora.Engine.Widgets;

/// <summary>A line around the node's rectangle, solid or dashed. Switch it with <see cref="Component.Enabled"/>.</summary>
public sealed class Outline : Graphic
{
    public float Thickness { get; set => SetLook(ref field, value); } = 3;

    public float Radius { get; set => SetLook(ref field, value); }

    /// <summary>The length of a dash; 0 for a solid line.</summary>
    public float Dash { get; set => SetLook(ref field, value); }

    protected internal override SKRect InkBounds(SKSize size) => SKRect.Inflate(SKRect.Create(size), Thickness, Thickness);

    protected internal override void Draw(SKCanvas canvas, SKSize size)
    {
        using var dashes = Dash > 0 ? SKPathEffect.CreateDash([Dash, Dash / 2 + Thickness], 0) : null;
        var paint = Paints.Stroke(Color, Thickness);
        paint.PathEffect = dashes;
        var radius = Math.Min(Radius, Math.Min(size.Width, size.Height) / 2);
        canvas.DrawRoundRect(SKRect.Create(size), radius, radius, paint);
    }
}
