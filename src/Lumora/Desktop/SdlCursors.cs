/*
 * Draws a pointer picture when its shape is first shown and reuses it afterwards, even if the
 * display's scale has changed since.
 */
using SDL;
using static SDL.SDL3;

namespace Lumora.Desktop;

/// <summary>The pointer's pictures, each made once. They are freed when the window closes.</summary>
internal sealed unsafe class SdlCursors(SdlWindow window)
{
    private const float Side = 40;

    /// <summary>
    /// A pointer type cannot be a type argument, hence nint.
    /// </summary>
    private readonly Dictionary<CursorShape, nint> _made = [];

    public void Show(CursorShape? shape)
    {
        if (shape is not null && !_made.ContainsKey(shape))
            _made[shape] = (nint)Make(shape);
        SDL_SetCursor(shape is null ? SDL_GetDefaultCursor() : (SDL_Cursor*)_made[shape]);
    }

    private SDL_Cursor* Make(CursorShape shape)
    {
        // Scale 2 at density 2 gives 40, and 80 for the sharper picture.
        var side = Side * SDL_GetWindowDisplayScale(window.Handle) / window.Density;
        var image = SdlImage.Of(shape.Picture, side);
        var sharper = SdlImage.Of(shape.Picture, 2 * side);
        SDL_AddSurfaceAlternateImage(image, sharper);

        // The hot spot is a fraction of the picture: 0.5 across 40 pixels gives 19.5, cut to 19.
        var hotSpot = shape.HotSpot * new Vector2(image->w - 1, image->h - 1);
        var cursor = SDL_CreateColorCursor(image, (int)hotSpot.X, (int)hotSpot.Y);
        SDL_DestroySurface(sharper);
        SDL_DestroySurface(image);
        return cursor;
    }
}
