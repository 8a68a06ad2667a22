using System.Diagnostics;
using System.Runtime.InteropServices;
using QzGamekit;
using SDL;
using static SDL.SDL3;

namespace Lumora.Desktop;

/// <summary>Runs a stage in a desktop window. Must be made and run on the program's main thread.</summary>
internal sealed class SdlHost : IHost, IDisposable
{
    // After a longer stall the game goes on from where it stood, and does not race to catch up.
    private const int MostStepsAtOnce = 6;

    // Waking costs more than a step does. While the picture stands still, steps are run several at a time.
    private const int StepsWhileResting = 4, StillFramesBeforeRest = 8;

    private static readonly long TicksPerStep = Stopwatch.Frequency / Stage.FramesPerSecond;

    private readonly Reachability _network;
    private readonly SdlWindow _window;
    private readonly SdlInput _input;
    private readonly SdlCursors _cursors;
    private readonly PosixSignalRegistration[] _signals;
    private volatile bool _isQuitting;
    private int _stillFrames;

    /// <exception cref="StartException">There is no display.</exception>
    public SdlHost(string title, string dataFolder, Reachability network)
    {
        (DataFolder, _network) = (dataFolder, network);
        _signals = [QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGHUP)];
        _window = new SdlWindow(title);
        _input = new SdlInput(_window);
        _cursors = new SdlCursors(_window);
        Audio = new AudioMixer(Clock);
        Stage = new Stage(this);
        Stage.Resize(_window.PixelSize.Width, _window.PixelSize.Height);
    }

    public Stage Stage { get; }

    public TimeProvider Clock => TimeProvider.System;

#pragma warning disable RS0030 // This is where the game's randomness comes from.
    public Random Random => Random.Shared;
#pragma warning restore RS0030

    public AudioMixer Audio { get; }

    public string DataFolder { get; }

    public bool IsNetworkReachable => _network.IsReachable;

    private long RestTicks => _stillFrames == StillFramesBeforeRest ? (StepsWhileResting - 1) * TicksPerStep : 0;

    /// <summary>Returns when the window is closed, the process is told to end, or the game quits.</summary>
    public void Run(Action afterFirstPicture)
    {
        Stage.Step();
        _window.Show();
        _window.Draw(Stage);

        afterFirstPicture();
        _window.SetIcon(Art.Load("app-icon"));
        using var speaker = new SdlSpeaker(Audio, line => Stage.Context.Post(_ => QzLog.Log($"The sound library says: {line}"), null));

        for (var due = Stopwatch.GetTimestamp(); !_isQuitting;)
        {
            TakeEventsUntil(due);
            var now = Stopwatch.GetTimestamp();
            for (due = Math.Max(due, now - (MostStepsAtOnce - 1) * TicksPerStep); due <= now; due += TicksPerStep)
                Stage.Step();
            _stillFrames = _window.Draw(Stage) ? 0 : Math.Min(_stillFrames + 1, StillFramesBeforeRest);
        }
    }

    public SKRectI? SafeArea => _window.SafeArea;

    public void SetCursor(CursorShape? cursor) => _cursors.Show(cursor);

    public void SetTypingArea(SKRectI? area) => _input.SetTypingArea(area);

    public void SetWindow(int width, int height, bool fullScreen) => _window.SetSize(width, height, fullScreen);

    public void RequestAttention() => _window.RequestAttention();

    /// <summary>Web addresses only: the desktop would as readily start a program.</summary>
    public void OpenAddress(string address)
    {
        Uri.TryCreate(address, UriKind.Absolute, out var url);
        if (url is not { Scheme: "http" or "https" } || !SDL_OpenURL(url.AbsoluteUri))
            Console.Error.WriteLine($"The address {address} cannot be opened.");
    }

    /// <summary>May be called from any thread.</summary>
    public void Quit() => _isQuitting = true;

    // Posted work runs in the next step, which is never more than a few frames away.
    public void Wake() { }

    public void Dispose()
    {
        Stage.Dispose();
        _window.Dispose();
        foreach (var signal in _signals)
            signal.Dispose();
    }

    private PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal takes its usual course, in case the game hangs.
        context.Cancel = !_isQuitting;
        Quit();
    });

    private unsafe void TakeEventsUntil(long due)
    {
        SDL_Event e;
        while (SDL_WaitEventTimeout(&e, MillisecondsUntil(due + RestTicks)))
        {
            _stillFrames = 0;
            var type = (SDL_EventType)e.type;
            if (type is SDL_EventType.SDL_EVENT_QUIT)
                Quit();
            else if (type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
                Stage.RepaintAll();
            else if (_input.Translate(e) is { } input)
                Stage.Input.Enqueue(input);
        }
    }

    private static int MillisecondsUntil(long due) => (int)Math.Max(0, Math.Ceiling(-Stopwatch.GetElapsedTime(due).TotalMilliseconds));
}
