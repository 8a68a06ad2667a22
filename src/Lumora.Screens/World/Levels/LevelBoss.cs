using QzGamekit.Game;

namespace Lumora.Screens.World;

/// <summary>The boss that waits at a level.</summary>
internal static class LevelBoss
{
    /// <summary>Once beaten, it sulks.</summary>
    public static Art Still(LevelState level) => Characters.BossArt(level.LevelNum % 15 + 1).Still(1, level.Grade > 0 ? Faces.Sad : Faces.Normal);
}
