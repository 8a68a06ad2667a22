namespace Lumora.Engine.Animation;

/// <summary>Curves from 0 to 1 that shape a movement.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float In(float t) => t * t * t;

    public static float Out(float t) => 1 - In(1 - t);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    /// <summary>Goes a little too far and comes back.</summary>
    public static float Overshoot(float t) => 1 + 2.7f * In(t - 1) + 1.7f * (t - 1) * (t - 1);

    /// <summary>Rises to 1 half way and returns to 0.</summary>
    public static float ThereAndBack(float t) => 4 * t * (1 - t);
}
