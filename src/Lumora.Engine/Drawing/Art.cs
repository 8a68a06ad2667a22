using System.Collections.Concurrent;
using Svg.Model.Services;
using Svg.Skia;

namespace Lumora.Engine.Drawing;

/// <summary>
/// A picture that never changes: an SVG, a decoded PNG or JPEG, or something painted by code.
/// It is rasterised once for each size at which it is shown.
/// </summary>
public sealed class Art
{
    private const long MostDecodedPixels = 4096 * 4096;
    private const string WarmUpSample = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2"><path d="M0 0L2 2" stroke="#000"/></svg>""";

    private static readonly ConcurrentDictionary<string, Art> Shipped = new();
    private static readonly Lock SvgParser = new();

    private readonly Lazy<(SKSize Size, Action<SKCanvas> Paint)> _source;

    private Art(Func<(SKSize, Action<SKCanvas>)> load) => _source = new(load);

    /// <summary>The picture's own size, which gives its proportions.</summary>
    public SKSize Size => _source.Value.Size;

    /// <summary>A shipped SVG, such as "icons/close" for assets/art/icons/close.svg. It is read when first needed.</summary>
    public static Art Load(string name) =>
        Shipped.GetOrAdd(name, _ => new Art(() => Parse(File.ReadAllText(Assets.PathOf($"art/{name}.svg")))));

    public static Art FromSvg(string svg) => new(() => Parse(svg));

    /// <summary>For something costly to paint, such as a gradient. The painter's Y points down.</summary>
    public static Art Painted(SKSize size, Action<SKCanvas> paint) => new(() => (size, paint));

    /// <returns>Nothing when the bytes are not a whole picture of a sensible size.</returns>
    public static Art? Decode(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 })
            return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height is 0 or > MostDecodedPixels)
            return null;
        using (var trial = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height)))
        {
            if (codec.GetPixels(trial.Info, trial.GetPixels()) != SKCodecResult.Success)
                return null;
        }

        // Only the file's bytes are kept: the pixels live in the raster cache, at the size shown.
        return Painted(new SKSize(codec.Info.Width, codec.Info.Height), canvas =>
        {
            using var bitmap = SKBitmap.Decode(bytes);
            bitmap.SetImmutable();
            using var image = SKImage.FromBitmap(bitmap);

            // Blending two mipmap levels is several times slower, and down to half size none is needed.
            var mipmaps = canvas.TotalMatrix.ScaleX < 0.5f ? SKMipmapMode.Nearest : SKMipmapMode.None;
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, mipmaps));
        });
    }

    /// <summary>Loads the SVG reader, which is slow the first time. For a background thread at start.</summary>
    public static void WarmUp() => Parse(WarmUpSample);

    /// <summary>
    /// Loads the part of the SVG reader that reads the text, which is the slower part. It uses nothing of the drawing
    /// library, so it may run before anything else is known: a thread left there as the process ends harms nothing.
    /// </summary>
    public static void WarmUpReading() => SvgService.FromSvg(WarmUpSample);

    /// <summary>Draws the picture stretched over the area.</summary>
    /// <param name="tint">Multiplies the picture's colours.</param>
    /// <param name="isFleeting">For a picture that moves too fast for rough edges to be seen: it is not filtered.</param>
    public void Draw(SKCanvas canvas, SKRect area, SKColor? tint = null, bool isFleeting = false)
    {
        var stage = Stage.Current;
        var matrix = canvas.TotalMatrix;
        var scale = stage.PixelsPerUnit;
        var onGrid = matrix is { SkewX: 0, SkewY: 0 }
            && Math.Abs(matrix.ScaleX - scale) < 1e-3f && Math.Abs(matrix.ScaleY - scale) < 1e-3f;
        if (!onGrid)
            scale *= ZoomStep(Math.Max(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY)) / scale);

        var wanted = new SKSizeI((int)MathF.Ceiling(area.Width * scale - 0.01f), (int)MathF.Ceiling(area.Height * scale - 0.01f));
        if (wanted.Width <= 0 || wanted.Height <= 0)
            return;

        var color = tint ?? SKColors.White;
        var image = stage.Shared<RasterCache>().Get(this, wanted, color.WithAlpha(255));
        var paint = color.Alpha == 255 ? null : Paints.Fill(SKColors.White.WithAlpha(color.Alpha));
        if (onGrid && image.Width == wanted.Width && image.Height == wanted.Height)
        {
            // Copying whole pixels is many times faster than filtering, and sharper.
            var corner = matrix.MapPoint(area.Location);
            canvas.ResetMatrix();
            canvas.DrawImage(image, MathF.Floor(corner.X + 0.5f), MathF.Floor(corner.Y + 0.5f), SKSamplingOptions.Default, paint);
            canvas.SetMatrix(matrix);
        }
        else
        {
            canvas.DrawImage(image, area, new SKSamplingOptions(isFleeting ? SKFilterMode.Nearest : SKFilterMode.Linear), paint);
        }
    }

    /// <summary>Paints the picture at its own size, without the cache.</summary>
    public void Paint(SKCanvas canvas) => _source.Value.Paint(canvas);

    // A node whose scale is animated needs only a few rasters: sizes go up in half octaves.
    private static float ZoomStep(float zoom) =>
        zoom < 0.5f ? 0.5f : MathF.Pow(2, Math.Clamp(MathF.Ceiling(2 * MathF.Log2(zoom) - 0.2f), 0, 6) / 2);

    private static (SKSize, Action<SKCanvas>) Parse(string svg)
    {
        lock (SvgParser)
        {
            using var document = new SKSvg();
            var parsed = document.FromSvg(svg) ?? throw new InvalidDataException("The text is not an SVG picture.");

            // Recorded again, so that only the drawing is kept and not the reader's whole document.
            using var recorder = new SKPictureRecorder();
            parsed.Playback(recorder.BeginRecording(parsed.CullRect));
            var picture = recorder.EndRecording();
            return (parsed.CullRect.Size, picture.Playback);
        }
    }
}
