/*
 * Pins down the two decisions of AudioDriver with tables and folders in place of a real machine.
 * Choose gets a driver list, a lookup of environment variables and whether there is a card, and
 * returns null or the names to ask for; HasCard judges a folder of device files.
 */
using Lumora.Desktop;

namespace Lumora.Tests.Desktop;

public sealed class AudioDriverTests
{
    // The library's own list on Linux, in its order.
    private static readonly string[] Linux = ["pipewire", "pulseaudio", "alsa", "sndio", "jack", "disk", "dummy"];

    [Fact]
    public void Without_a_card_only_the_sound_card_library_is_left_out_and_every_way_to_a_server_is_left_to_the_library()
    {
        // Where our own look finds no server: its client may still find one through its configuration or a socket of the system.
        using var bare = new TempFolder();
        const string Others = "pipewire,pulseaudio,sndio,jack";
        // With no card, alsa, disk and dummy drop out and the rest keep their order; if nothing
        // remains the result is None. A card, a driver set in the environment, or a list without
        // alsa gives null.
        var cases = new (string? Driver, string[] Drivers, bool HasCard, string Environment)[]
        {
            (null, Linux, true, ""),
            (null, Linux, false, "SDL_AUDIO_DRIVER=alsa"),
            (Others, Linux, false, ""),
            (Others, Linux, false, $"XDG_RUNTIME_DIR={bare.Path}"),
            (Others, Linux, false, "PULSE_SERVER=tcp:speaker.local"),
            ("pulseaudio,jack", ["pulseaudio", "alsa", "jack", "disk", "dummy"], false, ""),
            (AudioDriver.None, ["alsa", "disk", "dummy"], false, ""),
            (null, ["coreaudio", "disk", "dummy"], false, ""),
            (null, ["wasapi", "directsound", "disk", "dummy"], false, ""),
        };

        foreach (var (driver, drivers, hasCard, environment) in cases)
        {
            // Pairs are split at spaces and at the equals sign, so a value may contain neither.
            // Names not listed are looked up as null.
            var variables = environment.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);
            Assert.True(driver == AudioDriver.Choose(drivers, variables.GetValueOrDefault, hasCard), $"{string.Join(',', drivers)}; {environment}, card: {hasCard}");
        }
    }

    [Fact]
    public void A_card_is_what_the_system_lists_a_control_device_for()
    {
        using var devices = new TempFolder();
        File.WriteAllText(devices.Combine("timer"), "");
        File.WriteAllText(devices.Combine("seq"), "");
        // Both answers are taken before controlC0 is written: a missing folder and one with just
        // timer and seq count as no card.
        var before = (AudioDriver.HasCard(devices.Combine("missing")), AudioDriver.HasCard(devices.Path));
        File.WriteAllText(devices.Combine("controlC0"), "");

        Assert.Equal((false, false, true), (before.Item1, before.Item2, AudioDriver.HasCard(devices.Path)));
    }
}
