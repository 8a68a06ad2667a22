namespace Lumora.Desktop;

/// <summary>Which of the sound library's ways to a speaker the game asks for, where the system leaves it a choice.</summary>
internal static class AudioDriver
{
    /// <summary>Where no way to a speaker is left: nothing is opened, and the game plays silent.</summary>
    public const string None = "";

    /// <summary>
    /// ALSA is never asked on a system without a sound card, since its library prints lines of its own when it finds
    /// none: the sound servers that can be reached are asked instead, or none. With a card, or on a system without
    /// ALSA, nothing: the library's own order stands.
    /// </summary>
    /// <param name="drivers">The library's drivers, in its order.</param>
    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="hasCard">Whether the system lists a sound card.</param>
    /// <returns>The drivers to try, separated by commas; <see cref="None"/>; or null for the library's own order.</returns>
    public static string? Choose(IReadOnlyCollection<string> drivers, Func<string, string?> environment, bool hasCard)
    {
        if (!drivers.Contains("alsa") || IsSet(environment("SDL_AUDIO_DRIVER")) || hasCard)
            return null;
        return string.Join(',', drivers.Where(driver => CanReachServer(driver, environment)));
    }

    /// <summary>Linux lists each card's control device in this folder.</summary>
    public static bool HasCard(string devices = "/dev/snd") =>
        Directory.Exists(devices) && Directory.EnumerateFileSystemEntries(devices, "controlC*").Any();

    // A server may play on a card elsewhere, as in a container or over the network.
    private static bool CanReachServer(string driver, Func<string, string?> environment) => driver switch
    {
        "pipewire" => IsSet(environment("PIPEWIRE_REMOTE")) || IsInRuntimeFolder("pipewire-0", environment),
        "pulseaudio" => IsSet(environment("PULSE_SERVER")) || IsInRuntimeFolder(Path.Combine("pulse", "native"), environment),
        _ => false,
    };

    private static bool IsInRuntimeFolder(string name, Func<string, string?> environment) =>
        environment("XDG_RUNTIME_DIR") is { } folder && Path.IsPathRooted(folder) && File.Exists(Path.Combine(folder, name));

    private static bool IsSet(string? value) => !string.IsNullOrEmpty(value);
}
