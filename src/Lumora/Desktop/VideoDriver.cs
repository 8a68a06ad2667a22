namespace Lumora.Desktop;

/// <summary>Which of the window library's ways to the screen the game asks for, where the system leaves it a choice.</summary>
internal static class VideoDriver
{
    /// <summary>
    /// X11 on an X display where no Wayland compositor can be reached: the library would try Wayland first, and the
    /// Wayland library prints an error of its own on the way. Elsewhere, nothing: the library's own order stands.
    /// </summary>
    /// <param name="drivers">The library's drivers.</param>
    /// <param name="environment">Reads an environment variable.</param>
    public static string? Choose(IReadOnlyCollection<string> drivers, Func<string, string?> environment)
    {
        if (!drivers.Contains("x11") || !drivers.Contains("wayland") || IsSet(environment("SDL_VIDEO_DRIVER")))
            return null;
        return IsSet(environment("DISPLAY")) && !CanReachWayland(environment) ? "x11" : null;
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
