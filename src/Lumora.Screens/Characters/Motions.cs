/*
 * Holds the movements of the characters as functions from a moment t, which runs from 0 to 1 over
 * one playing, to a Pose. Collect ties each state name to its function, a length and an ending,
 * and All keeps the result for lookup by name. Attack and Hit build the names of moves that come
 * in strengths. The pose functions share four curves at the bottom, Wave, Rise, Arch and Plateau,
 * so a joint's movement is an amplitude times a curve. They keep no state: the same t gives the
 * same pose.
 */
namespace Lumora.Screens;

/// <summary>How avatars, bosses and the mascot move. Every name works as a state and as a trigger.</summary>
public static partial class Motions
{
    public const string Idle = Figure.Idle;
    public const string Walk = "Walk";
    public const string Jump = "Jump";
    public const string Cheer = "Cheer";
    public const string Console = "Console";
    public const string Heal = "Heal";
    public const string Guard = "Guard";
    public const string Die = "Die";
    public const string Win = "Win";

    private const int Strongest = 5;

    public static IReadOnlyDictionary<string, Motion> All { get; } = Collect();

    /// <summary>"ATK" for a power of 1, then "ATK2" to "ATK5".</summary>
    public static string Attack(int power) => WithPower("ATK", power);

    /// <summary>"Hit" for a power of 1, then "Hit2" to "Hit5".</summary>
    public static string Hit(int power) => WithPower("Hit", power);

    /// <summary>
    /// A power of 0 or below gives the bare name and one above 5 is capped, so 7 gives "ATK5".
    /// Collect makes its keys through the same method, so whatever power a caller passes, the name
    /// has an entry in All.
    /// </summary>
    private static string WithPower(string name, int power) => power <= 1 ? name : $"{name}{Math.Min(power, Strongest)}";

    private static Dictionary<string, Motion> Collect()
    {
        // Cheer and Win share one pose function and length and differ only in how they end.
        var motions = new Dictionary<string, Motion>
        {
            [Idle] = new(4.8f, MotionEnd.Repeat, Idling),
            [Walk] = new(0.6f, MotionEnd.Repeat, Walking),
            [Jump] = new(0.6f, MotionEnd.Rest, Jumping),
            [Cheer] = new(1.3f, MotionEnd.Rest, Cheering),
            [Console] = new(1.8f, MotionEnd.Rest, Consoling),
            [Heal] = new(1f, MotionEnd.Rest, Healing),
            [Guard] = new(0.9f, MotionEnd.Rest, Guarding),
            [Die] = new(0.9f, MotionEnd.Hold, Fainting),
            [Win] = new(1.3f, MotionEnd.Repeat, Cheering),
        };
        foreach (var power in Enumerable.Range(1, Strongest))
        {
            // Stronger moves last longer: an attack goes from 0.62 at power 1 to 0.90 at power 5.
            // Each pass has its own power variable, so every lambda keeps the strength it was made
            // for.
            motions[Attack(power)] = new(0.55f + 0.07f * power, MotionEnd.Rest, t => Attacking(t, power));
            motions[Hit(power)] = new(0.45f + 0.07f * power, MotionEnd.Rest, t => Flinching(t, power));
        }

        return motions;
    }

    /// <summary>
    /// Each wave makes a whole number of swings, so the last pose equals the first and the repeat
    /// shows no jump. The blink takes 3% of the cycle.
    /// </summary>
    private static Pose Idling(float t) => new()
    {
        Stretch = 0.018f * Wave(t, 2),
        Head = 2 * Wave(t, 1),
        FrontArm = 4 * Wave(t, 2),
        BackArm = 4 * Wave(t, 2),
        Tail = 7 * Wave(t, 3),
        Wings = 6 * Wave(t, 3),
        Cape = 1.5f * Wave(t, 2),
        Face = t is > 0.7f and < 0.73f ? "blink" : null,
    };

    private static Pose Walking(float t)
    {
        // One swing is two steps: it peaks at t = 0.25 and bottoms at 0.75, and the absolute value
        // below lifts the body by 5 at both.
        var step = Wave(t, 1);
        return new Pose
        {
            Up = 5 * MathF.Abs(step),
            Lean = 3 + 3 * step,
            Head = -2 * step,
            FrontLeg = 24 * step,
            BackLeg = 24 * step,
            FrontArm = 10 - 22 * step,
            BackArm = 10 - 22 * step,
            Tail = 9 * Wave(t, 2),
            Wings = 9 * Wave(t, 2),
            Cape = 5 + 2 * step,
        };
    }

    private static Pose Jumping(float t)
    {
        // The flight starts at 0.18, just before the crouch ends at 0.2. At t = 0.1 the crouch is
        // deepest, with Stretch at -0.14, and the landing squashes the body again from 0.83.
        var air = Arch(t, 0.18f, 0.85f);
        return new Pose
        {
            Up = 34 * air,
            Stretch = 0.07f * air - 0.14f * (Arch(t, 0, 0.2f) + Arch(t, 0.83f, 1)),
            FrontArm = 65 * air,
            BackArm = 65 * air,
            FrontLeg = 20 * air,
            BackLeg = 20 * air,
            Wings = 18 * air,
            Tail = -14 * air,
            Face = Faces.Happy,
        };
    }

    private static Pose Cheering(float t)
    {
        // The arms swing between 48 and 76 while Plateau is 1, and it brings them from rest and
        // back.
        var arms = Plateau(t) * (62 + 14 * Wave(t, 4));
        // Doubling t and dropping the whole part gives two jumps: t = 0.75 becomes 0.5, the middle
        // of the second.
        var hop = Jumping(t * 2 % 1);
        return hop with { Up = hop.Up * 0.6f, Lean = 6 * Wave(t, 1), FrontArm = arms, BackArm = arms, Tail = 14 * Wave(t, 4) };
    }

    // A moment of sympathy, then an encouraging wave.
    private static Pose Consoling(float t)
    {
        // The sigh fades out at 0.55 while the wave starts at 0.5, so the arm passes from one to
        // the other. At t = 0.75 it stands at 65 + 14 = 79.
        var sigh = Arch(t, 0, 0.55f);
        return new Pose
        {
            Head = 9 * sigh,
            Stretch = -0.05f * sigh,
            Tail = -12 * sigh,
            Wings = -12 * sigh,
            BackArm = -12 * sigh,
            FrontArm = Arch(t, 0.5f, 1) * (65 + 14 * Wave(t, 7)) - 12 * sigh,
            Face = t < 0.55f ? Faces.Sad : Faces.Normal,
        };
    }

    /// <summary>Swings between -1 and 1 a number of times, starting and ending at 0.</summary>
    private static float Wave(float t, int times) => MathF.Sin(t * times * MathF.Tau);

    /// <summary>Climbs smoothly from 0 to 1 between two moments.</summary>
    private static float Rise(float t, float from, float to)
    {
        // The clamp holds the result at 0 before the span and at 1 after it, which Plateau relies
        // on when it subtracts two rises. The end must lie after the start, as their difference
        // divides.
        var part = Math.Clamp((t - from) / (to - from), 0, 1);
        return part * part * (3 - 2 * part);
    }

    /// <summary>Goes from 0 to 1 and back between two moments.</summary>
    private static float Arch(float t, float from, float to) =>
        t <= from || t >= to ? 0 : MathF.Sin((t - from) / (to - from) * MathF.PI);

    /// <summary>Reaches 1 quickly, stays there, and is back at 0 at the end.</summary>
    private static float Plateau(float t) => Rise(t, 0, 0.15f) - Rise(t, 0.8f, 1);
}
