namespace Lumora.Engine.Scenes;

/// <summary>One thing in the scene: a named rectangle with children and components.</summary>
public sealed partial class Node(string name = "node") : IHasNode
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _active = true;
    private bool _isRoot;

    public string Name { get; set; } = name;

    public Stage Stage { get; } = Stage.Current;

    public Node? Parent { get; private set; }

    /// <summary>Back to front.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The node's own switch. It is shown when it and all its ancestors are active.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            var wasShown = IsShown;
            Vacate();
            _active = value;
            Arrive();
            if (wasShown && !IsShown)
                Stage.Input.Left(this);
        }
    }

    public bool IsShown { get; private set; }

    /// <summary>The frame in which the node was last shown.</summary>
    internal long ShownSince { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The pointer passes through the node and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>
    /// It goes when its time is up, such as a banner or a panel that closes itself: a tap aimed at it as it goes lands on
    /// nothing. What goes when a wait ends, such as a loading overlay, hands its place over at once.
    /// </summary>
    public bool LeavesByItself { get; set; }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.InvalidateLayout();
            Repaint();
        }
    }

    Node IHasNode.Node => this;

    public void Show() => Active = true;

    public void Hide() => Active = false;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        _layout = component as LayoutGroup ?? _layout;
        InvalidateLayout();
        Repaint();
        component.Settle();
        return component;
    }

    /// <summary>Makes the node the last child, taking it from its parent if it has one.</summary>
    public T AddChild<T>(T child) where T : IHasNode
    {
        child.Node.SetParent(this);
        return child;
    }

    public void SetParent(Node? parent)
    {
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot be moved below itself.");

        Vacate();
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Arrive();
    }

    /// <summary>Takes effect at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyAtEndOfFrame(this);

    public void Destroy(float afterSeconds) => Stage.Window.After(afterSeconds, Destroy);

    /// <summary>Hides the children at once and destroys them at the end of the frame.</summary>
    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
        {
            child.Hide();
            child.Destroy();
        }
    }

    /// <summary>
    /// A copy of the subtree whose references and bindings point into the copy. Its components start their lives anew,
    /// and listeners added by code are left behind.
    /// </summary>
    public Node Copy(Node? parent = null)
    {
        var copy = NodeCopier.Copy(this);
        parent?.AddChild(copy);
        return copy;
    }

    /// <inheritdoc cref="Component.StartRoutine"/>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Stage.Routines.Start(this, steps);

    /// <inheritdoc cref="Component.After"/>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Later());

        IEnumerable<Wait> Later()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node CreateRoot(string name) => new(name) { _isRoot = true, IsShown = true };

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        _isRoot = false;
        SetParent(null);
        foreach (var node in SelfAndDescendants().ToArray())
        {
            node.IsDestroyed = true;
            foreach (var component in node._components.ToArray())
                component.NotifyDestroyed();
        }
    }

    private void Arrive()
    {
        InvalidateLayout();
        Repaint();
        if (IsShown == ShouldShow)
            return;

        var affected = new List<Component>();
        SpreadShown(affected);
        if (!IsShown)
            Stage.Routines.StopHidden();
        foreach (var component in affected)
            component.CreateIfShown();
        foreach (var component in affected)
            component.Settle();
    }

    private bool ShouldShow => _active && (Parent?.IsShown ?? _isRoot);

    private void SpreadShown(List<Component> affected)
    {
        if (IsShown == ShouldShow)
            return;
        IsShown = !IsShown;
        if (IsShown)
            ShownSince = Stage.Frame;
        affected.AddRange(_components);
        foreach (var child in _children)
            child.SpreadShown(affected);
    }
}
