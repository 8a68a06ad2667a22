namespace Lumora.Engine.Scenes;

// Each node remembers the area it covered when last drawn, so a frame redraws only where something changed.
public sealed partial class Node
{
    private bool _needsRepaint = true;
    private bool _changedBelow;
    private Rect _vacated;

    /// <summary>Fades the node and all below it as one picture.</summary>
    public float Opacity { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Nothing is drawn or hit outside the node's rectangle.</summary>
    public bool Clips { get; set => SetLook(ref field, value); }

    /// <summary>The subtree looks different than when it was last drawn.</summary>
    internal event Action? LookChanged;

    /// <summary>What the subtree covers, in the parent's space.</summary>
    internal Rect Covered { get; private set; }

    internal List<Node> ChildList => _children;

    internal List<Component> ComponentList => _components;

    public void Repaint()
    {
        _needsRepaint = true;
        LookChanged?.Invoke();
        if (_active)
            Parent?.MarkChangedBelow();
    }

    /// <summary>Brings <see cref="Covered"/> up to date along the changed paths, and reports the pixels to redraw.</summary>
    internal void CollectDamage(in Matrix3x2 parentToPixels, Rect clip, Damage? damage)
    {
        if (!_needsRepaint && !_changedBelow)
            return;

        var local = LocalMatrix;
        var toPixels = local * parentToPixels;
        var innerClip = Clips ? clip.Intersect(OwnRect.Transform(toPixels)) : clip;
        var innerDamage = _needsRepaint || Opacity == 0 ? null : damage;
        innerDamage?.Add(this, _vacated, toPixels, innerClip);

        var bounds = Ink();
        foreach (var child in _children)
        {
            if (!child._active)
                continue;
            child.CollectDamage(toPixels, innerClip, innerDamage);
            bounds = bounds.Union(child.Covered);
        }
        bounds = Clips ? bounds.Intersect(OwnRect) : bounds;

        var covered = bounds.IsEmpty || Opacity == 0 ? default : bounds.Transform(local);
        if (_needsRepaint)
        {
            damage?.Add(this, Covered, parentToPixels, clip);
            damage?.Add(this, covered, parentToPixels, clip);
        }
        (Covered, _vacated, _needsRepaint, _changedBelow) = (covered, default, false, false);
    }

    private Rect Ink()
    {
        Rect all = default, own = OwnRect;
        foreach (var component in _components)
        {
            if (component is not Graphic { Enabled: true } graphic)
                continue;
            var ink = graphic.InkBounds(new SKSize(_size.X, _size.Y));
            all = all.Union(new Rect(own.Left + ink.Left, own.Top - ink.Bottom, own.Left + ink.Right, own.Top - ink.Top));
        }
        return all;
    }

    /// <summary>The node is about to leave its place: the parent lays out again and redraws what it covered.</summary>
    private void Vacate()
    {
        if (_active && Parent is { } parent)
        {
            parent._vacated = parent._vacated.Union(Covered);
            parent.MarkChangedBelow();
            parent.InvalidateLayout();
        }
        Covered = default;
    }

    private void MarkChangedBelow()
    {
        for (var node = this; node is { _changedBelow: false }; node = node._active ? node.Parent : null)
        {
            node._changedBelow = true;
            node.LookChanged?.Invoke();
        }
    }

    private bool SetLook<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return false;
        store = value;
        Repaint();
        return true;
    }
}
