namespace QzGamekit.Game;

/// <summary>The stretch of the map that shows one section.</summary>
public sealed class LevelGroup(List<LevelButton> buttons) : Component
{
    /// <summary>In the order of play.</summary>
    public IReadOnlyList<LevelButton> Buttons => buttons;
}
