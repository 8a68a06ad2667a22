namespace Lumora.Engine.Audio;

/// <summary>Plays one clip at a time, and any number of one-shots over it. It sounds only while its node is shown.</summary>
public sealed class AudioSource(AudioClip? clip = null) : Component
{
    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; } = clip;

    /// <summary>Whether the next <see cref="Play"/> repeats without end.</summary>
    public bool Loop { get; set; }

    public bool PlayWhenShown { get; set; }

    /// <summary>From 0 to 1. Acts on what is already playing too.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Steer();
        }
    } = 1;

    public bool IgnoresMasterVolume
    {
        get;
        set
        {
            field = value;
            Steer();
        }
    }

    /// <summary>Whether the clip or a one-shot is playing, or waiting out its delay.</summary>
    public bool IsPlaying => Voices.Any();

    // Asked of the mixer, so that a copy of a playing source does not hold the original's voices.
    private IEnumerable<Voice> Voices => Stage.Audio.Playing.Where(voice => voice.Source == this);

    private Voice? ClipVoice => Voices.FirstOrDefault(voice => voice.OneShotScale is null);

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play() => PlayDelayed(0);

    public void PlayDelayed(float seconds)
    {
        ClipVoice?.Stop();
        Start(Clip, oneShotScale: null, Loop, seconds);
    }

    /// <param name="scale">Multiplies the source's volume.</param>
    public void PlayOneShot(AudioClip? clip, float scale = 1) => Start(clip, scale, loop: false, delay: 0);

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop()
    {
        foreach (var voice in Voices)
            voice.Stop();
    }

    protected override void OnEnable()
    {
        if (PlayWhenShown && ClipVoice is null)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void Start(AudioClip? clip, float? oneShotScale, bool loop, float delay)
    {
        // Not IsLive: a component shown together with this one may be enabled first, and play at once.
        if (clip is null || !Enabled || !Node.IsShown)
            return;
        var voice = Stage.Audio.Play(clip, Volume * (oneShotScale ?? 1), loop, delay, IgnoresMasterVolume);
        (voice.Source, voice.OneShotScale) = (this, oneShotScale);
    }

    private void Steer()
    {
        foreach (var voice in Voices)
            (voice.Volume, voice.IgnoresMasterVolume) = (Volume * (voice.OneShotScale ?? 1), IgnoresMasterVolume);
    }
}
