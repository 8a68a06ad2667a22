namespace Lumora.Screens.Quiz;

/// <summary>The question takes from the arena what room it needs, and gives it back for the fight.</summary>
internal sealed class QuestionRoom(Arena arena, KindSet kinds) : Component, IUpdated
{
    // The stage's tag reaches onto the arena's ground.
    private const float Top = Arena.Height - 16;
    private const float Most = Top - DuelHud.Height;
    private const float Slack = 8;

    private float _taken;
    private float? _fittedTo;

    /// <summary>A question is bound with all the room there is, so that it is not made smaller without need.</summary>
    public void Prepare()
    {
        Take(Most);
        Node.MoveTo(Vector2.Zero, 0);
        Node.StartRoutine(FitOnceLaidOut());
    }

    public void GiveBack()
    {
        _fittedTo = null;
        arena.Retreat(0);
        Node.MoveTo(new Vector2(0, -_taken), 0.25f);
    }

    /// <summary>Lifts the question clear of a tool that would cover it, or lets it down again.</summary>
    public void Raise(bool isRaised)
    {
        if (_fittedTo is null)
            return;
        arena.Retreat(isRaised ? Most : _taken);
        Node.MoveTo(new Vector2(0, isRaised ? Most - _taken : 0), 0.25f);
    }

    public void OnUpdate()
    {
        if (_fittedTo is { } height && height != Node.Parent!.Size.Y)
            Fit();
    }

    protected override void OnDisable() => _fittedTo = null;

    private IEnumerable<Wait> FitOnceLaidOut()
    {
        yield return Wait.EndOfFrame;
        Fit();
    }

    private void Fit()
    {
        if (kinds.Current is not { Node.IsShown: true, m_Page.Scroll: var page })
            return;
        _fittedTo = Node.Parent!.Size.Y;
        var spread = kinds.Current.Node.Require<PageSpread>();
        spread.Undo();
        var spare = page.Node.Size.Y - page.Content.Size.Y - Slack;
        Take(Math.Clamp(MathF.Ceiling(_taken - spare), 0, Most));
        arena.Retreat(_taken);
        spread.Spread();
    }

    private void Take(float room)
    {
        _taken = room;
        this.Fill(new Insets(0, Top - room, 0, RunnerScreen.BarHeight));
    }
}
