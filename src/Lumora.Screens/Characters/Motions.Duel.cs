/*
 * Computes the figure's pose at moment t of each duel motion. Each method first derives one or two
 * timing curves from t and then scales fixed amplitudes by them, so the limbs move together and a
 * change of timing is made in one place. Attacking and Flinching also scale with power, from 1
 * upwards.
 */
namespace Lumora.Screens;

public static partial class Motions
{
    /// <summary>
    /// Only the colour channels of these glows count, since Faded replaces the alpha.
    /// </summary>
    private static readonly SKColor PowerGlow = new(0xFF, 0xE0, 0x60);
    private static readonly SKColor HurtGlow = new(0xFF, 0xF0, 0xF0);
    private static readonly SKColor HealGlow = new(0x80, 0xFF, 0xA0);
    private static readonly SKColor GuardGlow = new(0x70, 0xC0, 0xFF);

    // Winds up and lunges. A stronger attack leaps higher, and the two strongest somersault.
    private static Pose Attacking(float t, int power)
    {
        var windUp = Arch(t, 0, 0.35f);
        // Builds from 0.25 to 0.42, holds, and is taken back from 0.6 to 1. It overlaps the
        // wind-up, so the lunge grows out of it. At power 1 the reach is 19 with no leap or glow;
        // at power 4 it is 34, and the remainder by 360 turns the finished somersault back into 0.
        var strike = Rise(t, 0.25f, 0.42f) - Rise(t, 0.6f, 1);
        return new Pose
        {
            Forward = (14 + 5 * power) * strike - 8 * windUp,
            Up = 8 * (power - 1) * Arch(t, 0.25f, 0.8f),
            Lean = 12 * strike - 9 * windUp,
            Spin = power >= 4 ? 360 * Rise(t, 0.25f, 0.72f) % 360 : 0,
            Stretch = -0.1f * windUp,
            FrontArm = 70 * strike - 30 * windUp,
            BackArm = 14 * power * strike,
            BackLeg = 25 * strike,
            Wings = 20 * windUp - 12 * strike,
            Tail = 16 * strike,
            Cape = 9 * strike,
            Glow = Faded(PowerGlow, 0.11f * (power - 1) * Arch(t, 0, 0.6f)),
            Face = "fierce",
        };
    }

    private static Pose Flinching(float t, int power)
    {
        // Hits at full force by 0.12 and wears off from 0.3 on. The shaking is multiplied by it
        // too, and so fades with the recoil, whose base is 9 at power 1 and 21 at power 5.
        var blow = Rise(t, 0, 0.12f) - Rise(t, 0.3f, 1);
        return new Pose
        {
            Forward = -blow * (6 + 3 * power + 3 * Wave(t, 5)),
            Up = 3 * (power - 1) * Arch(t, 0, 0.5f),
            Lean = -(5 + 2 * power) * blow,
            Stretch = -0.07f * blow,
            Head = -7 * blow,
            FrontArm = 45 * blow,
            BackArm = 35 * blow,
            FrontLeg = 6 * power * blow,
            Wings = 14 * blow,
            Glow = Faded(HurtGlow, 0.6f * Arch(t, 0, 0.45f)),
            Face = Faces.Hurt,
        };
    }

    private static Pose Healing(float t)
    {
        // Scales everything but the wings, which beat on their own wave.
        var lift = Arch(t, 0, 1);
        return new Pose
        {
            Up = 12 * lift,
            Stretch = 0.05f * lift,
            Head = -5 * lift,
            FrontArm = 50 * lift,
            BackArm = 50 * lift,
            Wings = 14 * Wave(t, 3),
            Glow = Faded(HealGlow, 0.5f * lift),
            Face = Faces.Happy,
        };
    }

    private static Pose Guarding(float t)
    {
        // Scales every offset, so the stance is taken and left as a whole.
        var brace = Plateau(t);
        return new Pose
        {
            Forward = -5 * brace,
            Stretch = -0.09f * brace,
            Head = 6 * brace,
            FrontArm = 65 * brace,
            BackArm = -75 * brace,
            FrontLeg = 14 * brace,
            BackLeg = 14 * brace,
            Wings = 18 * brace,
            Glow = Faded(GuardGlow, 0.35f * brace),
            Face = "fierce",
        };
    }

    // Staggers and sits down, worn out: nobody gets hurt for good in this game.
    private static Pose Fainting(float t)
    {
        // No second Rise is subtracted here, so the figure stays seated at the end, leaning by
        // -10. The factor (1 - down) stills the staggering as it sits.
        var down = Rise(t, 0.4f, 0.85f);
        return new Pose
        {
            Up = -7 * down,
            Lean = 9 * Wave(t, 3) * (1 - down) - 10 * down,
            Stretch = -0.13f * down,
            Head = 16 * down,
            FrontArm = -14 * down,
            BackArm = -14 * down,
            FrontLeg = 70 * down,
            BackLeg = 45 * down,
            Wings = -22 * down,
            Face = Faces.Hurt,
        };
    }

    /// <summary>
    /// Strength must lie within 0 to 1, as nothing clamps it before the cast to a byte: 0.6 gives
    /// an alpha of about 153.
    /// </summary>
    private static SKColor Faded(SKColor colour, float strength) => colour.WithAlpha((byte)(255 * strength));
}
