namespace Lumora.Engine.Text;

/// <summary>Placed glyphs and shapes, ready to be drawn in any colour.</summary>
internal sealed class Lettering(SKTextBlob? glyphs, IReadOnlyList<SKPath> shapes)
{
    public void Draw(SKCanvas canvas, SKPoint at, TextPaint look)
    {
        canvas.Save();
        canvas.Translate(at);

        // Half of the outline's stroke lies under the letters.
        if (look.OutlineWidth > 0 && look.OutlineColor.Alpha > 0)
            Draw(canvas, Paints.Stroke(look.OutlineColor, look.OutlineWidth * 2));

        Draw(canvas, Paints.Fill(look.Color));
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
