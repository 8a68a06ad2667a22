namespace Lumora.Engine.Text;

/// <summary>The colours of a text.</summary>
/// <param name="OutlineWidth">How far the outline reaches beyond the letters.</param>
public readonly record struct TextPaint(SKColor Color, SKColor OutlineColor = default, float OutlineWidth = 0);
