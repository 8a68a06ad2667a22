using QzGamekit.Game;
using QzGamekit.Quiz;

namespace Lumora.Screens.World;

/// <summary>The boss that waits at a level: the map's own, as strong as the level is hard.</summary>
internal static class LevelBoss
{
    /// <summary>Once beaten, it sulks.</summary>
    public static Art Still(LevelState level)
    {
        var boss = Characters.BossArt(QzBossModels.NumberFor(level.Quiz, Characters.BossCount));
        var strength = level.Quiz.Text("level") switch { "tutorial" or "easy" => 1, "normal" => 2, _ => 3 };
        return boss.Still(strength, level.Grade > 0 ? Faces.Sad : Faces.Normal);
    }
}
