namespace Lumora.Screens;

/// <summary>Reaches the parts of a button that <see cref="Controls"/> made.</summary>
public static class ButtonParts
{
    extension(Button button)
    {
        public ButtonLook Look => button.Node.Require<ButtonLook>();

        public Label Caption => button.Look.Caption ?? throw new InvalidOperationException($"{button.Node} has no caption.");
    }

    /// <param name="sound">The effect that a click plays; none for silence.</param>
    public static T Sounding<T>(this T button, string? sound) where T : Button
    {
        button.Look.Sound = sound;
        return button;
    }

    /// <summary>Binds a click, for wiring that is too small to stand apart.</summary>
    public static T Doing<T>(this T button, Action action) where T : Button
    {
        button.Clicked.Bind(action);
        return button;
    }
}
