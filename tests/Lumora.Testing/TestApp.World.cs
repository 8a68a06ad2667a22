using QzGamekit.Game;

namespace Lumora.Testing;

// What a pupil does on the map.
public sealed partial class TestApp
{
    /// <summary>Scrolls to a level and taps it, which opens its prompt if the level is open.</summary>
    public void TapLevel(int number)
    {
        var (world, level) = (Get<QzWorld>(), $"world/level-{number}");
        Until(() => IsShown(level));
        if (IsShown("world-tutorial"))
            Press(Key.Escape);
        world.SetTouched();
        world.Scroll!.Reveal(Find(level), margin: 200);
        Tap(level);
    }

    /// <summary>Starts a level of the current map.</summary>
    public void OpenLevel(int number)
    {
        TapLevel(number);
        Tap("play-level");
    }

    public void ChooseMap(string map)
    {
        if (IsShown("world-tutorial"))
            Press(Key.Escape);
        Tap("open-lessons");
        Tap($"map-{map}");
    }
}
