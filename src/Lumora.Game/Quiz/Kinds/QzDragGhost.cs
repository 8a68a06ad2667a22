namespace QzGamekit.Quiz;

/// <summary>The copy of a dragged thing that follows the pointer above everything else, while the thing itself stays.</summary>
public sealed class QzDragGhost
{
    private readonly Node m_Root;
    private readonly Vector2 m_Size;
    private readonly Vector2 m_GripToCentre;

    /// <param name="root">The drag area, which becomes the ghost's parent.</param>
    /// <param name="grip">Where the source was taken hold of, in the stage's space.</param>
    public QzDragGhost(Node source, Node root, Vector2 grip, float scale, float opacity)
    {
        var place = source.RectIn(root);
        (m_Root, m_Size, m_GripToCentre) = (root, place.Size, place.Centre - root.ToLocal(grip));
        Bounds = root.Rect;

        Node = source.Copy().Named("ghost").Floating().At(Anchor.Centre).Spaced(0).Sized(source.Size.X, source.Size.Y).IgnoringPointer();
        foreach (var behaviour in Node.FindAll<Component>().Where(component => component is IPointerHandler or IUpdated))
            behaviour.Enabled = false;
        (Node.Scale, Node.Opacity) = (source.Scale * scale, opacity);
        root.AddChild(Node).LocalPosition = place.Centre;
    }

    public Node Node { get; }

    /// <summary>Where the ghost may go, in the drag area's space. Along an axis on which it has no length, it stays put.</summary>
    public Rect Bounds { get; set; }

    /// <summary>Moves with the pointer, until a quarter of the ghost hangs over an edge of the bounds.</summary>
    public void Follow(Vector2 stagePoint)
    {
        var wanted = m_Root.ToLocal(stagePoint) + m_GripToCentre;
        var reach = Vector2.Max(Vector2.Zero, Bounds.Size / 2 - m_Size / 4);
        var allowed = Vector2.Clamp(wanted, Bounds.Centre - reach, Bounds.Centre + reach);
        var now = Node.LocalPosition;
        Node.LocalPosition = new Vector2(Bounds.Width > 0 ? allowed.X : now.X, Bounds.Height > 0 ? allowed.Y : now.Y);
    }

    public void Destroy() => Node.Hidden().Destroy();
}
