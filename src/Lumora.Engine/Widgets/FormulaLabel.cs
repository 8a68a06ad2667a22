using Lumora.Engine.Formulas;

namespace Lumora.Engine.Widgets;

/// <summary>Typeset markup: words, fractions, division signs, tables and answer boxes.</summary>
public sealed class FormulaLabel(string markup = "") : TextGraphic(markup, Font.Question)
{
    /// <summary>The size of each answer box, which does not shrink with the text. Without one, a box holds a short number.</summary>
    public Vector2? LinkBoxSize { get; set => SetText(ref field, value); }

    /// <summary>The colour of the answer boxes' dashed frames; transparent where something else is put on them.</summary>
    public SKColor LinkBoxColor { get; set => SetLook(ref field, value); } = new(0xFF3FA7F5);

    /// <summary>The answer boxes in text order, in the node's own space. They are up to date as soon as the text is set.</summary>
    public IReadOnlyList<Rect> LinkBoxes
    {
        get
        {
            var (layout, topLeft) = Shown(NodeSize);
            var (left, top) = (Node.Rect.Left + topLeft.X, Node.Rect.Top - topLeft.Y);
            var boxes = ((Formula)layout).LinkBoxes;
            return [.. boxes.Select(box => new Rect(left + box.Left, top - box.Bottom, left + box.Right, top - box.Top))];
        }
    }

    protected internal override void Draw(SKCanvas canvas, SKSize size)
    {
        base.Draw(canvas, size);
        var (layout, topLeft) = Shown(size);
        ((Formula)layout).DrawLinkBoxes(canvas, topLeft, LinkBoxColor);
    }

    protected override ITextLayout Lay(float size, float maxWidth)
    {
        SKSize? linkSize = LinkBoxSize is { } box ? new SKSize(box.X, box.Y) : null;
        return Formula.Lay(Text, Font, size, maxWidth, Wrap, Share(HorizontalAlign), linkSize);
    }
}
