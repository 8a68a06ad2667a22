namespace Lumora.Engine.Scenes;

/// <summary>
/// An event with two kinds of handler: the bindings of the screen design, which stay for good and run first,
/// and listeners that code adds and removes. A handler that fails is reported, and the others still run.
/// </summary>
public abstract class SignalBase
{
    // Replaced and never changed, so a handler may add or remove listeners while the signal is being raised.
    private Delegate[] _bindings = [];
    private Delegate[] _listeners = [];

    public void Bind(Action handler) => AddBinding(handler);

    public void Listen(Action handler) => AddListener(handler);

    public void Unlisten(Action handler) => RemoveListener(handler);

    /// <summary>Removes what code added; the bindings stay.</summary>
    public void ClearListeners() => _listeners = [];

    internal SignalBase CloneBindings()
    {
        var clone = (SignalBase)MemberwiseClone();
        clone.ClearListeners();
        return clone;
    }

    internal void TurnBindings(Converter<Delegate, Delegate> turn) => _bindings = Array.ConvertAll(_bindings, turn);

    private protected void AddBinding(Delegate handler) => _bindings = [.. _bindings, handler];

    private protected void AddListener(Delegate handler) => _listeners = [.. _listeners, handler];

    private protected void RemoveListener(Delegate handler) => _listeners = Array.FindAll(_listeners, other => !other.Equals(handler));

    private protected void Send<T>(T value)
    {
        var listeners = _listeners;
        foreach (var handler in _bindings)
            Call(handler, value);
        foreach (var handler in listeners)
            Call(handler, value);
    }

    private static void Call<T>(Delegate handler, T value)
    {
        try
        {
            (handler as Action)?.Invoke();
            (handler as Action<T>)?.Invoke(value);
        }
        catch (Exception failure)
        {
            Stage.Current.Report(failure);
        }
    }
}
