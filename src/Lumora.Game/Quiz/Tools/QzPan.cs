namespace QzGamekit.Quiz;

/// <summary>Carries a node along with the pointer, at a fraction of its speed: the calculator, the note sheet, the zoomed picture.</summary>
public sealed class QzPan
{
    public const float panSpeed = 0.6f;

    private Vector2? previous;

    public bool isDragging { get; private set; }

    /// <summary>The first finger's position while there is one, else the mouse's.</summary>
    public static Vector2 GetMousePosition() => Stage.Current.Input.Pointer.Position;

    public void Begin() => (previous, isDragging) = (GetMousePosition(), true);

    /// <summary>One frame of the drag. It moves the node only when the pointer has moved along both axes.</summary>
    public void Follow(Node node)
    {
        if (!isDragging)
            return;
        var next = GetMousePosition();
        if (previous is { } from && from.X != next.X && from.Y != next.Y)
            node.Position += panSpeed * (next - from);
        previous = next;
    }

    /// <summary>What the pointer does until the next <see cref="Follow"/> does not count.</summary>
    public void Skip() => previous = null;

    public void End() => (previous, isDragging) = (null, false);
}
