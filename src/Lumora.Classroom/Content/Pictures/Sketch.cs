using SkiaSharp;

namespace Lumora.Classroom.Content.Pictures;

/// <summary>A canvas with the few strokes that the pictures need. It measures in screen units and draws two pixels to each.</summary>
internal sealed class Sketch(SKCanvas canvas)
{
    // Diagrams share one wide shape, because the game gives a picture its height from its width.
    public const int Width = 300;
    public const int Height = 120;
    public const int IconSize = 128;

    private const int PixelsPerUnit = 2;
    private const float IconOutline = 4;

    private static readonly Lazy<SKTypeface> Typeface =
        new(() => SKTypeface.FromStream(typeof(Sketch).Assembly.GetManifestResourceStream("digits.ttf")));

    public static byte[] Png(int width, int height, Action<Sketch> draw)
    {
        // The game in the same process does this too, and it must not happen in the middle of a drawing.
        SKGraphics.Init();
        using var bitmap = new SKBitmap(width * PixelsPerUnit, height * PixelsPerUnit);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(PixelsPerUnit);
        draw(new Sketch(canvas));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>The point at a distance from a centre, some turns clockwise from the top.</summary>
    public static SKPoint Around(float x, float y, float radius, float turns) =>
        new(x + radius * MathF.Sin(turns * MathF.Tau), y - radius * MathF.Cos(turns * MathF.Tau));

    public void Circle(float x, float y, float radius, SKColor fill, SKColor? edge = null, float line = 2) =>
        Paint(paint => canvas.DrawCircle(x, y, radius, paint), fill, edge, line);

    public void Box(float x, float y, float width, float height, float corner, SKColor? fill, SKColor? edge = null, float line = 2) =>
        Paint(paint => canvas.DrawRoundRect(x, y, width, height, corner, corner, paint), fill, edge, line);

    public void Line(float x1, float y1, float x2, float y2, SKColor colour, float line = 2) =>
        Paint(paint => canvas.DrawLine(x1, y1, x2, y2, paint), null, colour, line);

    /// <summary>One of several equal slices of a circle, counted clockwise from the top.</summary>
    public void Slice(float x, float y, float radius, int index, int parts, SKColor? fill, SKColor? edge, float line = 2)
    {
        var oval = new SKRect(x - radius, y - radius, x + radius, y + radius);
        Paint(paint => canvas.DrawArc(oval, 360f * index / parts - 90, 360f / parts, useCenter: true, paint), fill, edge, line);
    }

    /// <summary>A shape in SVG path notation.</summary>
    public void Shape(string outline, SKColor? fill, SKColor? edge = null, float line = 2)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        Paint(paint => canvas.DrawPath(path, paint), fill, edge, line);
    }

    /// <summary>A shape with the bold outline of an icon.</summary>
    public void Inked(string outline, SKColor? fill = null) => Shape(outline, fill, Palette.Ink, IconOutline);

    public void InkedBox(float x, float y, float width, float height, float corner, SKColor? fill) =>
        Box(x, y, width, height, corner, fill, Palette.Ink, IconOutline);

    public void InkedCircle(float x, float y, float radius, SKColor fill) => Circle(x, y, radius, fill, Palette.Ink, IconOutline);

    public void Shine(string outline) => Shape(outline, null, Palette.Shine, IconOutline);

    /// <summary>A glossy counter.</summary>
    public void Bead(float x, float y, float radius, Tone tone)
    {
        Circle(x, y, radius, tone.Face, tone.Edge, Math.Max(1, radius / 8));
        Circle(x - radius * 0.32f, y - radius * 0.36f, radius * 0.24f, Palette.Shine);
    }

    public void Cross(float x, float y, float reach)
    {
        Line(x - reach, y - reach, x + reach, y + reach, Palette.Ink, 2.5f);
        Line(x - reach, y + reach, x + reach, y - reach, Palette.Ink, 2.5f);
    }

    /// <summary>Digits centred on a point.</summary>
    public void Text(string text, float x, float y, float size, SKColor colour)
    {
        using var font = new SKFont(Typeface.Value, size) { Subpixel = true, Hinting = SKFontHinting.None };
        Paint(paint => canvas.DrawText(text, x, y + size * 0.35f, SKTextAlign.Center, font, paint), colour, null, 0);
    }

    /// <summary>Draws with the origin moved to a point, then turned and scaled.</summary>
    public void At(float x, float y, Action draw, float degrees = 0, float scale = 1)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        draw();
        canvas.Restore();
    }

    private static void Paint(Action<SKPaint> draw, SKColor? fill, SKColor? edge, float line)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeWidth = line,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        if (fill is { } inside)
        {
            paint.Color = inside;
            draw(paint);
        }

        if (edge is { } outside)
        {
            paint.Color = outside;
            paint.IsStroke = true;
            draw(paint);
        }
    }
}
