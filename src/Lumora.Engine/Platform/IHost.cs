namespace Lumora.Engine.Platform;

/// <summary>
/// The only door to the outside. A host owns the surface and the loop: it tells its <see cref="Stage"/> the surface's size,
/// queues input, steps it sixty times a second and has it draw.
/// </summary>
public interface IHost
{
    TimeProvider Clock { get; }

    Random Random { get; }

    AudioMixer Audio { get; }

    /// <summary>The folder of the pupil's files.</summary>
    string DataFolder { get; }

    /// <summary>Whether the device reports a network; that says nothing of the internet behind it.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>The pixels that no notch or system bar covers; nothing when that is all of them.</summary>
    SKRectI? SafeArea { get; }

    /// <summary>Sets the pointer's picture; nothing brings back the system's own.</summary>
    void SetCursor(CursorShape? cursor);

    /// <summary>Says where text is being typed, in pixels, for an on-screen keyboard or an input method; nothing when it is not.</summary>
    void SetTypingArea(SKRectI? area);

    /// <summary>Gives the window a new size, or the whole display.</summary>
    void SetWindow(int width, int height, bool fullScreen);

    /// <summary>Asks the desktop to point the window out, unless it has the focus.</summary>
    void RequestAttention();

    void OpenAddress(string address);

    void Quit();

    /// <summary>Work was posted to the UI thread. Called from any thread.</summary>
    void Wake();
}
