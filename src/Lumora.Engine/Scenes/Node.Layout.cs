namespace Lumora.Engine.Scenes;

// On each axis a node is as large as the span of its anchors; where they meet, as its own width or height;
// and where it has none, as its content.
public sealed partial class Node
{
    private LayoutGroup? _layout;
    private Vector2 _slot;
    private Vector2 _size;
    private bool _needsArranging = true;

    // A node is usually measured at the width on offer and again at the width it got.
    private (float MaxWidth, Vector2 Size)? _measured;
    private (float MaxWidth, Vector2 Size)? _measuredBefore;

    public Vector2 AnchorMin { get; set => SetLayout(ref field, value); } = Anchor.Centre;

    public Vector2 AnchorMax { get; set => SetLayout(ref field, value); } = Anchor.Centre;

    /// <summary>The point that the node turns and scales about, and that is pinned to the anchor.</summary>
    public Vector2 Pivot { get; set => SetLayout(ref field, value); } = Anchor.Centre;

    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }

    /// <summary>Bounds a size that comes from the content.</summary>
    public Vector2 MinSize { get; set => SetLayout(ref field, value); }

    /// <inheritdoc cref="MinSize"/>
    public Vector2 MaxSize { get; set => SetLayout(ref field, value); } = Vector2.PositiveInfinity;

    public Insets Margin { get; set => SetLayout(ref field, value); }

    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>The node's share of the room that is left in a row or a column.</summary>
    public float Flex { get; set => SetLayout(ref field, value); }

    /// <summary>Placed by its anchors whatever the parent's layout, outside the parent's padding, and takes no room.</summary>
    public bool Floats { get; set => SetLayout(ref field, value); }

    /// <summary>The size that the node asks for when it may be the given width at most.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        if (Width is { } width && Height is { } height)
            return new Vector2(width, height);

        maxWidth = Width ?? Math.Max(0, Math.Min(maxWidth, MaxSize.X));
        if (_measured?.MaxWidth != maxWidth)
        {
            var known = _measuredBefore?.MaxWidth == maxWidth ? _measuredBefore : null;
            (_measuredBefore, _measured) = (_measured, known ?? (maxWidth, MeasureContent(maxWidth)));
        }

        var content = Vector2.Clamp(_measured!.Value.Size, MinSize, Vector2.Max(MinSize, MaxSize));
        return new Vector2(Width ?? content.X, Height ?? content.Y);
    }

    public void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node._active ? node.Parent : null)
        {
            node._needsArranging = true;
            node._measured = node._measuredBefore = null;
        }
    }

    /// <summary>Gives the node its rectangle in the parent's space, and lays out what changed below it.</summary>
    internal void Place(Rect rect)
    {
        var size = Vector2.Max(rect.Size, Vector2.Zero);
        var slot = rect.Min + Pivot * size;

        // Rounding in the subtraction above must not count as a change of size.
        var resized = Vector2.DistanceSquared(size, _size) > 1e-6f;
        if (resized || slot != _slot)
            Repaint();

        _slot = slot;
        _size = resized ? size : _size;
        if (resized || _needsArranging)
            Arrange();
    }

    internal void EnsureLayout()
    {
        if (Stage.IsArranging)
            return;

        // Hidden and loose subtrees are laid out only when somebody asks.
        var top = this;
        while (top._active && top.Parent is not null)
            top = top.Parent;
        if (top.Parent is null && !top._needsArranging)
            return;

        top.Parent?.EnsureLayout();
        Stage.IsArranging = true;
        try
        {
            if (top.Parent is { } parent)
                parent.PlaceByAnchors(top);
            else
                top.Place(Rect.FromCorner(-top.Pivot * top.Measure(), top.Measure()));
        }
        finally
        {
            Stage.IsArranging = false;
        }
    }

    private List<Node> LaidOutChildren() => _children.FindAll(child => child._active && !child.Floats);

    private Vector2 MeasureContent(float maxWidth)
    {
        var inner = maxWidth - Padding.Size.X;
        var size = Vector2.Zero;
        if (_layout is { Enabled: true })
        {
            size = _layout.Measure(LaidOutChildren(), inner);
        }
        else
        {
            foreach (var child in _children)
            {
                if (child._active && !child.Floats)
                    size = Vector2.Max(size, child.Measure(inner - child.Margin.Size.X) + child.Margin.Size);
            }
        }

        size += Padding.Size;
        foreach (var component in _components)
        {
            if (component is IMeasured measured)
                size = Vector2.Max(size, measured.Measure(maxWidth));
        }
        return size;
    }

    private void Arrange()
    {
        _needsArranging = false;
        var layout = _layout is { Enabled: true } ? _layout : null;
        layout?.Arrange(LaidOutChildren(), OwnRect.Deflate(Padding));
        foreach (var child in _children)
        {
            if (child._active && (layout is null || child.Floats))
                PlaceByAnchors(child);
        }
    }

    private void PlaceByAnchors(Node child)
    {
        var area = (child.Floats ? OwnRect : OwnRect.Deflate(Padding)).Deflate(child.Margin);
        var from = area.Min + child.AnchorMin * area.Size;
        var span = (child.AnchorMax - child.AnchorMin) * area.Size;
        var spansX = child.AnchorMax.X > child.AnchorMin.X;
        var spansY = child.AnchorMax.Y > child.AnchorMin.Y;

        var size = span;
        if (!spansX || !spansY)
        {
            var wanted = child.Measure(spansX ? span.X : child.Floats ? float.PositiveInfinity : area.Width);
            size = new Vector2(spansX ? span.X : wanted.X, spansY ? span.Y : wanted.Y);
        }
        child.Place(Rect.FromCorner(from + (span - size) * child.Pivot, size));
    }

    private void SetLayout<T>(ref T store, T value)
    {
        if (SetLook(ref store, value))
            InvalidateLayout();
    }

    /// <summary>A node like this one, without children or components.</summary>
    internal Node CloneBare() => new(Name)
    {
        _active = _active,
        IgnoresPointer = IgnoresPointer,
        Position = Position,
        Scale = Scale,
        Rotation = Rotation,
        Opacity = Opacity,
        Clips = Clips,
        AnchorMin = AnchorMin,
        AnchorMax = AnchorMax,
        Pivot = Pivot,
        Width = Width,
        Height = Height,
        MinSize = MinSize,
        MaxSize = MaxSize,
        Margin = Margin,
        Padding = Padding,
        Flex = Flex,
        Floats = Floats,
    };
}
