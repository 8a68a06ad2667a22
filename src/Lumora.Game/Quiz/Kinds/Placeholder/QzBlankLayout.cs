namespace QzGamekit.Quiz.Placeholder;

/// <summary>Keeps the children of a formula label on its answer boxes, in text order, however the text wraps.</summary>
public sealed class QzBlankLayout : LayoutGroup
{
    protected override Vector2 Measure(List<Node> items, float maxWidth) => Vector2.Zero;

    protected override void Arrange(List<Node> items, Rect area)
    {
        foreach (var (slot, box) in items.Zip(Node.Require<FormulaLabel>().LinkBoxes))
            Place(slot, box);
    }
}
