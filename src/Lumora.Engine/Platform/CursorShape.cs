namespace Lumora.Engine.Platform;

/// <summary>A picture for the pointer.</summary>
/// <param name="HotSpot">The point that points, as fractions of the picture from its top left.</param>
public sealed record CursorShape(Art Picture, Vector2 HotSpot);
