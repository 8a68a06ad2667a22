/*
 * Types the handlers and values for SignalBase, which stores and calls them; a signal with a value
 * also accepts handlers that take none.
 */
namespace Lumora.Engine.Scenes;

/// <inheritdoc/>
public class Signal : SignalBase
{
    public void Raise() => Send<object?>(null);
}

/// <summary>A signal that carries a value.</summary>
public class Signal<T> : SignalBase
{
    public void Bind(Action<T> handler) => AddBinding(handler);

    public void Listen(Action<T> handler) => AddListener(handler);

    public void Unlisten(Action<T> handler) => RemoveListener(handler);

    public void Raise(T value) => Send(value);
}
