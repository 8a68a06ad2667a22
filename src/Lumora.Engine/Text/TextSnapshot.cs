namespace Lumora.Engine.Text;

/// <summary>
/// A picture of a text, for while it grows or turns. Skia strokes every glyph anew at each scale and angle,
/// which for one outlined caption takes most of a frame.
/// </summary>
internal sealed class TextSnapshot
{
    /// <summary>How far the picture may be enlarged and still look sharp.</summary>
    private const float Headroom = 1.5f;
    private const float MostPixels = 1 << 20;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly (ITextLayout, TextPaint, float) _subject;
    private readonly SKImage _image;
    private readonly SKRect _area;

    public TextSnapshot(ITextLayout text, TextPaint paint, float pixelsPerUnit)
    {
        _subject = (text, paint, pixelsPerUnit);
        var scale = pixelsPerUnit * Headroom;
        var ink = SKRect.Inflate(text.Ink, paint.OutlineWidth + 1, paint.OutlineWidth + 1);
        var pixels = SKRectI.Ceiling(ink.Placed(0, 0, scale), outwards: true);
        _area = ((SKRect)pixels).Placed(0, 0, 1 / scale);

        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        surface.Canvas.Translate(-pixels.Left, -pixels.Top);
        surface.Canvas.Scale(scale);
        text.Draw(surface.Canvas, default, paint);
        _image = surface.Snapshot();
    }

    /// <summary>Whether a text is turned or scaled, within what a picture can stand in for.</summary>
    public static bool Suits(ITextLayout text, SKMatrix toPixels, float pixelsPerUnit)
    {
        var zoom = new Vector2(toPixels.ScaleX, toPixels.ScaleY) / pixelsPerUnit;
        var isAtRest = Vector2.Distance(zoom, Vector2.One) < 1e-4f && toPixels.SkewX == 0;
        var scale = pixelsPerUnit * Headroom;
        return !isAtRest && Math.Max(zoom.X, zoom.Y) <= Headroom && text.Ink.Width * text.Ink.Height * scale * scale < MostPixels;
    }

    public bool Shows(ITextLayout text, TextPaint paint, float pixelsPerUnit) => _subject == (text, paint, pixelsPerUnit);

    public void Draw(SKCanvas canvas, SKPoint topLeft) => canvas.DrawImage(_image, _area.Placed(topLeft.X, topLeft.Y), Smooth);
}
