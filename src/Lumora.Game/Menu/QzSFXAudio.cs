namespace QzGamekit.Game;

/// <summary>Makes its node's audio source an effect, which follows the master volume.</summary>
public sealed class QzSFXAudio : Component
{
    protected override void OnStart() => Node.Get<AudioSource>()?.IgnoresMasterVolume = false;
}
