using System.Globalization;
using QzGamekit.Game;

namespace Lumora.Screens.World;

/// <summary>The boss that waits at a level: the map's own, as strong as the level is hard.</summary>
internal static class LevelBoss
{
    /// <summary>Once beaten, it sulks.</summary>
    public static Art Still(LevelState level)
    {
        var map = int.TryParse(level.Quiz.Text("map"), CultureInfo.InvariantCulture, out var number) ? number : 1;
        var strength = level.Quiz.Text("level") switch { "tutorial" or "easy" => 1, "normal" => 2, _ => 3 };
        return Characters.BossArt((map - 1) % Characters.BossCount + 1).Still(strength, level.Grade > 0 ? Faces.Sad : Faces.Normal);
    }
}
