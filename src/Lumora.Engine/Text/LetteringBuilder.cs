/*
 * Scales and places glyphs and shapes, then packs them into one Lettering. Glyphs are grouped by
 * face and size, because a run in a text blob has a single font; symbols become paths instead.
 * Build comes last: it hands over the list of shapes uncopied, so a later Add would change the
 * finished Lettering.
 */
namespace Lumora.Engine.Text;

/// <summary>Gathers shaped texts and shapes into one <see cref="Lettering"/>.</summary>
internal sealed class LetteringBuilder
{
    private readonly Dictionary<(Face Face, float Size), (List<ushort> Ids, List<SKPoint> Points)> _runs = [];
    private readonly List<SKPath> _shapes = [];

    public void Add(ShapedText text, float size, float x, float baseline)
    {
        foreach (var glyph in text.Glyphs)
        {
            var at = new SKPoint(x + glyph.At.X * size, baseline + glyph.At.Y * size);
            if (glyph.Face is null)
            {
                Add(glyph.Symbol!, at.X, at.Y, size);
                continue;
            }

            // The tuple holds references, so appending to run also fills the stored entry.
            if (!_runs.TryGetValue((glyph.Face, size), out var run))
                _runs[(glyph.Face, size)] = run = ([], []);

            run.Ids.Add(glyph.Id);
            run.Points.Add(at);
        }
    }

    public void Add(SKPath shape, float x, float y, float scale = 1)
    {
        using var placed = new SKPathBuilder();
        placed.AddPath(shape, SKMatrix.CreateScaleTranslation(scale, scale, x, y));
        _shapes.Add(placed.Detach());
    }

    public Lettering Build()
    {
        using var blob = new SKTextBlobBuilder();
        foreach (var ((face, size), (ids, points)) in _runs)
        {
            using var font = face.At(size);
            blob.AddPositionedRun([.. ids], font, [.. points]);
        }

        // With no runs the blob is null, which Lettering accepts.
        return new Lettering(blob.Build(), _shapes);
    }
}
