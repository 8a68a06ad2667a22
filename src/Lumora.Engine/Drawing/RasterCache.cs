/*
 * Keeps art as ready-made bitmaps, keyed by picture, pixel size and tint. Get finds or rasterises
 * an entry and stamps it with a running count; a miss also has Trim weigh the bytes held against a
 * budget taken from the current stage's screen. The cache owns its images: a caller must neither
 * dispose one nor keep it past a later Get, which may evict it.
 */
namespace Lumora.Engine.Drawing;

/// <summary>The pixels of recently shown art. Over its budget, it lets go of what has gone unused the longest.</summary>
internal sealed class RasterCache : IDisposable
{
    private const int LongestSide = 4096;
    private const long LeastBudget = 16 << 20;
    private const int ScreensInBudget = 6;

    private readonly Dictionary<(Art, SKSizeI, SKColor), Entry> _entries = [];
    private long _bytes;
    private long _uses;

    public SKImage Get(Art art, SKSizeI size, SKColor tint)
    {
        // Too long a side shrinks both, so 8192 by 100 becomes 4096 by 50.
        var shrink = Math.Min(1, (float)LongestSide / Math.Max(size.Width, size.Height));
        size = new SKSizeI(Math.Max(1, (int)(size.Width * shrink)), Math.Max(1, (int)(size.Height * shrink)));
        if (!_entries.TryGetValue((art, size, tint), out var entry))
        {
            entry = new Entry(Rasterise(art, size, tint));
            _bytes += entry.Image.Info.BytesSize;
            // Comes before the new entry is added, so that the image about to be returned cannot
            // be evicted.
            Trim();
            _entries.Add((art, size, tint), entry);
        }

        entry.LastUse = ++_uses;
        return entry.Image;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Image.Dispose();
        _entries.Clear();
    }

    private static SKImage Rasterise(Art art, SKSizeI size, SKColor tint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Scale(size.Width / art.Size.Width, size.Height / art.Size.Height);
        art.Paint(canvas);
        if (tint != SKColors.White)
            canvas.DrawColor(tint, SKBlendMode.Modulate);
        return surface.Snapshot();
    }

    private void Trim()
    {
        var screen = Stage.Current.PixelSize;
        // Four bytes a pixel: 1920 by 1080 gives 49,766,400 bytes.
        var budget = Math.Max(LeastBudget, 4L * screen.Width * screen.Height * ScreensInBudget);
        if (_bytes <= budget)
            return;

        foreach (var (key, entry) in _entries.OrderBy(pair => pair.Value.LastUse).ToArray())
        {
            // Stopping at three quarters leaves room, so that the next miss need not evict again
            // at once.
            if (_bytes <= budget * 3 / 4)
                break;
            _bytes -= entry.Image.Info.BytesSize;
            _entries.Remove(key);
            entry.Image.Dispose();
        }
    }

    private sealed record Entry(SKImage Image)
    {
        public long LastUse { get; set; }
    }
}
