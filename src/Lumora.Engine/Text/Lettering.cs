using SkiaSharp;

namespace Lumora.Engine.Text;

/// <summary>Placed glyphs and shapes, ready to be drawn in any colour.</summary>
internal sealed class Lettering(SKTextBlob? glyphs, IReadOnlyList<SKPath> shapes)
{
    public void Draw(SKCanvas canvas, SKPoint at, TextPaint look)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.Save();
        canvas.Translate(at);
        if (look.OutlineWidth > 0 && look.OutlineColor.Alpha > 0)
        {
            // Half of the stroke lies under the letters.
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = look.OutlineWidth * 2;
            paint.Color = look.OutlineColor;
            Draw(canvas, paint);
        }

        paint.Style = SKPaintStyle.Fill;
        paint.Color = look.Color;
        Draw(canvas, paint);
        canvas.Restore();
    }

    private void Draw(SKCanvas canvas, SKPaint paint)
    {
        if (glyphs is not null)
            canvas.DrawText(glyphs, 0, 0, paint);

        foreach (var shape in shapes)
            canvas.DrawPath(shape, paint);
    }
}
