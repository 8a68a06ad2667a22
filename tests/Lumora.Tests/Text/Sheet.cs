/*
 * Gives text tests a bitmap to draw on, either to compare two layouts byte by byte or to save a
 * picture for viewing.
 */
namespace Lumora.Tests.Text;

/// <summary>A sheet of paper to draw laid-out text on.</summary>
internal sealed class Sheet : IDisposable
{
    public static readonly SKColor Ink = new(0xFF3B2F4A);
    private static readonly SKColor Paper = new(0xFFFFF9EC);

    private readonly SKBitmap _bitmap;

    public Sheet(int width, int height, int scale = 2)
    {
        _bitmap = new SKBitmap(width * scale, height * scale);
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear(Paper);
        // Scaling comes after the clear and lets callers draw in unscaled units whatever the pixel
        // density.
        Canvas.Scale(scale);
    }

    public SKCanvas Canvas { get; }

    /// <summary>The pixels of a text, for comparing it with another.</summary>
    public static byte[] Picture(ITextLayout text)
    {
        // The size is fixed so that the byte arrays have equal length; ink outside 320 by 120 is
        // cut off and not compared.
        using var sheet = new Sheet(320, 120, scale: 1);
        text.Draw(sheet.Canvas, new SKPoint(10, 10), new TextPaint(Ink));
        return sheet._bitmap.Bytes;
    }

    public void Save(string name)
    {
        using var png = _bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Artifacts.Screen(name), png.ToArray());
    }

    public void Dispose()
    {
        // The canvas draws into the bitmap, so it goes first.
        Canvas.Dispose();
        _bitmap.Dispose();
    }
}
