using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lumora.Desktop;

/// <summary>Feeds the mixer to the default sound device. Without one it does nothing, and the game is silent.</summary>
internal sealed unsafe class SdlSpeaker : IDisposable
{
    private const int BlockSamples = 1024;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<AudioMixer> _mixer;

    /// <param name="log">Takes each line that the sound libraries print on the way to a speaker, on a thread of its own.</param>
    public SdlSpeaker(AudioMixer mixer, Action<string> log)
    {
        _mixer = new GCHandle<AudioMixer>(mixer);
        var drivers = Enumerable.Range(0, SDL_GetNumAudioDrivers()).Select(SDL_GetAudioDriver).OfType<string>().ToList();
        var driver = AudioDriver.Choose(drivers, Environment.GetEnvironmentVariable, AudioDriver.HasCard());
        if (driver is AudioDriver.None)
            return;
        if (driver is not null)
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, driver);

        // Each way to a speaker has a library of its own, which prints what it misses on the system: a card, a server,
        // its configuration. Which of them print cannot be known beforehand, so whatever they say goes to the log.
        using var capture = StandardErrorCapture.Begin(log);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioMixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioMixer>.ToIntPtr(_mixer));
        if (_stream != null)
            SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc float[BlockSamples];
        for (var left = bytesWanted / sizeof(float); left > 0; left -= BlockSamples)
        {
            var count = Math.Min(left, BlockSamples);
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
