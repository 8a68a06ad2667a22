/*
 * Pins down which video driver VideoDriver.Choose asks for, given a driver list and a lookup of
 * environment variables. A temporary folder with a file named wayland-0 plays the part of a
 * running compositor.
 */
using Lumora.Desktop;

namespace Lumora.Tests.Desktop;

public sealed class VideoDriverTests
{
    private static readonly string[] Linux = ["wayland", "x11", "kmsdrm", "offscreen", "dummy", "evdev"];

    [Fact]
    public void Wayland_is_asked_for_only_where_a_compositor_can_be_reached()
    {
        using var runtime = new TempFolder();
        File.WriteAllText(runtime.Combine("wayland-0"), "");
        // Null results where the driver is set, a Wayland socket is handed over or its file is
        // found, by absolute path or in the runtime folder, where wayland-0 is tried if no name is
        // given. Failing that, a display gives x11 and none gives kmsdrm, or None if that is not
        // in the list. The lists without Wayland give null.
        var cases = new (string? Driver, string[] Drivers, string Environment)[]
        {
            ("x11", Linux, "DISPLAY=:1"),
            ("x11", Linux, $"DISPLAY=:1 XDG_RUNTIME_DIR={runtime.Path} WAYLAND_DISPLAY=wayland-1"),
            ("x11", Linux, $"DISPLAY=:1 XDG_RUNTIME_DIR=relative WAYLAND_DISPLAY=wayland-0"),
            (null, Linux, $"DISPLAY=:1 XDG_RUNTIME_DIR={runtime.Path}"),
            (null, Linux, $"DISPLAY=:1 WAYLAND_DISPLAY={runtime.Combine("wayland-0")}"),
            (null, Linux, "DISPLAY=:1 WAYLAND_SOCKET=5"),
            (null, Linux, "DISPLAY=:1 SDL_VIDEO_DRIVER=wayland"),
            (null, Linux, "SDL_VIDEO_DRIVER=wayland"),
            (null, Linux, $"XDG_RUNTIME_DIR={runtime.Path}"),
            ("kmsdrm", Linux, ""),
            ("kmsdrm", Linux, $"XDG_RUNTIME_DIR={runtime.Path} WAYLAND_DISPLAY=wayland-1"),
            (VideoDriver.None, ["wayland", "x11", "offscreen", "dummy"], ""),
            (null, ["cocoa", "offscreen", "dummy"], "DISPLAY=:1"),
            (null, ["windows", "offscreen", "dummy"], ""),
        };

        foreach (var (driver, drivers, environment) in cases)
        {
            var variables = environment.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);
            // The environment is the message, as it tells the rows with the same driver list
            // apart.
            Assert.True(driver == VideoDriver.Choose(drivers, variables.GetValueOrDefault), environment);
        }
    }
}
