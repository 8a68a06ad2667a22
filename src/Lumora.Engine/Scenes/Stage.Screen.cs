namespace Lumora.Engine.Scenes;

public sealed partial class Stage
{
    public const float CanvasWidth = 360;
    public const float MinCanvasHeight = 640;

    /// <summary>The height of the screen in the camera's units.</summary>
    public const float CameraHeight = 10;

    private readonly Renderer _renderer = new();
    private Matrix3x2 _toPixels;

    /// <summary>The root. A node put straight below it outlives scene changes.</summary>
    public Node Window { get; }

    /// <summary>Lies behind the canvas and fills the sides of a wide window.</summary>
    public Node Backdrop { get; }

    /// <summary>The portrait column. Its first child is the scene; later children lie above it and outlive it.</summary>
    public Node Canvas { get; }

    public SKSizeI PixelSize { get; private set; }

    public float PixelsPerUnit { get; private set; }

    /// <summary>How many canvas units make one unit of the camera's world. Both have their origin at the screen's centre.</summary>
    public float UnitsPerCameraUnit => Canvas.Height!.Value / CameraHeight;

    /// <summary>The fraction of the window's width and height that is used, about its centre; the rest is black.</summary>
    public Vector2 Viewport
    {
        get;
        set
        {
            field = Vector2.Clamp(value, new Vector2(0.01f), Vector2.One);
            Resize(PixelSize.Width, PixelSize.Height);
        }
    } = Vector2.One;

    public Signal Resized { get; } = new();

    /// <summary>Tells the stage the size of the host's surface. The next drawing covers all of it.</summary>
    public void Resize(int width, int height)
    {
        var before = (PixelSize, PixelsPerUnit, Canvas.Height);
        PixelSize = new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        var window = new Vector2(PixelSize.Width, PixelSize.Height);
        var view = Vector2.Max(Vector2.One, Vector2.Round(window * Viewport));

        // The column's edges fall on whole pixels, so cached pictures can be copied without filtering.
        var column = Math.Max(1, MathF.Floor(Math.Min(view.X, view.Y * CanvasWidth / MinCanvasHeight)));
        var corner = new Vector2(MathF.Floor((window.X - column) / 2), MathF.Floor((window.Y - view.Y) / 2));
        PixelsPerUnit = column / CanvasWidth;
        _toPixels = new Matrix3x2(PixelsPerUnit, 0, 0, -PixelsPerUnit, corner.X + column / 2, corner.Y + view.Y / 2);

        var sides = 2 * MathF.Ceiling((view.X - column) / 2);
        Window.Sized(window.X / PixelsPerUnit, window.Y / PixelsPerUnit);
        Backdrop.Sized((column + sides) / PixelsPerUnit, view.Y / PixelsPerUnit);
        Canvas.Sized(CanvasWidth, view.Y / PixelsPerUnit);
        PlaceSideShades();
        RepaintAll();
        if (before != (PixelSize, PixelsPerUnit, Canvas.Height))
            Resized.Raise();
    }

    /// <summary>For a host whose surface lost its content.</summary>
    public void RepaintAll() => _renderer.RepaintAll();

    /// <summary>Draws what changed onto a surface that still holds the last picture.</summary>
    /// <returns>The areas that were drawn; none when nothing changed.</returns>
    public IReadOnlyList<SKRectI> Draw(SKCanvas surface)
    {
        MakeCurrent();
        Guard(Window.EnsureLayout);
        ShadeSides();
        return _renderer.Draw(this, surface, _toPixels);
    }

    public Vector2 ToPixels(Vector2 stagePoint) => Vector2.Transform(stagePoint, _toPixels);

    public Vector2 FromPixels(Vector2 pixel) => (pixel - _toPixels.Translation) / new Vector2(PixelsPerUnit, -PixelsPerUnit);
}
