namespace Lumora.Screens;

/// <summary>A rounded face standing on its edge: the body of buttons, chips and cards. Its colour tints the swatch.</summary>
public sealed class Raised : Graphic
{
    public Raised(Swatch swatch, float radius = Theme.Radius)
    {
        Swatch = swatch;
        Radius = radius;
    }

    public Swatch Swatch { get; set => SetLook(ref field, value); }

    /// <summary>Half the shorter side, or more, makes a pill or a disc.</summary>
    public float Radius { get; set => SetLook(ref field, value); }

    public float Depth { get; set => SetLook(ref field, value); } = Theme.Depth;

    /// <summary>How far the face is pushed down, up to the depth.</summary>
    public float Sunk { get; set => SetLook(ref field, value); }

    public bool IsGlossy { get; set => SetLook(ref field, value); } = true;

    protected override void Draw(SKCanvas canvas, SKSize size)
    {
        var rim = Swatch.Rim;
        var face = SKRect.Create(0, Sunk, size.Width, size.Height - Depth);
        var radius = Math.Min(Radius, Math.Min(face.Width, face.Height) / 2);

        // Only the foot of the edge shows, and filling all of a large card twice would be slow.
        var edgeTop = rim > 0 ? Sunk : Math.Max(Sunk + 1, face.Bottom - 2 * radius);
        canvas.DrawRoundRect(new SKRect(0, edgeTop, size.Width, size.Height), radius, radius, Paints.Fill(Tinted(Swatch.Edge)));
        canvas.DrawRoundRect(SKRect.Inflate(face, -rim, -rim), radius - rim, radius - rim, Paints.Fill(Tinted(Swatch.Face)));
        if (IsGlossy)
            DrawGloss(canvas, face, radius);
    }

    private void DrawGloss(SKCanvas canvas, SKRect face, float radius)
    {
        var height = Math.Min(face.Height * 0.32f, 16);
        var inset = Math.Max(4, radius * 0.42f);
        var gloss = SKRect.Create(inset, face.Top + Math.Max(2.5f, radius * 0.16f), face.Width - 2 * inset, height);
        var paint = Paints.Fill(Tinted(SKColors.White.WithAlpha(62)));
        if (face.Width <= 2.4f * radius)
            canvas.DrawOval(gloss, paint);
        else
            canvas.DrawRoundRect(gloss, height / 2, height / 2, paint);
    }

    private SKColor Tinted(SKColor color) => new(
        (byte)(color.Red * Color.Red / 255), (byte)(color.Green * Color.Green / 255),
        (byte)(color.Blue * Color.Blue / 255), (byte)(color.Alpha * Color.Alpha / 255));
}
