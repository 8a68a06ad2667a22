using QzGamekit.Game;

namespace Lumora.Screens.World;

/// <summary>Shows the pupil where to go next: lights that level, and celebrates when a new one has opened.</summary>
internal sealed class FrontierGuide(QzWorld world) : Component
{
    /// <summary>Keeps a revealed level, and the avatar below it, clear of the bar and the dock.</summary>
    private const float Clearance = 190;

    private int? _lastNumber;
    private bool _hasNews;

    /// <summary>A tutorial's levels are all open, so there the way leads to the first that has no star.</summary>
    public LevelButton? Next =>
        world.Map?.Levels.FirstOrDefault(button => button.Level is { IsTutorial: true, Grade: 0 }) ?? world.Frontier;

    public void Forget() => (_lastNumber, _hasNews) = (null, false);

    public void Refresh()
    {
        if (Next is not { Level: { } level } next)
            return;
        var glow = world.Map!.Node.AddChild(new LevelGlow().Named("glow").Sized(100, 94)).Node;
        glow.SiblingIndex = 0;
        glow.Scale = next.Node.Scale;
        glow.StagePosition = next.Node.StagePosition;

        _hasNews |= level.LevelNum > _lastNumber;
        _lastNumber = level.LevelNum;
        OnEnable();
    }

    public void Reveal()
    {
        world.SetTouched();
        if (Next is { } next)
            world.Scroll?.Reveal(next, Clearance);
    }

    // The news may arrive while a quiz still hides the world.
    protected override void OnEnable()
    {
        if (_hasNews && Node.IsShown)
            After(0.05f, Celebrate);
    }

    private void Celebrate()
    {
        if (!_hasNews)
            return;
        _hasNews = false;
        Reveal();
        Sounds.Play("unlock");
        world.m_Avatar.FindAll<Figure>(activeOnly: true).FirstOrDefault()?.Play(Motions.Cheer);
    }
}
