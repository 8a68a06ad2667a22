namespace Lumora.Screens;

internal static class Refreshing
{
    /// <summary>A handler that leaves a hidden panel alone, since opening it fills it anyway.</summary>
    public static Action WhileLive(this Component panel, Action refresh) => () =>
    {
        if (panel.IsLive)
            refresh();
    };
}
