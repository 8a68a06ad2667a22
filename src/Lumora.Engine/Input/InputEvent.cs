namespace Lumora.Engine.Input;

/// <summary>What a host tells the stage. Positions are pixels of the surface, from its top left.</summary>
public abstract record InputEvent
{
    /// <summary>The pointer id of the mouse; fingers have any other.</summary>
    public const long Mouse = -1;

    public sealed record Pressed(Vector2 Pixel, long Pointer = Mouse) : InputEvent;

    public sealed record Moved(Vector2 Pixel, long Pointer = Mouse) : InputEvent;

    public sealed record Released(Vector2 Pixel, long Pointer = Mouse) : InputEvent;

    /// <summary>The mouse left the window.</summary>
    public sealed record Left : InputEvent;

    /// <param name="Notches">Positive is up, or to the right.</param>
    public sealed record Wheel(Vector2 Pixel, Vector2 Notches) : InputEvent;

    /// <summary>A key went down, or repeats.</summary>
    public sealed record KeyDown(Key Key) : InputEvent;

    public sealed record Typed(string Text) : InputEvent;
}
