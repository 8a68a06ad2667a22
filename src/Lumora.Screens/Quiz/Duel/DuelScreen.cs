/*
 * Puts the boss duel's screen together and connects the quiz logic in _duel to what the pupil
 * sees. The constructor builds the parts, since several need earlier ones, registers the canvas
 * and then runs the Bind methods. After that signals drive everything: ready shows the scenery and
 * the challenge card, its start raises the first question, an answer triggers an exchange in the
 * arena, and the interlude that follows raises the next question. Handlers on one signal are bound
 * in the order in which they should run.
 */
using Lumora.Screens.Shell;
using QzGamekit.Game;
using QzGamekit.Quiz;
using Words = Lumora.Screens.Captions.Duel;

namespace Lumora.Screens.Quiz;

/// <summary>The screen of the boss duel.</summary>
public sealed partial class DuelScreen
{
    private readonly QzQuizBoss _duel = new() { playerTemplates = AvatarTemplates.Model, bossTemplates = BossTemplates.All };
    private readonly Button _attack = Move(Captions.Kinds.Attack, Theme.Berry, "sword").Named("attack");
    private readonly Button _defend = Move(Captions.Kinds.Defend, Theme.Sky, "shield").Named("defend");
    private readonly ChallengeCard _challenge = new();
    private readonly RunnerScreen _shared;
    private readonly Arena _arena;
    private readonly DuelHud _hud;
    private readonly Interlude _interlude;
    private readonly QuestionRoom _room;
    private readonly Node _bar;

    private DuelScreen(RunScene scene)
    {
        var floor = new Box(DuelLands.UsualFloor).Named("floor").Fill();
        // Comes first because the HUD, the interlude, the room and the bar all take something from
        // it.
        _shared = new RunnerScreen(_duel, "music-duel", _attack);
        _arena = new Arena(floor);
        _hud = new DuelHud(_shared.LeaveButton, _arena.Boss);
        _interlude = new Interlude(_shared.Tutorial).With(new Shortcut(Key.Escape, _shared.AskToLeave));
        _room = _shared.Questions.Fill().Add(new QuestionRoom(_arena, _shared.Kinds));
        _bar = RunnerScreen.Bar(_shared.Tools, Row(5, _defend.Stretch(), _attack.Stretch()).Named("moves").Stretch());

        // The arena and the HUD go in hidden, as showing them is what dresses them for a boss. The
        // interlude's top inset leaves the HUD uncovered.
        scene.References.QuizBossCanvas = scene.Quizzes.AddChild(_shared.Assemble("duel",
            floor,
            _arena.Hidden().Node,
            _hud.Hidden().Node,
            _challenge.Node,
            _bar,
            _shared.Questions,
            _interlude.Fill(new Insets(0, DuelHud.Height, 0, 0)).Node));
        QuizTools.Add(_duel, _shared, NoteBoard.Duel);

        FillView();
        BindStart();
        BindButtons();
        BindExchanges();
        BindEndings();
        BindCalculator();
        BindTutorial();
    }

    /// <summary>
    /// The instance can be dropped, because the handlers bound to the duel's signals keep it alive.
    /// </summary>
    public static void Build(RunScene scene) => _ = new DuelScreen(scene);

    private static Button Move(string caption, Swatch swatch, string icon) => Controls.Button(caption, swatch, icon, 17).Sounding(null);

    private void FillView()
    {
        // Gives the logic the controls in which it shows its state, and the two places in the
        // arena for its models.
        var view = _duel.m_View;
        (view.playerHP, view.playerHPSlider) = (_hud.Pupil.Number, _hud.Pupil.Bar);
        (view.bossHP, view.bossHPSlider) = (_hud.Boss.Number, _hud.Boss.Bar);
        (view.progress, view.resultRetry, view.drawNext) = (_hud.Progress, _shared.Result.Retry, _shared.Result.Next);
        (_duel.playerTarget, _duel.bossTarget) = (_arena.Avatar, _arena.Boss);
        _duel.m_BossAudioThemes.Add(_shared.Music);
    }

    private void BindStart()
    {
        // The arena and the HUD dress for the boss when they are shown, so they wait until it stands in its place.
        Node[] scenery = [_arena.Node, _hud.Node];
        var events = _duel.stateEvents;
        // Clearing on load as well as on hiding means that a new duel starts from an empty screen,
        // even when the last was left halfway.
        events.load.Bind(PutAway);
        _duel.Node.Add(new Visibility()).Hidden.Bind(PutAway);

        // A boss has a hit point for each question, so without more questions one miss or one defense would rule out a win.
        // A test keeps its length.
        events.ready.Bind(() => _duel.bossMustDie = !_duel.IsTest);
        // Has to follow the line that sets bossMustDie, which picks the form: an open-ended duel
        // shows "ข้อ 1", a test of 10 shows "1/10".
        events.ready.Bind(() => _hud.ShowRound(1, _duel.bossMustDie));
        events.question.Bind(() => _hud.ShowRound(_duel.Round, _duel.bossMustDie));
        events.ready.Bind(() => Array.ForEach(scenery, part => part.Show()));
        // The model must already be the first child of the boss's place; the card reads its name
        // and level.
        events.ready.Bind(() => _challenge.Open(_arena.Boss.Node.Children[0].Require<Figure>(), _duel.IsPreTest));
        // The card bound its own hiding to this click first, in its constructor, so it is gone
        // before the question comes.
        _challenge.Start.Clicked.Bind(_duel.RaiseNext);
        events.question.Bind(_room.Prepare);
        events.question.Bind(_arena.Hush);
        events.question.Bind(_bar.Show);

        // Hiding the arena also sets off its own clean-up of effects, shout and retreat.
        void PutAway() => Array.ForEach([.. scenery, _challenge.Node, _interlude.Node, _bar], part => part.Hide());
    }

    private void BindButtons()
    {
        var kinds = _shared.Kinds;
        // Kinds that need no submitting answer by themselves, so both buttons disappear for them.
        kinds.Loaded.Bind(() => _attack.Node.Active = _defend.Node.Active = kinds.NeedsSubmit);
        kinds.Loaded.Bind(() => Offer(isReady: false));
        kinds.NotReady.Bind(() => Offer(isReady: false));
        kinds.Ready.Bind(() => Offer(isReady: true));
        // Only the defence is blocked, with the reason as its caption. Offer writes the usual
        // caption back at its next call.
        kinds.ReadyAndCannotDefend.Bind(() => (_defend.Interactable, _defend.Caption.Text) = (false, Captions.Kinds.HeartsFull));
        _attack.With(new Shortcut(Key.Enter, _attack.Click)).Clicked.Bind(kinds.Attack);
        _defend.Clicked.Bind(kinds.Defend);

        void Offer(bool isReady)
        {
            // Pulses only on the change from not ready to ready, so it must look at the button
            // before the next statement overwrites its state.
            if (isReady && !_attack.Interactable)
                _attack.Node.Pulse(0.08f);
            (_attack.Interactable, _defend.Interactable, _defend.Caption.Text) = (isReady, isReady, Captions.Kinds.Defend);
        }
    }

    private void BindExchanges()
    {
        var events = _duel.stateEvents;
        // The place in the list sets the power: the first signal attacks with power 1 and the
        // plain shout, the third with power 3 and the combo's count, read when the signal comes.
        foreach (var (index, combo) in events.Combos.Index())
        {
            combo.Bind(() => _arena.Attack(index + 1, index == 0 ? Words.Attack : Words.Combo(_duel.Combo)));
            // RaiseNext is handed over as the continuation, so the next question waits for the
            // interlude.
            combo.Bind(() => _interlude.Right(Words.BossHurt, _duel.RaiseNext));
        }

        events.guard.Bind(_arena.Guard);
        events.guard.Bind(() => _interlude.Right(Words.Healed, _duel.RaiseNext));
        // In a pre-test a miss costs nothing, so the shield takes the blow.
        events.incorrect.Bind(() => _arena.BossAttack(hurts: !_duel.IsPreTest));
        events.incorrect.Bind(() => _interlude.Wrong(_duel.IsPreTest ? Words.Unhurt : Captions.Runner.WrongNote, _duel.RaiseNext));

        // Failure is listed too, because OnLost may act out a last blow itself, and the bar and
        // the room have to give way for that as well.
        foreach (var exchange in (Signal[])[.. events.Combos, events.guard, events.incorrect, events.failure])
        {
            exchange.Bind(_bar.Hide);
            exchange.Bind(_room.GiveBack);
        }
    }

    private void BindCalculator()
    {
        // The calculator must be in the duel's tree before this runs. Its visibility alone drives
        // the room, however it is opened or closed.
        var calculator = _duel.Node.Find<QzCalculator>()!.Node.Add(new Visibility());
        calculator.Shown.Bind(() => _room.Raise(true));
        calculator.Hidden.Bind(() => _room.Raise(false));
    }

    private void BindTutorial()
    {
        var (steps, overlay) = (_duel.tutorialEvents, _shared.Tutorial);
        _duel.stateEvents.ready.Bind(() =>
        {
            // Waits a second, by which time the arena's entrance of 0.6 seconds is over and the
            // bars can be pointed at.
            if (_duel.IsTutorial)
                _arena.Node.After(1, Introduce);
        });
        steps.attack.Bind(() => TeachAfterBlow(Words.TeachCombo, _hud.Boss));
        steps.incorrect.Bind(() => TeachAfterBlow(Words.TeachHurt, _hud.Pupil));
        steps.defense.Bind(() => TeachAfterBlow(Words.TeachHealed, _hud.Pupil));

        // The first question belongs to its kind, which shows the gesture. So does any that is answered on the sword.
        steps.next.Bind(() =>
        {
            // Only the second round brings this lesson, so it is not repeated with each question.
            if (_duel.Round == 2)
                overlay.Play(new TutorialStep(Words.TeachRounds, () => _hud.Progress));
        });

        void Introduce()
        {
            // The pupil may have started the duel during that second; the introduction would then
            // point at a card that is gone.
            if (!_challenge.Node.Active)
                return;
            overlay.Play(
                new TutorialStep(Words.TeachBossBar, () => _hud.Boss.Node),
                new TutorialStep(Words.TeachOwnBar, () => _hud.Pupil.Node),
                _challenge.Lesson);
        }

        // Starts 1.2 seconds after the exchange begins, 0.6 after the impact, so the blow is seen
        // before the overlay explains the bar.
        void TeachAfterBlow(string text, HealthBar bar) =>
            _interlude.Node.After(Arena.SecondsToImpact + 0.6f, () => overlay.Play(new TutorialStep(text, () => bar.Node)));
    }
}
