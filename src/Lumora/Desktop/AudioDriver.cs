namespace Lumora.Desktop;

/// <summary>Which of the sound library's ways to a speaker the game asks for, where the system leaves it a choice.</summary>
internal static class AudioDriver
{
    /// <summary>Where no way to a speaker is left: nothing is opened, and the game plays silent.</summary>
    public const string None = "";

    // Ways that are only taken when asked for by name: one writes the sound to a file, the other drops it.
    private static readonly string[] WithoutSpeaker = ["disk", "dummy"];

    /// <summary>
    /// ALSA is never asked on a system without a sound card, since its library prints lines of its own when it finds
    /// none. Every other way is left to the library, in its own order: a sound server may play on a card elsewhere,
    /// and only its own client finds it, through its configuration or a socket of the whole system. With a card, or on
    /// a system without ALSA, nothing: the library's own order stands.
    /// </summary>
    /// <param name="drivers">The library's drivers, in its order.</param>
    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="hasCard">Whether the system lists a sound card.</param>
    /// <returns>The drivers to try, separated by commas; <see cref="None"/>; or null for the library's own order.</returns>
    public static string? Choose(IReadOnlyCollection<string> drivers, Func<string, string?> environment, bool hasCard)
    {
        if (!drivers.Contains("alsa") || !string.IsNullOrEmpty(environment("SDL_AUDIO_DRIVER")) || hasCard)
            return null;

        // A list given by name is tried whole, so the library's ways without a speaker stay out of it.
        return string.Join(',', drivers.Where(driver => driver != "alsa" && !WithoutSpeaker.Contains(driver)));
    }

    /// <summary>Linux lists each card's control device in this folder.</summary>
    public static bool HasCard(string devices = "/dev/snd") =>
        Directory.Exists(devices) && Directory.EnumerateFileSystemEntries(devices, "controlC*").Any();
}
