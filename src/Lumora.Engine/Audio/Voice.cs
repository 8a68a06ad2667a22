namespace Lumora.Engine.Audio;

/// <summary>One playing of a clip. The UI thread steers it; the sound device's thread reads it out.</summary>
public sealed class Voice
{
    // A jump in loudness is heard as a click, so every change takes up to 20 ms.
    private const float GainStep = 1 / (0.02f * AudioMixer.SampleRate);

    private readonly AudioMixer _mixer;
    private readonly short[] _samples;
    private readonly double _stride;
    private readonly long _startedAt;
    private bool _begun, _stopped;
    private double _position;
    private float _gain;

    internal Voice(AudioMixer mixer, AudioClip clip, float delay)
    {
        (_mixer, Clip, Delay) = (mixer, clip, Math.Max(0, delay));
        _samples = clip.Pcm.Samples;
        _stride = (double)clip.Pcm.Rate / AudioMixer.SampleRate;
        _position = -Delay * clip.Pcm.Rate;
        _startedAt = mixer.Clock.GetTimestamp();
    }

    public AudioClip Clip { get; }

    /// <summary>Seconds of silence before the clip begins.</summary>
    public float Delay { get; }

    public bool Loop { get; internal init; }

    public float Volume { get; set; }

    public bool IgnoresMasterVolume { get; set; }

    /// <summary>The volume as heard, from 0 to 1, with the master volume applied.</summary>
    public float Loudness => Math.Clamp(Volume, 0, 1) * (IgnoresMasterVolume ? 1 : _mixer.MasterVolume);

    /// <summary>True during the delay too. Goes by the clock, so the game behaves alike with and without a sound device.</summary>
    public bool IsPlaying => !_stopped && (Loop || _mixer.Clock.GetElapsedTime(_startedAt).TotalSeconds < Delay + Clip.Length);

    /// <summary>The component that plays it, if one does.</summary>
    public AudioSource? Source { get; internal set; }

    internal float? OneShotScale { get; set; }

    public void Stop() => _stopped = true;

    /// <returns>False once there is nothing more to hear.</returns>
    internal bool AddTo(Span<float> output)
    {
        var target = _stopped ? 0 : Loudness;
        foreach (ref var sample in output)
        {
            if (_position >= _samples.Length)
            {
                if (!Loop)
                    return false;
                _position %= _samples.Length;
            }

            if (_position >= 0)
            {
                // A one-shot keeps its attack; a loop begins in mid-sound, and so fades in.
                _gain = _begun || Loop ? _gain + Math.Clamp(target - _gain, -GainStep, GainStep) : target;
                _begun = true;
                sample += _gain * Level();
            }

            _position += _stride;
        }

        return !_stopped || _gain > 0;
    }

    // A cubic through four neighbours: straight lines make 22 kHz chimes sound gritty.
    private float Level()
    {
        var index = (int)_position;
        var t = (float)(_position - index);
        float a = At(index - 1), b = At(index), c = At(index + 1), d = At(index + 2);
        return (b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)))) / 32768;
    }

    private short At(int index) =>
        (uint)index < _samples.Length ? _samples[index]
        : Loop ? _samples[(index + _samples.Length) % _samples.Length]
        : default;
}
