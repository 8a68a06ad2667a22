/*
 * Shapes text with HarfBuzz and supplies the Skia fonts that draw the resulting glyph ids, both
 * read from one font file. Shape divides font units by the units per em, so its glyphs and
 * advances are in ems and hold for every size; the size comes in only with At.
 */
using System.Collections.Concurrent;
using HarfBuzzSharp;

namespace Lumora.Engine.Text;

/// <summary>A font file, opened for shaping by HarfBuzz and for drawing by Skia.</summary>
internal sealed class Face
{
    private readonly SKTypeface _typeface;
    private readonly HarfBuzzSharp.Font _shaper;
    private readonly float _unitsPerEm;
    private readonly ConcurrentDictionary<ushort, SKRect> _inks = new();

    public Face(string path)
    {
        _typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {path} cannot be read.", path);

        // HarfBuzz counts references: the font keeps its face, and the face its blob, after these
        // handles are disposed.
        using var blob = Blob.FromFile(path);
        using var face = new HarfBuzzSharp.Face(blob, 0);
        _unitsPerEm = face.UnitsPerEm;
        _shaper = new HarfBuzzSharp.Font(face);
        // Positions now come out in font units: with 1000 units per em, an advance of 600 becomes
        // 0.6 em.
        _shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        _shaper.SetFunctionsOpenType();
    }

    public bool Has(int codePoint) => _shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>Unhinted, so that text keeps its measured width at every window size and moves smoothly.</summary>
    public SKFont At(float size) =>
        new(_typeface, size) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true, BaselineSnap = false };

    /// <summary>Appends the glyphs of a stretch of text, starting at <paramref name="x"/>, and returns where it ends.</summary>
    public float Shape(string text, Range range, float x, List<Glyph> glyphs, float[] advances)
    {
        var (start, length) = range.GetOffsetAndLength(text.Length);
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = Direction.LeftToRight;
        // The first character decides the script for the whole range, so the range must be
        // non-empty and must not mix Thai with other letters.
        buffer.Script = Thai.IsLetter(text[start]) ? Script.Thai : Script.Latin;
        _shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var id = (ushort)infos[i].Codepoint;
            // HarfBuzz offsets point up while Glyph has y pointing down, hence the minus.
            var at = new SKPoint(x + positions[i].XOffset / _unitsPerEm, -positions[i].YOffset / _unitsPerEm);
            glyphs.Add(new Glyph(this, id, null, at, InkOf(id)));
            // Cluster is an index into the whole text, not the range. Several glyphs can share
            // one, so advances are summed there, and the cluster's other characters keep 0.
            advances[infos[i].Cluster] += positions[i].XAdvance / _unitsPerEm;
            x += positions[i].XAdvance / _unitsPerEm;
        }

        return x;
    }

    private SKRect InkOf(ushort glyph) => _inks.GetOrAdd(glyph, static (id, face) =>
    {
        face._shaper.TryGetGlyphExtents(id, out var ink);
        var unit = face._unitsPerEm;
        // The height is negative in HarfBuzz. At 1000 units per em, a bearing of 700 and a height
        // of -900 give a top of -0.7 and a bottom of 0.2.
        return SKRect.Create(ink.XBearing / unit, -ink.YBearing / unit, ink.Width / unit, -ink.Height / unit);
    }, this);
}
