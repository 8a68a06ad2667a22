using SDL;
using static SDL.SDL3;

namespace Lumora.Desktop;

/// <summary>Rasterises art for the desktop's own use: the window's icon and the pointer.</summary>
internal static unsafe class SdlImage
{
    /// <param name="side">The longer side, in pixels.</param>
    /// <returns>A surface for the caller to destroy.</returns>
    public static SDL_Surface* Of(Art art, float side)
    {
        var scale = side / Math.Max(art.Size.Width, art.Size.Height);
        var (width, height) = ((int)MathF.Ceiling(art.Size.Width * scale), (int)MathF.Ceiling(art.Size.Height * scale));
        using var drawn = SKSurface.Create(new SKImageInfo(width, height));
        drawn.Canvas.Scale(scale);
        art.Paint(drawn.Canvas);

        var image = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var format = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        drawn.ReadPixels(format, image->pixels, image->pitch, 0, 0);
        return image;
    }
}
