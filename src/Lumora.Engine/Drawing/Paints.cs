namespace Lumora.Engine.Drawing;

/// <summary>One paint for the drawing thread, set afresh for each use. Use it at once, and do not dispose it.</summary>
public static class Paints
{
    [ThreadStatic]
    private static SKPaint? _paint;

    public static SKPaint Fill(SKColor color)
    {
        var paint = _paint ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color;
        return paint;
    }

    public static SKPaint Stroke(SKColor color, float width)
    {
        var paint = Fill(color);
        paint.IsStroke = true;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }
}
