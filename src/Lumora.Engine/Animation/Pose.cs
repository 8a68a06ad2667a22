namespace Lumora.Engine.Animation;

/// <summary>How a figure stands at one instant, seen facing right. Lengths are in its art's units, angles in degrees.</summary>
public readonly record struct Pose
{
    public float Forward { get; init; }

    public float Up { get; init; }

    /// <summary>A tilt forwards about the feet.</summary>
    public float Lean { get; init; }

    /// <summary>A somersault forwards about the middle.</summary>
    public float Spin { get; init; }

    /// <summary>Taller and thinner by this fraction; squashed when negative.</summary>
    public float Stretch { get; init; }

    /// <summary>A nod forwards.</summary>
    public float Head { get; init; }

    /// <summary>This and the other limbs swing outwards and up.</summary>
    public float FrontArm { get; init; }

    public float BackArm { get; init; }

    public float FrontLeg { get; init; }

    public float BackLeg { get; init; }

    public float Wings { get; init; }

    public float Tail { get; init; }

    public float Cape { get; init; }

    /// <summary>A colour washed over the figure, as strongly as its alpha says.</summary>
    public SKColor Glow { get; init; }

    /// <summary>The face that goes with the movement, if any.</summary>
    public string? Face { get; init; }
}
