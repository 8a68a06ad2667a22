namespace Lumora.Engine.Audio;

/// <summary>Sums everything that plays into one mono stream, which the host's sound device pulls if there is one.</summary>
public sealed class AudioMixer(TimeProvider clock)
{
    public const int SampleRate = 44100;

    // Above this level the sum is bent towards 1, so that sounds piling up do not crackle.
    private const float Knee = 0.8f;

    // Bounds the list when no device pulls, and the din when one does.
    private const int MaxVoices = 32;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];

    /// <summary>Raised for each new voice, on the thread that played it.</summary>
    public event Action<Voice>? Started;

    /// <summary>From 0 to 1. Acts on every voice that does not ignore it.</summary>
    public float MasterVolume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The voices that sound now or wait out their delay.</summary>
    public IReadOnlyList<Voice> Playing
    {
        get
        {
            lock (_lock)
                return _voices.FindAll(voice => voice.IsPlaying);
        }
    }

    internal TimeProvider Clock => clock;

    public Voice Play(AudioClip clip, float volume = 1, bool loop = false, float delay = 0, bool ignoreMasterVolume = false)
    {
        var voice = new Voice(this, clip, delay) { Volume = volume, Loop = loop, IgnoresMasterVolume = ignoreMasterVolume };
        lock (_lock)
        {
            if (_voices.Count >= MaxVoices)
                MakeRoom();
            _voices.Add(voice);
        }

        Started?.Invoke(voice);
        return voice;
    }

    /// <summary>Fills the buffer with the next samples. Called on the sound device's thread.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].AddTo(output))
                    _voices.RemoveAt(i);
            }
        }

        foreach (ref var sample in output)
        {
            var excess = Math.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    private void MakeRoom()
    {
        _voices.RemoveAll(voice => !voice.IsPlaying);
        if (_voices.Count >= MaxVoices)
            _voices.Find(voice => !voice.Loop)?.Stop();
    }
}
