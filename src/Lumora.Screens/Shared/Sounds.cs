using Lumora.Engine.Audio;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Screens;

/// <summary>Plays the effects of assets/sounds by name. They are registered with the kit's player at the first use.</summary>
public static class Sounds
{
    private static readonly HashSet<string> Effects =
    [
        .. Directory.EnumerateFiles(Assets.PathOf("sounds"), "*.wav")
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Where(name => !name.StartsWith("music-", StringComparison.Ordinal)),
    ];

    /// <exception cref="ArgumentException">There is no such effect; the player alone would just stay silent.</exception>
    public static void Play(string name)
    {
        if (!Effects.Contains(name))
            throw new ArgumentException($"There is no sound effect {name}.", nameof(name));
        Register();
        QzSfxPlayer.Play(name);
    }

    public static void Click() => Play("click");

    /// <summary>A source for a screen's theme. It is silent until its start step has given it the music volume.</summary>
    public static AudioSource Music(string name, bool playWhenShown = false) =>
        new AudioSource(AudioClip.Named(name)) { Loop = true, PlayWhenShown = playWhenShown, Volume = 0 }.With(new QzMusicAudio());

    /// <summary>Makes the effects known to code that calls the kit's player itself. A second call does nothing.</summary>
    public static void Register()
    {
        if (QzSingleton.instance?.Node is { } host && host.Get<QzSfxContainer>() is null)
            host.Add(new QzSfxContainer { m_Sfxs = [.. Effects.Select(name => new QzSfx(name, AudioClip.Named(name)))] });
    }
}
