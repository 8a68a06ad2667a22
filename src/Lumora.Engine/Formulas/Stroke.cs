using Lumora.Engine.Text;
using SkiaSharp;

namespace Lumora.Engine.Formulas;

/// <summary>A line of a formula, drawn with a round pen.</summary>
/// <param name="Path">The data of an SVG path. It stays unformatted until drawn, and is never formatted by the pupil's culture.</param>
internal sealed record Stroke(FormattableString Path, float Pen)
{
    public SKPath ToShape() => Symbols.Stroked(FormattableString.Invariant(Path), Pen);
}
