namespace Lumora.Engine.Scenes;

/// <summary>
/// One running game: its nodes, input and frames. The thread that creates a stage is its UI thread,
/// and <c>async</c> steps started there resume there. The host steps and draws it.
/// </summary>
public sealed partial class Stage : IDisposable
{
    public const int FramesPerSecond = 60;
    public const float SecondsPerFrame = 1f / FramesPerSecond;

    [ThreadStatic]
    private static Stage? _current;

    private readonly Stage? _stageBefore = _current;
    private readonly SynchronizationContext? _contextBefore = SynchronizationContext.Current;
    private readonly Dictionary<Type, object> _shared = [];
    private readonly List<Component> _updated = [];
    private readonly Queue<Component> _starting = new();
    private readonly Queue<Node> _doomed = new();

    public Stage(IHost host)
    {
        Graphic.UseWholeProcessor();
        Host = host;
        _context = new UiContext(host.Wake);
        MakeCurrent();

        Window = Node.CreateRoot("window");
        Backdrop = Window.AddChild(new Node("backdrop").Clipped().IgnoringPointer());
        foreach (var shade in _sideShades)
            Window.AddChild(shade.Named("side-shade").IgnoringPointer());
        Canvas = Window.AddChild(new Node("canvas").Clipped());
        Input = new InputRouter(this);
        Scenes = new SceneLoader(Canvas);
        Resize((int)CanvasWidth, (int)MinCanvasHeight);
    }

    /// <summary>The stage of this thread.</summary>
    public static Stage Current => _current ?? throw new InvalidOperationException("This thread runs no stage.");

    public IHost Host { get; }

    public TimeProvider Clock => Host.Clock;

    public Random Random => Host.Random;

    public AudioMixer Audio => Host.Audio;

    public InputRouter Input { get; }

    public SceneLoader Scenes { get; }

    /// <summary>How many frames have begun.</summary>
    public long Frame { get; private set; }

    /// <summary>Game time: the frames so far, in seconds.</summary>
    public double Time => (double)Frame / FramesPerSecond;

    public bool IsDisposed { get; private set; }

    /// <summary>A handler, routine or asynchronous step failed. The frame goes on.</summary>
    public event Action<Exception>? Failed;

    /// <summary>The game is ending. Every node has been destroyed; shared state is still there.</summary>
    public event Action? Closing;

    internal RoutineRunner Routines { get; } = new();

    internal bool IsArranging { get; set; }

    /// <summary>The one object of its type for this run, made on first use: the place for what would otherwise be static.</summary>
    public T Shared<T>() where T : class, new() => FindShared<T>() ?? Share(new T());

    public T? FindShared<T>() where T : class => (T?)_shared.GetValueOrDefault(typeof(T));

    /// <summary>Sets the one object of its type for this run. It is disposed with the stage.</summary>
    public T Share<T>(T value) where T : class
    {
        _shared[typeof(T)] = value;
        return value;
    }

    public static int FramesIn(double seconds) => (int)Math.Ceiling(seconds * FramesPerSecond - 1e-3);

    /// <summary>Runs one frame of logic.</summary>
    public void Step()
    {
        MakeCurrent();
        Frame++;
        RunPosted();
        StartNewComponents();
        Input.Dispatch();
        StartNewComponents();
        UpdateComponents();
        FinishDelays();
        Routines.Resume(atEndOfFrame: false);
        StartNewComponents();
        Routines.Resume(atEndOfFrame: true);
        while (_doomed.TryDequeue(out var node))
            node.DestroyNow();
    }

    /// <summary>Runs the action, reporting a failure in place of passing it on.</summary>
    public void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    public void Report(Exception failure)
    {
        if (Failed is { } handlers)
            handlers(failure);
        else
            Console.Error.WriteLine(failure);
    }

    /// <summary>Makes this the stage of the calling thread again, where one thread runs several in turn.</summary>
    public void MakeCurrent()
    {
        _current = this;
        SynchronizationContext.SetSynchronizationContext(_context);
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        MakeCurrent();

        // Newest first: the scene goes before the long-lived nodes that it relies on.
        Canvas.DestroyNow();
        Window.DestroyNow();
        foreach (var handler in Delegate.EnumerateInvocationList(Closing))
            Guard(handler);
        foreach (var shared in _shared.Values.OfType<IDisposable>().Reverse().ToArray())
            Guard(shared.Dispose);

        IsDisposed = true;
        _context.Close();
        _current = _stageBefore is { IsDisposed: false } ? _stageBefore : null;
        SynchronizationContext.SetSynchronizationContext(_contextBefore is UiContext { IsClosed: true } ? null : _contextBefore);
    }

    internal void Enlist(Component component, bool needsStart)
    {
        if (needsStart)
            _starting.Enqueue(component);
        if (component is IUpdated && !_updated.Contains(component))
            _updated.Add(component);
    }

    internal void DestroyAtEndOfFrame(Node node) => _doomed.Enqueue(node);

    private void StartNewComponents()
    {
        while (_starting.TryDequeue(out var component))
            component.StartIfLive();
    }

    private void UpdateComponents()
    {
        _updated.RemoveAll(component => !component.IsLive);
        for (int i = 0, count = _updated.Count; i < count; i++)
        {
            try
            {
                _updated[i].StartIfLive();
                if (_updated[i].IsLive)
                    ((IUpdated)_updated[i]).OnUpdate();
            }
            catch (Exception failure)
            {
                Report(failure);
            }
        }
    }
}
