namespace Lumora.Desktop;

/// <summary>Which of the window library's ways to the screen the game asks for, where the system leaves it a choice.</summary>
internal static class VideoDriver
{
    /// <summary>What the library is told where no way to a screen is left: nothing is tried, and the start says so.</summary>
    public const string None = "";

    // Ways that are only taken when asked for by name, and never lead to a screen.
    private static readonly string[] WithoutScreen = ["offscreen", "dummy", "evdev"];

    /// <summary>
    /// Wayland is never asked where no Wayland compositor can be reached, since its library prints an error of its own
    /// on the way: on an X display that leaves X11, and elsewhere the library's other ways, or none. Where a compositor
    /// can be reached, or the system has no Wayland, nothing: the library's own order stands.
    /// </summary>
    /// <param name="drivers">The library's drivers, in its order.</param>
    /// <param name="environment">Reads an environment variable.</param>
    /// <returns>The drivers to try, separated by commas; <see cref="None"/>; or null for the library's own order.</returns>
    public static string? Choose(IReadOnlyCollection<string> drivers, Func<string, string?> environment)
    {
        if (!drivers.Contains("x11") || !drivers.Contains("wayland") || IsSet(environment("SDL_VIDEO_DRIVER")) || CanReachWayland(environment))
            return null;
        if (IsSet(environment("DISPLAY")))
            return "x11";
        return string.Join(',', drivers.Where(driver => driver is not ("wayland" or "x11") && !WithoutScreen.Contains(driver)));
    }

    // Where the Wayland library looks for its compositor.
    private static bool CanReachWayland(Func<string, string?> environment)
    {
        if (IsSet(environment("WAYLAND_SOCKET")))
            return true;

        var name = environment("WAYLAND_DISPLAY") is { Length: > 0 } display ? display : "wayland-0";
        if (Path.IsPathRooted(name))
            return File.Exists(name);
        return environment("XDG_RUNTIME_DIR") is { } folder && Path.IsPathRooted(folder) && File.Exists(Path.Combine(folder, name));
    }

    private static bool IsSet(string? value) => !string.IsNullOrEmpty(value);
}
