namespace QzGamekit.Game;

/// <summary>A level's place on the map. Its image draws the number, the stars and the lock from <see cref="Level"/>.</summary>
public sealed class LevelButton : Button, IClickHandler
{
    /// <summary>None until the button is set up.</summary>
    public LevelState? Level { get; private set => SetState(ref field, value); }

    public Graphic Image => Node.Require<Graphic>();

    /// <summary>The pupil tapped the level while it is locked.</summary>
    public Signal Refused { get; } = new();

    void IClickHandler.OnClick(Pointer pointer) => (Interactable ? Clicked : Refused).Raise();

    public void SetUp(LevelState level, Action click)
    {
        Node.Name = FormattableString.Invariant($"level-{level.LevelNum}");
        Level = level;
        Interactable = level.IsOpen;
        Clicked.ClearListeners();
        Clicked.Listen(click);
    }
}
