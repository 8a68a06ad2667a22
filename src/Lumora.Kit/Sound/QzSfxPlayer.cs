/*
 * Holds one table of sounds by name in a player shared through QzSingleton. Every static call goes
 * through WithPlayer, which runs its work under the player's lock, so the table and the turn of
 * the sources change for one caller at a time.
 */
using Lumora.Engine.Audio;
using Lumora.Engine.Scenes;

namespace QzGamekit;

/// <summary>Plays the registered sounds by name, on two sources in turn.</summary>
public sealed class QzSfxPlayer : Component
{
    private readonly Lock m_Lock = new();
    private readonly Dictionary<string, QzSfx> m_Sfxs = [];
    private AudioSource[] m_Sources = [];
    private int m_Index;

    /// <exception cref="ArgumentException">The name is taken.</exception>
    public static void Add(QzSfx sfx) => WithPlayer(player => player.m_Sfxs.Add(sfx.name, sfx));

    /// <exception cref="ArgumentException">A name is taken. The sounds after it are not registered.</exception>
    public static void AddRange(IEnumerable<QzSfx> sfxs)
    {
        // The lock is taken anew for each sound, so those added before a failure stay registered.
        foreach (var sfx in sfxs)
            Add(sfx);
    }

    public static void RemoveRange(IEnumerable<QzSfx> sfxs) => WithPlayer(player =>
    {
        foreach (var sfx in sfxs)
            player.m_Sfxs.Remove(sfx.name);
    });

    public static void Play(string name) => WithPlayer(player => player.PlayOnNextSource(name));

    protected override void OnCreate() => m_Sources = [Node.Add(new AudioSource()), Node.Add(new AudioSource())];

    private static void WithPlayer(Action<QzSfxPlayer> work)
    {
        // Once the singleton is gone, late calls such as a container's OnDisable do nothing.
        if (QzSingleton.isDestroyed)
            return;

        var player = QzSingleton.Get<QzSfxPlayer>();
        lock (player.m_Lock)
            work(player);
    }

    private void PlayOnNextSource(string name)
    {
        if (!IsLive || !m_Sfxs.TryGetValue(name, out var sfx))
            return;

        if (sfx.clip is not null)
            m_Sources[m_Index].PlayOneShot(sfx.clip, sfx.volume);

        // With two sources the index runs 0, 1, 0. An unknown name returns earlier and does not
        // use up a turn.
        m_Index = (m_Index + 1) % m_Sources.Length;
    }
}
