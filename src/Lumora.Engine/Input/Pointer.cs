namespace Lumora.Engine.Input;

/// <summary>The mouse or one finger. Positions are in the stage's space.</summary>
public sealed class Pointer
{
    internal Pointer(long id) => Id = id;

    public long Id { get; }

    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The movement of this frame. In the first step of a drag, all movement since the press.</summary>
    public Vector2 Delta { get; internal set; }

    public bool IsDown { get; internal set; }

    /// <summary>The node that the press landed on.</summary>
    public Node? PressedNode { get; internal set; }

    internal IPressHandler? Pressed { get; set; }

    internal IDragHandler? Dragged { get; set; }

    internal bool HasTravelled { get; set; }
}
