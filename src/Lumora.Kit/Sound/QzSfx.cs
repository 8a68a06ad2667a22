using Lumora.Engine.Audio;

namespace QzGamekit;

/// <summary>A short sound, and the name by which it is played.</summary>
public sealed record QzSfx(string name = "", AudioClip? clip = null, float volume = 1);
