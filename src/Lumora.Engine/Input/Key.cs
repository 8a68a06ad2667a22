namespace Lumora.Engine.Input;

/// <summary>The keys that type no text. Letters, digits and signs arrive as <see cref="InputEvent.Typed"/>.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
}
