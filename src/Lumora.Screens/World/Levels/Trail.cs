namespace Lumora.Screens.World;

/// <summary>
/// The line that a map's path follows, in the map's own space: X from its middle, Y from its bottom. Every section mirrors
/// the one below, so two designs of group join without a seam for any number of levels.
/// </summary>
internal sealed class Trail(float phase)
{
    public const int LevelsInGroup = 15;
    public const int LevelsInPeriod = 2 * LevelsInGroup;
    public const float Spacing = 96;
    public const float Period = LevelsInPeriod * Spacing;

    /// <summary>The height of the first level: clear of the dock.</summary>
    public const float Start = 2 * Spacing;

    /// <summary>From the last level up to the landmark where the path ends.</summary>
    public const float HomeStretch = 120;

    public static float HeightOf(int levelIndex) => Start + levelIndex * Spacing;

    // Only waves that fit an odd number of times into the period turn into their mirror image half way.
    public float X(float y)
    {
        var turn = MathF.Tau * ((y - Start) % Period) / Period;
        return 72 * MathF.Sin(9 * turn + phase) + 18 * MathF.Sin(5 * turn + 2 * phase);
    }

    /// <summary>Points along a stretch, close enough together to look like a curve.</summary>
    public IEnumerable<Vector2> Points(float from, float to, float step = 2)
    {
        for (var y = from; y <= to; y += step)
            yield return new Vector2(X(y), y);
    }
}
