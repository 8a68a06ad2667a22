namespace Lumora.Engine.Text;

/// <summary>A glyph of a face, or a drawn symbol, placed on a baseline. Lengths are in ems and y points down.</summary>
/// <param name="Ink">What it covers, measured from <paramref name="At"/>.</param>
internal readonly record struct Glyph(Face? Face, ushort Id, SKPath? Symbol, SKPoint At, SKRect Ink)
{
    /// <summary>What it covers when its line starts at <paramref name="x"/> and is set in a size.</summary>
    public SKRect InkAt(float x, float size = 1) => Ink.Placed(x + At.X * size, At.Y * size, size);
}
