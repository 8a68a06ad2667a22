using Lumora.Desktop;

namespace Lumora.Tests.Desktop;

public sealed class AudioDriverTests
{
    private static readonly string[] Linux = ["pipewire", "pulseaudio", "alsa", "jack", "disk", "dummy"];

    [Fact]
    public void The_sound_card_library_is_asked_only_where_the_system_lists_a_card()
    {
        using var runtime = new TempFolder();
        Directory.CreateDirectory(runtime.Combine("pulse"));
        File.WriteAllText(runtime.Combine("pulse", "native"), "");
        using var bare = new TempFolder();
        var cases = new (string? Driver, string[] Drivers, bool HasCard, string Environment)[]
        {
            (null, Linux, true, ""),
            (null, Linux, true, $"XDG_RUNTIME_DIR={runtime.Path}"),
            (null, Linux, false, "SDL_AUDIO_DRIVER=alsa"),
            (AudioDriver.None, Linux, false, ""),
            (AudioDriver.None, Linux, false, $"XDG_RUNTIME_DIR={bare.Path}"),
            (AudioDriver.None, Linux, false, "XDG_RUNTIME_DIR=relative"),
            ("pulseaudio", Linux, false, $"XDG_RUNTIME_DIR={runtime.Path}"),
            ("pulseaudio", Linux, false, "PULSE_SERVER=tcp:speaker.local"),
            ("pipewire,pulseaudio", Linux, false, "PIPEWIRE_REMOTE=pipewire-1 PULSE_SERVER=tcp:speaker.local"),
            (null, ["coreaudio", "disk", "dummy"], false, ""),
            (null, ["wasapi", "directsound", "disk", "dummy"], false, ""),
        };

        foreach (var (driver, drivers, hasCard, environment) in cases)
        {
            var variables = environment.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);
            Assert.True(driver == AudioDriver.Choose(drivers, variables.GetValueOrDefault, hasCard), $"{environment}, card: {hasCard}");
        }
    }

    [Fact]
    public void A_card_is_what_the_system_lists_a_control_device_for()
    {
        using var devices = new TempFolder();
        File.WriteAllText(devices.Combine("timer"), "");
        File.WriteAllText(devices.Combine("seq"), "");
        var before = (AudioDriver.HasCard(devices.Combine("missing")), AudioDriver.HasCard(devices.Path));
        File.WriteAllText(devices.Combine("controlC0"), "");

        Assert.Equal((false, false, true), (before.Item1, before.Item2, AudioDriver.HasCard(devices.Path)));
    }
}
