using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Lumora.Desktop;

/// <summary>Turns the desktop's mouse, touch and keyboard events into the stage's.</summary>
internal sealed unsafe class SdlInput
{
    private readonly SdlWindow _window;
    private SDL_KeyboardEvent _lastKey;
    private bool _isTypingInField;

    public SdlInput(SdlWindow window)
    {
        _window = window;

        // Otherwise a finger or a pen would arrive twice, once as a touch and once as the mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        ListenForText();
    }

    public void SetTypingArea(SKRectI? area)
    {
        if (area is { } pixels)
        {
            var units = new Vector4(pixels.Left, pixels.Top, pixels.Width, pixels.Height) / _window.Density;
            var place = new SDL_Rect { x = (int)units.X, y = (int)units.Y, w = (int)units.Z, h = (int)units.W };
            SDL_SetTextInputArea(_window.Handle, &place, 0);
        }

        if (_isTypingInField == area.HasValue)
            return;
        _isTypingInField = area.HasValue;
        SDL_StopTextInput(_window.Handle);
        ListenForText();
    }

    /// <returns>Nothing for an event that the stage has no use for.</returns>
    public InputEvent? Translate(in SDL_Event e) => (SDL_EventType)e.type switch
    {
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button != SDLButton.SDL_BUTTON_LEFT => null,
        SDL_EVENT_MOUSE_BUTTON_DOWN => new InputEvent.Pressed(Pixel(e.button.x, e.button.y)),
        SDL_EVENT_MOUSE_BUTTON_UP => new InputEvent.Released(Pixel(e.button.x, e.button.y)),
        SDL_EVENT_MOUSE_MOTION => new InputEvent.Moved(Pixel(e.motion.x, e.motion.y)),
        SDL_EVENT_MOUSE_WHEEL => new InputEvent.Wheel(Pixel(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y)),
        SDL_EVENT_WINDOW_MOUSE_LEAVE => new InputEvent.Left(),
        SDL_EVENT_FINGER_DOWN => new InputEvent.Pressed(Pixel(e.tfinger), (long)e.tfinger.fingerID),
        SDL_EVENT_FINGER_MOTION => new InputEvent.Moved(Pixel(e.tfinger), (long)e.tfinger.fingerID),
        SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED => new InputEvent.Released(Pixel(e.tfinger), (long)e.tfinger.fingerID),
        SDL_EVENT_KEY_DOWN => KeyDown(e.key),
        SDL_EVENT_TEXT_INPUT => Typed(e.text.GetText() ?? ""),
        _ => null,
    };

    // Number pads take typed digits too, so text is always listened for; only a field calls up a screen keyboard.
    private void ListenForText()
    {
        SDL_SetHint(SDL_HINT_ENABLE_SCREEN_KEYBOARD, _isTypingInField ? "auto"u8 : "0"u8);
        SDL_StartTextInput(_window.Handle);
    }

    private Vector2 Pixel(float x, float y) => new Vector2(x, y) * _window.Density;

    private Vector2 Pixel(in SDL_TouchFingerEvent finger) =>
        new(finger.x * _window.PixelSize.Width, finger.y * _window.PixelSize.Height);

    private InputEvent.KeyDown? KeyDown(in SDL_KeyboardEvent key)
    {
        _lastKey = key;
        return KeyOf(key.key) switch
        {
            // Held a little too long, these would close or confirm one panel after another.
            Key.Escape or Key.Enter when key.repeat => null,
            { } known => new(known),
            null => null,
        };
    }

    // The Thai layout has Thai letters even on the number row. Outside a text field, the keys 7 and S mean 7 and s.
    private InputEvent.Typed Typed(string text)
    {
        var isPlainKey = (uint)_lastKey.key is >= '0' and <= '9' or >= 'a' and <= 'z';
        var isShifted = (_lastKey.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        return new(isPlainKey && !isShifted && !_isTypingInField ? ((char)_lastKey.key).ToString() : text);
    }

    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
        SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
        _ => null,
    };
}
