using System.Diagnostics;

namespace Lumora.Engine.Platform;

/// <summary>A host without a window: a stepped clock, seeded randomness, injected input and a bitmap to draw on.</summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    // Outside work that takes longer than this counts as hung, and the clock moves on towards its time-out.
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(45);

    private readonly AutoResetEvent _posted = new(false);
    private SKBitmap? _bitmap;
    private SKCanvas? _canvas;

    public HeadlessHost(string dataFolder = "", int width = 540, int height = 960, int seed = 1)
    {
        DataFolder = dataFolder;
        Random = new Random(seed);
        Audio = new AudioMixer(Clock);
        Audio.Started += voice => PlayedSounds.Add((voice.Clip.Name, voice.Loudness));
        Stage = new Stage(this);
        Stage.Resize(width, height);
    }

    public Stage Stage { get; }

    public SteppedClock Clock { get; } = new(TimeProvider.System.GetUtcNow());

    TimeProvider IHost.Clock => Clock;

    public Random Random { get; }

    public AudioMixer Audio { get; }

    public string DataFolder { get; }

    public bool IsNetworkReachable { get; set; } = true;

    /// <summary>Whether a frame first waits for tracked outside work. Switch it off to see a request while it is pending.</summary>
    public bool HoldsForOutside { get; set; } = true;

    public SKRectI? SafeArea { get; set; }

    public CursorShape? Cursor { get; private set; }

    public SKRectI? TypingArea { get; private set; }

    public int AttentionRequests { get; private set; }

    public List<string> OpenedAddresses { get; } = [];

    /// <summary>Every sound so far, and how loud it began.</summary>
    public List<(string Name, float Loudness)> PlayedSounds { get; } = [];

    public bool HasQuit { get; private set; }

    /// <summary>The picture as of the last <see cref="Draw"/>.</summary>
    public SKBitmap Bitmap => _bitmap ?? throw new InvalidOperationException("Nothing was drawn yet.");

    public void Send(InputEvent input) => Stage.Input.Enqueue(input);

    /// <summary>Runs frames of logic, without drawing.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (HoldsForOutside)
                FinishOutsideWork();
            Clock.Advance(TimeSpan.FromSeconds(1.0 / Stage.FramesPerSecond));
            Stage.Step();
        }
    }

    public void RunFor(double seconds) => Step(Stage.FramesIn(seconds));

    /// <summary>Runs frames until the condition holds.</summary>
    /// <returns>False when it still does not after a generous span of real time.</returns>
    public bool RunUntil(Func<bool> condition)
    {
        Stage.MakeCurrent();
        var started = Stopwatch.GetTimestamp();
        for (var frame = 1; !condition(); frame++)
        {
            if (Stopwatch.GetElapsedTime(started) > Patience)
                return false;
            Step();

            // What a server pushes comes in real time: leave it room, or hours of game time would pass meanwhile.
            if (frame % 4 == 0)
                _posted.WaitOne(1);
        }
        return true;
    }

    /// <returns>The areas that had changed.</returns>
    public IReadOnlyList<SKRectI> Draw()
    {
        if (_bitmap?.Info.Size != Stage.PixelSize)
        {
            ReleaseSurface();
            _bitmap = new SKBitmap(Stage.PixelSize.Width, Stage.PixelSize.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _canvas = new SKCanvas(_bitmap);
        }
        return Stage.Draw(_canvas!);
    }

    public void SaveScreenshot(string path)
    {
        Draw();
        using var file = File.Create(path);
        Bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void SetCursor(CursorShape? cursor) => Cursor = cursor;

    public void SetTypingArea(SKRectI? area) => TypingArea = area;

    public void SetWindow(int width, int height, bool fullScreen) => Stage.Resize(width, height);

    public void RequestAttention() => AttentionRequests++;

    public void OpenAddress(string address) => OpenedAddresses.Add(address);

    public void Quit() => HasQuit = true;

    public void Wake() => _posted.Set();

    public void Dispose()
    {
        Stage.Dispose();
        ReleaseSurface();
    }

    private void FinishOutsideWork()
    {
        Stage.MakeCurrent();
        var started = Stopwatch.GetTimestamp();
        for (Stage.RunPosted(); Stage.IsWaitingForOutside; Stage.RunPosted())
        {
            var left = LongestHold - Stopwatch.GetElapsedTime(started);
            if (left <= TimeSpan.Zero || !_posted.WaitOne(left))
                Stage.StopWaitingForOutside();
        }
    }

    private void ReleaseSurface()
    {
        _canvas?.Dispose();
        _bitmap?.Dispose();
    }
}
