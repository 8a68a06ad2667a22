namespace Lumora.Engine.Drawing;

/// <summary>An opaque node, and the pixels in which it hides everything behind it.</summary>
internal sealed record Cover(Node Node, SKRectI Pixels)
{
    /// <summary>The foremost cover of at least so many pixels of an area.</summary>
    public static Cover? Find(Node node, in Matrix3x2 parentToPixels, SKRectI area, long leastPixels)
    {
        if (!node.Active || node.Opacity < 1 || node.Rotation != 0)
            return null;
        area = WholePixels(node.Covered.Transform(parentToPixels), area);
        if (Damage.PixelsIn(area) < leastPixels)
            return null;

        var toPixels = node.LocalMatrix * parentToPixels;
        for (var i = node.ChildList.Count - 1; i >= 0; i--)
        {
            if (Find(node.ChildList[i], toPixels, area, leastPixels) is { } cover)
                return cover;
        }

        if (!node.ComponentList.Exists(component => component is Graphic { Enabled: true, IsOpaque: true }))
            return null;
        area = WholePixels(node.OwnRect.Transform(toPixels), area);
        return Damage.PixelsIn(area) >= leastPixels ? new Cover(node, area) : null;
    }

    /// <summary>Whether nothing that a node or its children draw in an area can be seen.</summary>
    public bool Hides(Node other, SKRectI area)
    {
        if (!Pixels.Contains(area) || Node.IsWithin(other))
            return false;

        var branch = other;
        while (!Node.IsWithin(branch.Parent!))
            branch = branch.Parent!;
        var siblings = branch.Parent!.ChildList;
        return siblings.FindIndex(Node.IsWithin) > siblings.IndexOf(branch);
    }

    /// <summary>What is left of an area above, below and beside the cover.</summary>
    public SKRectI[] Around(SKRectI area) =>
    [
        area with { Bottom = Pixels.Top },
        area with { Top = Pixels.Bottom },
        Pixels with { Left = area.Left, Right = Pixels.Left },
        Pixels with { Left = Pixels.Right, Right = area.Right },
    ];

    private static SKRectI WholePixels(Rect rect, SKRectI within)
    {
        // A rounding error must not cost an edge that lies on the pixel grid.
        rect = rect.Inflate(0.05f).Intersect(new Rect(within.Left, within.Top, within.Right, within.Bottom));
        return rect.IsEmpty
            ? default
            : new SKRectI((int)MathF.Ceiling(rect.Left), (int)MathF.Ceiling(rect.Bottom), (int)rect.Right, (int)rect.Top);
    }
}
