using SDL;
using static SDL.SDL3;

namespace Lumora.Desktop;

/// <summary>The native window. The stage draws straight into its pixels, and only what changed goes to the screen.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private const float BestHeight = 960, LeastHeight = 400, Shape = Stage.CanvasWidth / Stage.MinCanvasHeight;

    // Leaves room for the title bar.
    private const float ShareOfDisplay = 0.9f;

    private SKSurface? _surface;
    private (nint Pixels, int Width, int Height) _surfaceKey;

    /// <summary>The window stays hidden until <see cref="Show"/>.</summary>
    /// <exception cref="StartException">There is no display.</exception>
    public SdlWindow(string title)
    {
        SDL_SetAppMetadata(title, (string?)null, (string?)null);
        if (SDL_GetCurrentVideoDriver() is null or "offscreen" or "dummy" or "evdev")
            throw new StartException($"{title} needs a display, and found none.");

        // Going through the graphics card triples the memory and the start time, but other systems have no other way.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);

        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        var height = BestHeight * scale;
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            height = Math.Min(height, ShareOfDisplay * Math.Min(room.h, room.w / Shape));

        Handle = SDL_CreateWindow(title, (int)MathF.Round(height * Shape), (int)height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (Handle == null)
            throw new StartException($"{title} cannot open its window: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(Handle, (int)(LeastHeight * Shape), (int)LeastHeight);
    }

    public SDL_Window* Handle { get; }

    /// <summary>Pixels for each of the desktop's own units, in which it reports positions and sizes.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>In pixels; nothing when the whole window is safe.</summary>
    public SKRectI? SafeArea
    {
        get
        {
            int width, height;
            SDL_Rect safe;
            if (!SDL_GetWindowSafeArea(Handle, &safe) || !SDL_GetWindowSize(Handle, &width, &height) || (safe.w, safe.h) == (width, height))
                return null;
            return SKRectI.Round(SKRect.Create(safe.x * Density, safe.y * Density, safe.w * Density, safe.h * Density));
        }
    }

    /// <summary>
    /// Comes before a window is made, on the main thread, once nothing else can stop the start. Where no way to a screen
    /// is left, nothing is connected, and the window then finds no display.
    /// </summary>
    public static void ConnectToDisplay()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);
        var drivers = Enumerable.Range(0, SDL_GetNumVideoDrivers()).Select(SDL_GetVideoDriver).OfType<string>().ToList();
        var driver = VideoDriver.Choose(drivers, Environment.GetEnvironmentVariable);
        if (driver is VideoDriver.None)
            return;
        if (driver is not null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, driver);
        SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    public void Show() => SDL_ShowWindow(Handle);

    public void SetSize(int width, int height, bool fullScreen)
    {
        SDL_SetWindowFullscreen(Handle, fullScreen);
        if (!fullScreen)
            SDL_SetWindowSize(Handle, (int)(width / Density), (int)(height / Density));
    }

    public void SetIcon(Art icon)
    {
        var image = SdlImage.Of(icon, side: 128);
        SDL_SetWindowIcon(Handle, image);
        SDL_DestroySurface(image);
    }

    public void RequestAttention()
    {
        if (!Is(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS))
            SDL_FlashWindow(Handle, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);
    }

    /// <returns>Whether anything was drawn.</returns>
    public bool Draw(Stage stage)
    {
        if (Is(SDL_WindowFlags.SDL_WINDOW_MINIMIZED) || Is(SDL_WindowFlags.SDL_WINDOW_OCCLUDED))
            return false;

        var changed = stage.Draw(CanvasFor(stage));
        if (changed.Count == 0)
            return false;

        var areas = stackalloc SDL_Rect[changed.Count];
        for (var i = 0; i < changed.Count; i++)
            areas[i] = new SDL_Rect { x = changed[i].Left, y = changed[i].Top, w = changed[i].Width, h = changed[i].Height };
        SDL_UpdateWindowSurfaceRects(Handle, areas, changed.Count);
        return true;
    }

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private bool Is(SDL_WindowFlags state) => (SDL_GetWindowFlags(Handle) & state) != 0;

    // The window's pixels move elsewhere whenever its size changes.
    private SKCanvas CanvasFor(Stage stage)
    {
        var pixels = SDL_GetWindowSurface(Handle);
        if (pixels == null)
            throw new StartException($"The window cannot be drawn in: {SDL_GetError()}");

        if (_surface is null || _surfaceKey != (pixels->pixels, pixels->w, pixels->h))
        {
            _surfaceKey = (pixels->pixels, pixels->w, pixels->h);
            _surface?.Dispose();
            _surface = SKSurface.Create(InfoOf(pixels), pixels->pixels, pixels->pitch);
            stage.Resize(pixels->w, pixels->h);
        }

        return _surface.Canvas;
    }

    private static SKImageInfo InfoOf(SDL_Surface* pixels) => new(pixels->w, pixels->h, pixels->format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 => SKColorType.Bgr101010x,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        var format => throw new StartException($"The display's colour format, {format}, is not supported."),
    });
}
