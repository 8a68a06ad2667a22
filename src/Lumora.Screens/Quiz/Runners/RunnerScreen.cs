using QzGamekit.Game;
using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>
/// What the screens of the normal quiz and of the duel share, already wired to the runner. Each screen places the parts in its
/// own picture and hands that to <see cref="Assemble"/>, which lays the panels over it.
/// </summary>
public sealed partial class RunnerScreen
{
    /// <summary>The room that the bar of buttons takes at the bottom.</summary>
    public const float BarHeight = 66;

    private readonly QzBaseQuiz _runner;
    private readonly Node _dragLayer = new Node("drag-layer").Fill().IgnoringPointer();
    private readonly Node _loading;
    private readonly Popup _leave;
    private readonly Popup _cannotStart;

    /// <param name="music">The name of the theme.</param>
    /// <param name="submit">The button that a tutorial points at once an answer is ready.</param>
    public RunnerScreen(QzBaseQuiz runner, string music, Node submit)
    {
        _runner = runner;
        runner.playerProgressTemplates = runner.playerDialogTemplates = AvatarTemplates.Model;
        runner.m_AudioTheme = Music = Sounds.Music(music);

        var host = new KindHost(runner, Questions, _dragLayer, Tutorial) { IsDuel = runner is not QzQuiz, Submit = () => submit };
        Kinds = KindViews.Build(host);
        JoinKinds();
        runner.m_ScrollController = runner.Node.Add(new QzScrollController
        {
            m_ShowGroups = [.. Questions.FindAll<Scrollbar>().Select(bar => new QzScrollController.ShowScrollBarGroup(bar, bar.Handle.Require<Box>()))],
        });
        LeaveButton = Controls.IconButton("close", Theme.Berry).Named("leave").Doing(AskToLeave);

        Result = new ResultPanel(runner).Named("result");
        Failure = new ResultPanel(runner).Named("failure");
        runner.m_View.resultScore = Result.Score;
        runner.m_View.resultNext = Result.Next;
        runner.m_View.failureNext = Failure.Next;
        (_loading, _leave, _cannotStart) = (BuildLoading(), BuildLeave(), BuildCannotStart());

        runner.stateEvents.load.Bind(OnLoad);
        runner.stateEvents.ready.Bind(_loading.Hide);
        runner.stateEvents.cannotStart.Bind(OnCannotStart);
    }

    public AudioSource Music { get; }

    /// <summary>Asks before it leaves a play.</summary>
    public Button LeaveButton { get; }

    /// <summary>Holds the kinds' layouts. Give it all the room between the HUD and the bar.</summary>
    public Node Questions { get; } = new("questions");

    public KindSet Kinds { get; }

    /// <summary>A row for the buttons of the note board and the calculator; it belongs at the left of the bar.</summary>
    public Node Tools { get; } = Row(5).Named("tools");

    public ResultPanel Result { get; }

    public ResultPanel Failure { get; }

    public TutorialOverlay Tutorial { get; } = Controls.Tutorial();

    /// <summary>The bar along the bottom.</summary>
    public static Node Bar(params ReadOnlySpan<Node> buttons) =>
        Row(5, buttons).Named("bar").High(Theme.ButtonHeight).AlongBottom(new Insets(8, 0, 8, 8));

    /// <summary>Makes the runner's node the whole screen, hidden until a sheet is played.</summary>
    /// <param name="picture">The screen's own parts, back to front.</param>
    public Node Assemble(string name, params ReadOnlySpan<Node> picture)
    {
        _runner.container = Group("container", picture).Fill();
        return _runner.Named(name).Hidden().Fill().With(new Modal()).With(new Shortcut(Key.Escape, AskToLeave))
            .Holding(Music.Named("music"), _runner.container, _dragLayer, Result.Node, Failure.Node, Tutorial, _loading, _cannotStart, _leave);
    }

    public void AskToLeave()
    {
        if (_loading.Active)
            _runner.DestroyItSelf();
        else
            _leave.Open();
    }

    /// <summary>Opens the result, in the mood that its stars call for.</summary>
    public void ShowResult()
    {
        var stars = _runner.StarsEarned;
        var passed = stars >= QzBaseQuiz.STARS_TO_PASS;
        Tutorial.Stop();
        var title = passed ? Captions.Runner.Passed : Captions.Runner.Finished;
        Result.Open(title, Captions.Runner.Results[stars], passed ? "win" : "draw", cheers: stars > 0);
    }

    public void ShowFailure(string title)
    {
        Tutorial.Stop();
        Failure.Open(title, Captions.Runner.FailureMessage, "lose", cheers: false);
    }

    private void JoinKinds()
    {
        var view = _runner.m_View;
        (_runner.m_DragDropQuiz, view.dragDrop) = Kind("drag-drop");
        (_runner.m_DragSortQuiz, view.dragSort) = Kind("drag-sort");
        (_runner.m_PairQuiz, view.pair) = Kind("pair");
        (_runner.m_PlaceholderQuiz, view.placeholder) = Kind("placeholder");
        (_runner.m_NumberPickerQuiz, view.numberPicker) = Kind("number-picker");
        (_runner.m_NumberTyperQuiz, view.numberTyper) = Kind("number-typer");

        (QzQuizKind?, Node?) Kind(string type) => (Kinds.Named(type), Kinds.Named(type)?.m_Target);
    }

    private void OnLoad()
    {
        foreach (var panel in (Node[])[Result.Node, Failure.Node, _leave, _cannotStart])
            panel.Hide();
        Tutorial.Stop();
        _loading.Show();
    }

    private void OnCannotStart()
    {
        _loading.Hide();
        Tutorial.Stop();
        _cannotStart.Open();
        Sounds.Play("error");
    }
}
