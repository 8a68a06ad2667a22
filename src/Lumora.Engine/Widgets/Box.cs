namespace Lumora.Engine.Widgets;

/// <summary>A filled rectangle with round corners and a border. It catches the pointer unless told not to.</summary>
public sealed class Box : Graphic
{
    public Box(SKColor color, float radius = 0)
    {
        Color = color;
        Radius = radius;
        CatchesPointer = true;
    }

    /// <summary>A radius of half the shorter side, or more, makes a pill.</summary>
    public float Radius { get; set => SetLook(ref field, value); }

    public SKColor BorderColor { get; set => SetLook(ref field, value); }

    public float BorderWidth { get; set => SetLook(ref field, value); }

    protected internal override bool IsOpaque => Color.Alpha == 255 && Radius == 0;

    protected internal override bool IsVeil => Radius == 0;

    protected internal override void Draw(SKCanvas canvas, SKSize size)
    {
        var rect = SKRect.Create(size);
        var radius = Math.Min(Radius, Math.Min(size.Width, size.Height) / 2);
        if (Color.Alpha > 0)
            canvas.DrawRoundRect(rect, radius, radius, Paints.Fill(Color));
        if (BorderWidth <= 0)
            return;

        var half = BorderWidth / 2;
        radius = Math.Max(0, radius - half);
        canvas.DrawRoundRect(SKRect.Inflate(rect, -half, -half), radius, radius, Paints.Stroke(BorderColor, BorderWidth));
    }
}
