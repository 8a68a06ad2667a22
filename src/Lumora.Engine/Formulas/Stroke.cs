namespace Lumora.Engine.Formulas;

/// <summary>A line of a formula, drawn with a round pen.</summary>
/// <param name="Path">The data of an SVG path. Left unformatted, so that the pupil's culture has no say in it.</param>
internal sealed record Stroke(FormattableString Path, float Pen)
{
    public SKPath ToShape() => Symbols.Stroked(FormattableString.Invariant(Path), Pen);
}
