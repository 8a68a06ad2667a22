namespace Lumora.Screens;

/// <summary>Tells a screen's design when its node comes into view and when it goes.</summary>
public sealed class Visibility : Component
{
    public Signal Shown { get; } = new();

    public Signal Hidden { get; } = new();

    protected override void OnEnable() => Shown.Raise();

    protected override void OnDisable() => Hidden.Raise();
}
