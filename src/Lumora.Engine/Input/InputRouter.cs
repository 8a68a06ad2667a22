namespace Lumora.Engine.Input;

/// <summary>Takes the host's input, hands it to the scene's handlers once a frame, and keeps its state for those that poll.</summary>
public sealed partial class InputRouter
{
    private readonly Stage _stage;
    private readonly List<InputEvent> _waiting = [];

    internal InputRouter(Stage stage) => _stage = stage;

    /// <summary>The handler that hears keys first, such as the text field being typed in.</summary>
    public IKeyHandler? Focus { get; set; }

    /// <summary>Whether events are waiting for a later frame.</summary>
    public bool HasWaiting => _waiting.Count > 0;

    public void Enqueue(InputEvent input)
    {
        if (input is InputEvent.Moved moved && _waiting is [.., InputEvent.Moved last] && last.Pointer == moved.Pointer)
            _waiting[^1] = moved;
        else
            _waiting.Add(input);
    }

    internal void Dispatch()
    {
        BeginFrame();

        // A frame ends at a press or a release, so that whoever polls sees each one, at its own position.
        var taken = 0;
        _isHandling = true;
        while (taken < _waiting.Count && !WasPressed && !WasReleased)
        {
            var input = _waiting[taken++];
            _stage.Guard(() => Handle(input));

            // Likewise the last move before a release gets a frame of its own.
            if (input is InputEvent.Moved && IsHeld && _waiting.ElementAtOrDefault(taken) is InputEvent.Released)
                break;
        }
        _isHandling = false;
        _waiting.RemoveRange(0, taken);
    }

    private void Handle(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.Pressed pressed:
                Press(pressed.Pointer, _stage.FromPixels(pressed.Pixel));
                break;
            case InputEvent.Moved moved:
                Move(moved.Pointer, _stage.FromPixels(moved.Pixel));
                break;
            case InputEvent.Released released:
                Release(released.Pointer, _stage.FromPixels(released.Pixel));
                break;
            case InputEvent.Left:
                Hover(null);
                break;
            case InputEvent.Wheel wheel:
                Handlers<IWheelHandler>(Landing(_stage.FromPixels(wheel.Pixel))).FirstOrDefault()?.OnWheel(wheel.Notches);
                break;
            case InputEvent.KeyDown down:
                OfferKey(handler => handler.OnKey(down.Key));
                break;
            case InputEvent.Typed typed:
                OfferKey(handler => handler.OnText(typed.Text));
                break;
        }
    }

    private void OfferKey(Func<IKeyHandler, bool> takes)
    {
        var reachable = new List<IKeyHandler>();
        CollectKeyHandlers(_stage.Window, reachable);
        if (Focus is { } focus && reachable.Remove(focus))
            reachable.Insert(0, focus);
        _ = reachable.Exists(handler => IsLive(handler) && takes(handler));
    }

    /// <returns>Whether a modal node ended the search.</returns>
    private static bool CollectKeyHandlers(Node node, List<IKeyHandler> found)
    {
        if (!node.Active)
            return false;
        for (var i = node.ChildList.Count - 1; i >= 0; i--)
        {
            if (CollectKeyHandlers(node.ChildList[i], found))
                return true;
        }

        found.AddRange(node.ComponentList.OfType<IKeyHandler>());
        return node.Get<Modal>() is { IsLive: true };
    }

    private static bool IsLive(object? handler) => handler is Component { IsLive: true };

    /// <summary>The live handlers of a kind from a node upwards.</summary>
    private static IEnumerable<T> Handlers<T>(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var handler in node.ComponentList.OfType<T>().Where(handler => IsLive(handler)))
                yield return handler;
        }
    }
}
