/*
 * Assembles the normal quiz from a QzQuiz, the shared RunnerScreen and this screen's own HUD,
 * banners and hint bar, then ties them together by signals. The constructor first gives the quiz
 * the labels and nodes it works with, next lays the picture out from back to front, and last binds
 * the behaviour. During play, load hides the banners, ready draws the hearts and asks for the
 * first question, and each answer opens a banner whose button asks for the next one. The star
 * events and failure lead to the result panels, and another event hands over to the duel.
 */
using Lumora.Screens.Shell;
using QzGamekit.Game;
using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>The screen of the normal quiz.</summary>
public sealed class QuizScreen
{
    /// <summary>
    /// The HUD row is 4 lower than this and starts 4 from the top, so 4 + 54 ends at 58, where the
    /// questions and banners begin.
    /// </summary>
    private const float HudHeight = 58;

    private readonly QzQuiz _quiz = new();
    private readonly RunnerScreen _shared;
    private readonly Hearts _hearts = new();
    private readonly Slider _progress = ProgressTrail.Build();
    private readonly AnswerBanner _right = new(isRight: true);
    private readonly AnswerBanner _wrong = new(isRight: false);
    /// <summary>
    /// Created with the fields because RunnerScreen needs it at once, as the button that the
    /// tutorial points at.
    /// </summary>
    private readonly Button _submit = Controls.Button(Captions.Runner.Submit, Theme.Leaf, "check", 18).Named("submit").Sounding(null);

    private QuizScreen(RunScene scene)
    {
        // Comes first, since the onlooker and the bindings need its Kinds, and the layout needs
        // its buttons and Questions.
        _shared = new RunnerScreen(_quiz, "music-quiz", _submit);
        var onlooker = new Onlooker(_quiz, _shared.Kinds);
        var hints = new HintBar(_quiz);
        var view = _quiz.m_View;
        var coins = Controls.Caption("0", 15).Named("coin-count").AtMost(52);
        _quiz.m_CoinTexts.Add(coins);
        _quiz.m_QuizAudioThemes.Add(_shared.Music);
        (view.progress, view.playerHP, view.score) = (_progress, _hearts.Number, _right.Score);
        (view.dialogCorrect, view.dialogInCorrect) = (_right.Node, _wrong.Node);

        var belowHud = new Insets(0, HudHeight, 0, 0);
        // Later parts lie over earlier ones: the banners cover the questions and the bar, and the
        // hint panel covers them all. The questions keep clear of 58 at the top and 66 at the
        // bottom.
        scene.References.QuizCanvas = scene.Quizzes.AddChild(_shared.Assemble("quiz",
            QuizBackdrop.Build(),
            Row(12, _shared.LeaveButton, _progress.Stretch(), Column(1, _hearts.Node, Purse(coins)))
                .Named("hud").High(HudHeight - 4).AlongTop(new Insets(8, 4, 8, 0)),
            RunnerScreen.Bar(_shared.Tools, hints.Node, Group("submit-place", _submit.Fill()).Stretch()),
            onlooker,
            _shared.Questions.Fill(belowHud with { Bottom = RunnerScreen.BarHeight }),
            _right.Fill(belowHud).Node,
            _wrong.Fill(belowHud).Node,
            hints.Panel));
        QuizTools.Add(_quiz, _shared, NoteBoard.Quiz);

        BindSubmit();
        BindPlay();
        BindFaces();
        BindEnd();
        BindTutorial();
    }

    /// <summary>
    /// The instance is dropped on purpose: the signal bindings refer to its methods and fields, and
    /// through them it goes on working.
    /// </summary>
    public static void Build(RunScene scene) => _ = new QuizScreen(scene);

    private static Node Purse(Label coins) => Row(4, Controls.Icon("coin", 19), coins).Named("coins").High(25).AtLeast(72)
        .Padded(new Insets(4, 0, 8, 2)).With(new Raised(new Swatch(Theme.Paper, Theme.Shadow), 13) { IsGlossy = false, Depth = 2 });

    private void BindSubmit()
    {
        var kinds = _shared.Kinds;
        kinds.Loaded.Bind(() => _submit.Interactable = false);
        // Kinds that take an answer without confirmation have no use for the button, so it is
        // shown or hidden anew for each loaded kind.
        kinds.Loaded.Bind(() => _submit.Node.Active = kinds.NeedsSubmit);
        kinds.NotReady.Bind(() => _submit.Interactable = false);
        kinds.Ready.Bind(() =>
        {
            // Tested before the button is enabled, so it pulses only on the change from disabled
            // to enabled. A further Ready, as when an answer is changed but still complete, leaves
            // it still.
            if (!_submit.Interactable)
                _submit.Node.Pulse(0.08f);
            _submit.Interactable = true;
        });
        _submit.With(new Shortcut(Key.Enter, _submit.Click)).Clicked.Bind(kinds.Attack);
    }

    private void BindPlay()
    {
        var events = _quiz.stateEvents;
        events.load.Bind(_right.Node.Hide);
        events.load.Bind(_wrong.Node.Hide);
        events.ready.Bind(() => _hearts.Show(_quiz.GetPlayerHP(), _quiz.GetPlayerMaxHP()));
        // Bound after the hearts are drawn, so that they show full strength before the first
        // question is requested.
        events.ready.Bind(_quiz.RaiseNext);
        events.correct.Bind(_right.Open);
        events.incorrect.Bind(_wrong.Open);
        events.incorrect.Bind(ShowLostHeart);
        // Failure is bound as well as incorrect, so a loss that ends the play also updates the
        // hearts.
        events.failure.Bind(ShowLostHeart);

        // The banner's constructor has already bound this button to hide the banner; here it only
        // gains the step to the next question.
        foreach (var banner in (AnswerBanner[])[_right, _wrong])
            banner.With(new Shortcut(Key.Escape, _shared.AskToLeave)).Next.Clicked.Bind(_quiz.RaiseNext);
    }

    private void BindFaces()
    {
        var faces = _quiz.Node.Add(new BunnyFaceChanger
        {
            nomalFace = Faces.Normal,
            correctFace = Faces.Happy,
            inCorrectFace = Faces.Sad,
            bunnyFace = [_right.Mascot, _wrong.Mascot],
        });
        _quiz.stateEvents.correct.Bind(faces.OnCorrect);
        _quiz.stateEvents.incorrect.Bind(faces.OnInCorrect);

        // A moment of sympathy, then a smile for the next try.
        _quiz.stateEvents.incorrect.Bind(() => _wrong.Node.After(1, faces.OnNormal));
    }

    private void ShowLostHeart()
    {
        // With full hit points there is no loss to show. With 2 left of 3, Lose empties and pulses
        // the third heart, at index 2.
        if (_quiz.GetPlayerHP() < _quiz.GetPlayerMaxHP())
            _hearts.Lose(_quiz.GetPlayerHP(), _quiz.GetPlayerMaxHP());
    }

    private void BindEnd()
    {
        var events = _quiz.stateEvents;
        // All four endings share one handler, because ShowResult reads the number of stars from
        // the runner itself.
        foreach (var ending in (Signal[])[events.zeroStar, events.oneStar, events.twoStar, events.threeStar])
            ending.Bind(_shared.ShowResult);
        events.failure.Bind(() => _shared.ShowFailure(Captions.Runner.FailureTitle));

        // This screen goes first: hiding it brings the world back, which the duel then puts away again.
        events.swithToQuizBoss.Bind(_quiz.DestroyItSelf);
        events.swithToQuizBoss.Bind(_quiz.BuildQuizBossCanvas);
        events.swithToQuizBoss.Bind(_quiz.QuizBossRaisePlay);
    }

    private void BindTutorial()
    {
        var (steps, overlay) = (_quiz.tutorialEvents, _shared.Tutorial);
        steps.correct.Bind(() => overlay.Play(_right.Lesson(Captions.Runner.TeachCorrect)));
        steps.incorrect.Bind(() => overlay.Play(
            new TutorialStep(Captions.Runner.TeachHearts, () => _hearts.Node),
            _wrong.Lesson(Captions.Runner.TeachGoOn)));

        // The first question belongs to its kind, which shows the gesture.
        steps.next.Bind(() =>
        {
            // An exact match, so the bubble appears when the bar stands at 1 and not at later
            // questions.
            if (_progress.Value == 1)
                overlay.Play(new TutorialStep(Captions.Runner.TeachProgress, () => _progress));
        });
    }
}
