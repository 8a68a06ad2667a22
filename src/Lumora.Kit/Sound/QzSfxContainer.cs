using Lumora.Engine.Scenes;

namespace QzGamekit;

/// <summary>A screen's sounds, which can be played by name while this is enabled.</summary>
public sealed class QzSfxContainer : Component
{
    public QzSfx[] m_Sfxs = [];

    public void Play(string name) => QzSfxPlayer.Play(name);

    protected override void OnEnable() => QzSfxPlayer.AddRange(m_Sfxs);

    protected override void OnDisable() => QzSfxPlayer.RemoveRange(m_Sfxs);
}
