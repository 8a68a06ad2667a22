using Lumora.Engine.Audio;

namespace Lumora.Screens;

/// <summary>Plays the effects of assets/sounds by name.</summary>
public static class Sounds
{
    public static void Play(string name) => Stage.Current.Host.Audio.Play(AudioClip.Named(name), 0.4f, false, 0);

    public static void Click() => Play("click");
}
