namespace Lumora.Engine.Input;

/// <summary>Raises a signal when a key is pressed and nothing in front takes it. Escape is how a panel offers its way back.</summary>
public sealed class Shortcut : Component, IKeyHandler
{
    private readonly Key _key;

    public Shortcut(Key key, Action? action = null)
    {
        _key = key;
        if (action is not null)
            Pressed.Bind(action);
    }

    public Signal Pressed { get; } = new();

    public bool OnKey(Key key)
    {
        if (key == _key)
            Pressed.Raise();
        return key == _key;
    }
}
