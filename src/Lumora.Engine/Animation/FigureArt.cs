using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Lumora.Engine.Animation;

/// <summary>
/// A creature's SVG, taken apart: 200 units square, facing right, with one top-level group for each part in drawing order.
/// Of the parts named "face-…" only one shows at a time. Nothing is read before it is drawn.
/// </summary>
public sealed class FigureArt
{
    public const string NormalFace = "normal";

    internal const int Side = 200;
    internal static readonly SKPoint Feet = new(100, 190);

    // Keeps a head without ears from looking larger than the others.
    private const float LeastPortraitSide = 112;

    private static readonly ConcurrentDictionary<string, FigureArt> Shipped = new();

    private readonly Lazy<FigurePart[]> _parts;
    private readonly ConcurrentDictionary<(int Level, string Face), Art> _stills = new();
    private readonly ConcurrentDictionary<int, Art> _portraits = new();

    private FigureArt(string name) => _parts = new(() => Read(name));

    public IEnumerable<string> Faces => _parts.Value.Select(part => part.Face).OfType<string>();

    /// <param name="name">A shipped SVG, such as "avatars/fox".</param>
    public static FigureArt Load(string name) => Shipped.GetOrAdd(name, _ => new FigureArt(name));

    /// <summary>The whole creature at rest, as one picture.</summary>
    public Art Still(int level, string face = NormalFace) => _stills.GetOrAdd((level, face), _ =>
        Art.Painted(new SKSize(Side, Side), canvas => Paint(canvas, Parts(level, face))));

    /// <summary>The head and what it wears, filling a square. A creature without a head of its own shows whole.</summary>
    public Art Portrait(int level) => _portraits.GetOrAdd(level, _ => Art.Painted(new SKSize(Side, Side), canvas =>
    {
        var parts = Parts(level, NormalFace);
        if (parts.Any(part => part.IsOnHead))
            parts = [.. parts.Where(part => part.IsOnHead)];

        var bounds = parts.Select(part => part.Bounds).Aggregate(SKRect.Union);
        canvas.Translate(Side / 2f, Side / 2f);
        canvas.Scale(Side / Math.Max(LeastPortraitSide, Math.Max(bounds.Width, bounds.Height)));
        canvas.Translate(-bounds.MidX, -bounds.MidY);
        Paint(canvas, parts);
    }));

    /// <summary>What shows, back to front. The normal face stands in for one that the creature lacks.</summary>
    internal FigurePart[] Parts(int level, string face)
    {
        var shown = Faces.Contains(face) ? face : NormalFace;
        return Array.FindAll(_parts.Value, part => part.Shows(level, shown));
    }

    private static void Paint(SKCanvas canvas, FigurePart[] parts)
    {
        foreach (var part in parts)
        {
            canvas.Save();
            canvas.Translate(part.Bounds.Location);
            part.Art.Paint(canvas);
            canvas.Restore();
        }
    }

    private static FigurePart[] Read(string name)
    {
        var svg = XElement.Parse(File.ReadAllText(Assets.PathOf($"art/{name}.svg")));
        var parts = svg.Elements(svg.Name.Namespace + "g").Select(group => new FigurePart(svg, group)).ToArray();
        foreach (var part in parts.Where(part => part.ParentId is not null))
        {
            part.Parent = Array.Find(parts, other => other != part && other.Id == part.ParentId)
                ?? throw new InvalidDataException($"In {name}, {part.Id} follows {part.ParentId}, which is not there.");
            part.Parent.Carries = true;
        }
        return parts;
    }
}
