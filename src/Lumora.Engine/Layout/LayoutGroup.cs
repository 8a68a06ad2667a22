namespace Lumora.Engine.Layout;

/// <summary>Places its node's children in place of their anchors. Hidden and floating children take no room.</summary>
public abstract class LayoutGroup : Component
{
    /// <summary>The size that the children need when they have the given width at most.</summary>
    protected internal abstract Vector2 Measure(List<Node> items, float maxWidth);

    /// <summary>Gives every item its rectangle, through <see cref="Place"/>.</summary>
    protected internal abstract void Arrange(List<Node> items, Rect area);

    protected static void Place(Node item, Rect slot) => item.Place(slot.Deflate(item.Margin));

    /// <summary>An item's size with its margin.</summary>
    protected static Vector2 Outer(Node item, float maxWidth) => item.Measure(maxWidth - item.Margin.Size.X) + item.Margin.Size;

    /// <summary>How much of the spare room comes before aligned content.</summary>
    protected static float Lead(Align align, float spare) => align switch
    {
        Align.Start => 0,
        Align.End => spare,
        _ => spare / 2,
    };
}
