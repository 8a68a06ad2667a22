using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Lumora.Engine.Animation;

/// <summary>
/// One top-level group of a figure's SVG. The start of its id says how poses move it, <c>data-pivot</c> is the point it turns
/// about, <c>data-parent</c> the part it follows, and <c>data-level</c> the first level that shows it.
/// </summary>
internal sealed class FigurePart
{
    private const string FacePrefix = "face-";

    private readonly Func<Pose, float> _angle;

    public FigurePart(XElement group)
    {
        Group = group;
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
            "arm" => pose => inFront ? -pose.FrontArm : pose.BackArm,
            "leg" => pose => inFront ? -pose.FrontLeg : pose.BackLeg,
            "wing" => pose => inFront ? -pose.Wings : pose.Wings,
            _ => _ => 0,
        };
    }

    public XElement Group { get; }

    public string Id { get; }

    public string? ParentId { get; }

    public FigurePart? Parent { get; set; }

    public int Level { get; }

    /// <summary>The name of the face this part is, or null for a part that shows with every face.</summary>
    public string? Face { get; }

    public SKPoint Pivot { get; } = FigureArt.Feet;

    public bool IsOnHead => Id == "head" || Parent is { IsOnHead: true };

    public bool Shows(int level, string face) => Level <= level && (Face is null || Face == face);

    /// <summary>Where a pose puts this part, in the art's units.</summary>
    public SKMatrix Placement(in Pose pose)
    {
        // A part named after its parent's role, such as "head-horn", would otherwise turn twice.
        if (Parent is not null && Id.StartsWith(Parent.Id, StringComparison.Ordinal))
            return Parent.Placement(pose);

        var turn = SKMatrix.CreateRotationDegrees(_angle(pose), Pivot.X, Pivot.Y);
        return Parent is null ? turn : Parent.Placement(pose).PreConcat(turn);
    }
}
