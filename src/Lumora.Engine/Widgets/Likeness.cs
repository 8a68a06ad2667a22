/*
 * Draws the subtree under Source afresh through the graphics' own Draw methods, without copying
 * any nodes. Draw places the source's centre in the middle of this node, then DrawNode recurses
 * through the active children. LookChanged of the source leads to Follow, which asks for a
 * repaint.
 */
namespace Lumora.Engine.Widgets;

/// <summary>A picture of another subtree, at its size, which follows its changes and cannot be operated.</summary>
public sealed class Likeness : Graphic, IMeasured
{
    public Node? Source
    {
        get;
        set
        {
            // Leaving the old source first means that only the current one causes repaints, even
            // when the same node is set twice.
            field?.LookChanged -= Follow;
            SetLayout(ref field, value);
            field?.LookChanged += Follow;
        }
    }

    /// <summary>Picks the nodes that are left out, with all below them.</summary>
    public Predicate<Node>? Omits { get; init; }

    public Vector2 Measure(float maxWidth) => Source?.OwnRect.Size ?? Vector2.Zero;

    protected internal override void Draw(SKCanvas canvas, SKSize size)
    {
        if (Source is not { } source)
            return;
        canvas.ClipRect(SKRect.Create(size));
        canvas.Translate(size.Width / 2, size.Height / 2);
        // Nodes have y pointing up, the canvas down.
        canvas.Scale(1, -1);
        canvas.Translate(-source.OwnRect.Centre);
        DrawNode(source, canvas);
    }

    /// <summary>
    /// Ends the subscription, through which the source would otherwise keep hold of this object.
    /// </summary>
    protected override void OnDestroy() => Source = null;

    private void Follow() => Node.Repaint();

    /// <summary>The canvas is in the node's own space.</summary>
    private void DrawNode(Node node, SKCanvas canvas)
    {
        var rect = node.OwnRect;
        if (node.Clips)
            canvas.ClipRect(new SKRect(rect.Left, rect.Bottom, rect.Right, rect.Top));
        // The layer fades the node and its children as one, so overlaps do not show through. It
        // stays open until the caller restores the canvas.
        if (node.Opacity < 1)
            canvas.SaveLayer(Paints.Fill(SKColors.White.WithAlpha((byte)(node.Opacity * 255))));

        foreach (var graphic in node.ComponentList.OfType<Graphic>().Where(graphic => graphic.Enabled))
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            // Graphics draw from the top left corner with y down, so the flip is undone for each.
            canvas.Translate(rect.Left, rect.Top);
            canvas.Scale(1, -1);
            graphic.Draw(canvas, new SKSize(rect.Width, rect.Height));
        }

        foreach (var child in node.ChildList.Where(child => child.Active && Omits?.Invoke(child) != true))
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            var local = child.LocalMatrix;
            // System.Numerics keeps the translation in the third row, Skia in the third column,
            // hence the swapped order.
            canvas.Concat(new SKMatrix(local.M11, local.M21, local.M31, local.M12, local.M22, local.M32, 0, 0, 1));
            DrawNode(child, canvas);
        }
    }
}
