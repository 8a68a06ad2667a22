namespace Lumora.Screens.World;

/// <summary>The buttons around the map that open other screens.</summary>
public enum WorldButton
{
    Avatar,
    Menu,
    Lessons,
    Missions,
    Rewards,
    Ranking,
    Teacher,
    Classmates,
    BossFights,
}
