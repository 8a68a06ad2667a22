namespace Lumora.Engine.Scenes;

/// <summary>A piece of behaviour or looks on a node. Used where a node is expected, it stands for its node.</summary>
public abstract class Component : IHasNode
{
    private Node? _node;
    private bool _enabled = true;
    private bool _created;
    private bool _started;

    /// <summary>A component that was not added to a node gets one of its own.</summary>
    public Node Node => _node ?? new Node(GetType().Name).Add(this)._node!;

    public Stage Stage => _node?.Stage ?? Stage.Current;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            _node?.InvalidateLayout();
            _node?.Repaint();
            Settle();
        }
    }

    /// <summary>Enabled, on a node that is shown.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed => _node is { IsDestroyed: true };

    public static implicit operator Node(Component component) => component.Node;

    /// <summary>Runs the steps up to their first wait at once. The routine ends when the node is hidden.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Node.StartRoutine(steps);

    /// <summary>Runs the action later, unless the node is hidden first.</summary>
    public Routine After(float seconds, Action action) => Node.After(seconds, action);

    /// <summary>The first time the node is shown. Every component shown with it is created before any is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnDisable() { }

    /// <summary>Only a component that was created is told.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Call when the size that the component's content needs has changed.</summary>
    protected void InvalidateLayout() => _node?.InvalidateLayout();

    /// <summary>Call when what the component draws has changed.</summary>
    protected void Repaint() => _node?.Repaint();

    /// <summary>Stores a property that changes the picture.</summary>
    protected bool SetLook<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return false;
        store = value;
        Repaint();
        return true;
    }

    /// <summary>Stores a property that changes the picture and the layout.</summary>
    protected bool SetLayout<T>(ref T store, T value)
    {
        if (!SetLook(ref store, value))
            return false;
        InvalidateLayout();
        return true;
    }

    internal void AttachTo(Node node) =>
        _node = _node is null ? node : throw new InvalidOperationException($"{GetType().Name} is already on {_node}.");

    internal Component CloneDetached()
    {
        var clone = (Component)MemberwiseClone();
        clone._node = null;
        clone._created = clone._started = clone.IsLive = false;
        return clone;
    }

    internal void CreateIfShown()
    {
        if (_created || _node is not { IsShown: true })
            return;
        _created = true;
        Stage.Guard(OnCreate);
    }

    /// <summary>Tells the component whatever it has not yet heard. Handlers may show and hide nodes meanwhile.</summary>
    internal void Settle()
    {
        CreateIfShown();
        var live = _enabled && _node is { IsShown: true };
        if (live == IsLive)
            return;

        IsLive = live;
        if (live)
            Stage.Enlist(this, needsStart: !_started);
        Stage.Guard(live ? OnEnable : OnDisable);
    }

    internal void StartIfLive()
    {
        if (_started || !IsLive)
            return;
        _started = true;
        Stage.Guard(OnStart);
    }

    internal void NotifyDestroyed()
    {
        if (_created)
            Stage.Guard(OnDestroy);
    }
}
