using System.Globalization;
using System.Xml.Linq;

namespace Lumora.Engine.Animation;

/// <summary>
/// One top-level group of a figure's SVG. The start of its id says how poses move it, <c>data-pivot</c> is the point it turns
/// about, <c>data-parent</c> the part it follows, and <c>data-level</c> the first level that shows it.
/// </summary>
internal sealed class FigurePart
{
    private const string FacePrefix = "face-";

    // An arm that holds a staff would sweep it across the face if it swung all the way.
    private const float LadenSwing = 0.3f;

    private readonly Func<Pose, float> _angle;
    private readonly Lazy<(Art Art, SKRect Bounds)> _picture;

    public FigurePart(XElement svg, XElement group)
    {
        var alone = new XElement(svg.Name, svg.Attributes(), svg.Elements(svg.Name.Namespace + "defs"), group)
            .ToString(SaveOptions.DisableFormatting);
        _picture = new(() => Crop(Art.FromSvg(alone)));
        Id = (string?)group.Attribute("id") ?? "";
        ParentId = (string?)group.Attribute("data-parent");
        Level = (int?)group.Attribute("data-level") ?? 1;
        Face = Id.StartsWith(FacePrefix, StringComparison.Ordinal) ? Id[FacePrefix.Length..] : null;

        if (((string?)group.Attribute("data-pivot"))?.Split(' ') is [var x, var y])
            Pivot = new SKPoint(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture));

        var inFront = Pivot.X > FigureArt.Feet.X;
        _angle = Id.Split('-')[0] switch
        {
            "head" => pose => pose.Head,
            "tail" => pose => pose.Tail,
            "cape" => pose => pose.Cape,
            "arm" => pose => (inFront ? -pose.FrontArm : pose.BackArm) * (Carries ? LadenSwing : 1),
            "leg" => pose => inFront ? -pose.FrontLeg : pose.BackLeg,
            "wing" => pose => inFront ? -pose.Wings : pose.Wings,
            _ => _ => 0,
        };
    }

    /// <summary>The part alone, cropped to <see cref="Bounds"/>.</summary>
    public Art Art => _picture.Value.Art;

    public SKRect Bounds => _picture.Value.Bounds;

    public string Id { get; }

    public string? ParentId { get; }

    public FigurePart? Parent { get; set; }

    /// <summary>Whether another part follows this one.</summary>
    public bool Carries { get; set; }

    public int Level { get; }

    /// <summary>The name of the face this part is, or null for a part that shows with every face.</summary>
    public string? Face { get; }

    public SKPoint Pivot { get; } = FigureArt.Feet;

    /// <summary>A light behind the figure, which poses leave alone.</summary>
    public bool IsAura => Id == "aura";

    public bool IsOnHead => Id == "head" || Parent is { IsOnHead: true };

    public bool Shows(int level, string face) => Level <= level && (Face is null || Face == face);

    /// <summary>Where a pose puts this part, in the art's units.</summary>
    public SKMatrix Placement(in Pose pose)
    {
        var turn = SKMatrix.CreateRotationDegrees(_angle(pose), Pivot.X, Pivot.Y);
        return Parent is null ? turn : Parent.Placement(pose).PreConcat(turn);
    }

    private static (Art, SKRect) Crop(Art whole)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(FigureArt.Side, FigureArt.Side, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            whole.Paint(canvas);
        }

        int left = FigureArt.Side, top = FigureArt.Side, right = 0, bottom = 0;
        for (var y = 0; y < FigureArt.Side; y++)
        {
            var row = bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, FigureArt.Side);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first))
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept((byte)0) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }

        // The clear margin keeps the edges smooth when the part is turned.
        var bounds = SKRect.Inflate(right == 0 ? SKRect.Empty : new SKRect(left, top, right, bottom), 2, 2);
        return (Art.Painted(bounds.Size, canvas =>
        {
            canvas.Translate(-bounds.Left, -bounds.Top);
            whole.Paint(canvas);
        }), bounds);
    }
}
