/*
 * Builds the title screen around one QzLauncher, whose events decide what is seen. The constructor
 * adds the pages and dialogs, and AddPage binds the signals that bring a page up; Turn then hides
 * the others and shows it. Buttons answer through the launcher's Raise methods, which closes the
 * circle. Build puts the screen into the run scene and leaves Wire to connect it with the main,
 * world and realtime components.
 */
using Lumora.Screens.Menu;
using Lumora.Screens.Shell;
using Lumora.Screens.World;
using QzGamekit;
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using static Lumora.Screens.Launcher.LauncherParts;
using Words = Lumora.Screens.Captions.Launcher;

namespace Lumora.Screens.Launcher;

/// <summary>The title screen: a backdrop, its music, and one page for each step on the way to the world.</summary>
public sealed partial class LauncherScreen
{
    private readonly QzLauncher _launcher = new QzLauncher().Named("launcher").Fill().Hidden().With(new Modal());
    private readonly Button _sound = IconButton("speaker", Theme.Plum).Named("launcher-sound").At(Anchor.BottomLeft, 8, 8);
    private readonly AudioSource _music = Sounds.Music("music-launcher", playWhenShown: true).Named("launcher-music");
    /// <summary>
    /// Turn goes through the direct children of this node and of _dialogs, so a page or dialog
    /// placed anywhere else would stay visible when the page changes.
    /// </summary>
    private readonly Node _pages = new Node("pages").Fill();
    private readonly Node _dialogs = new Node("dialogs").Fill();

    private LauncherScreen()
    {
        var backgrounds = MapTemplates.Backgrounds();
        var background = backgrounds.Add(new QzLauncherBackground { m_Backgrounds = backgrounds });
        var version = Outlined(size: 12).Named("launcher-version").Padded(new Insets(10, 20, 10, 4)).At(Anchor.BottomRight);
        _launcher.Holding(backgrounds, DebugConsole.VersionLabel(version), _sound, _pages, _dialogs);

        // The background is brought up to date when a pupil is ready and when a sign-in is needed,
        // and once more from Wire when the class content has arrived.
        Events.onReady.Bind(background.RaiseUpdate);
        Events.onRequireAuth.Bind(background.RaiseUpdate);
        AddMusic();
        AddLoading();
        AddSignIn();
        AddAvatarChoice();
        // Comes before the ready and PIN pages because both have a button that asks this question.
        var askToSignOut = AddSignOutQuestion();
        var ready = AddReady(askToSignOut);
        // Has to follow AddReady. Both bind to onRequireTutorial, where the ready page's Turn
        // hides every dialog, so the turn must come first or it would close the prompt.
        AddTutorialPrompt();
        AddPin(ready, askToSignOut);
        AddWorldLoading();
        AddErrorPanels();
    }

    private QzLauncher.LauncherEvents Events => _launcher.launcherEvents;

    public static void Build(RunScene scene)
    {
        var screen = new LauncherScreen();
        scene.References.Launcher = scene.Launcher.AddChild(screen._launcher);
        var volumes = screen._dialogs.AddChild(SoundPanel.ForLauncher(scene, screen._music.Node.Require<QzMusicAudio>()));
        screen._sound.Clicked.Bind(volumes.Open);
        // Passed as a callback because Wire looks up components that this method does not create,
        // such as QzMain and QzWorld.
        scene.Wire(() => screen.Wire(scene));
    }

    private void Wire(RunScene scene)
    {
        var (main, world) = (scene.Get<QzMain>(), scene.Get<QzWorld>());
        // Keeps the launcher's speaker icon in step when the sound is switched in the world;
        // AddLoading's event only sets it from the saved choice.
        world.onVolume.Bind(() => main.LauncherSetSoundIcon(true));
        world.onMute.Bind(() => main.LauncherSetSoundIcon(false));

        // Which map is the pupil's is known only once the class's active maps have come.
        scene.Get<QzRealtimeObserver>().contentEvents.onEndInit.Bind(scene.Get<QzLauncherBackground>().RaiseUpdate);

        // What entering the world needs: settings from the profile, the reward inventory, the wait
        // for loading and the world's music.
        var entering = _launcher.sceneEvents.onLoadWorld;
        entering.Bind(_launcher.WorldAdjustSettingByProfile);
        entering.Bind(_launcher.RewardInventoryRaiseInit);
        entering.Bind(_launcher.WaitForLoadWorld);
        entering.Bind(() => _launcher.WorldAudioThemeSetActive(true));

        // The other screens listen to one event, wherever the pupil signs out.
        Events.onSignOut.Bind(main.m_OnSignOut.Raise);
        // The counterpart of entering: quiz canvases and the class list are cleared, and the menu,
        // the world's music and the world are switched off. Whatever else entering sets up for one
        // pupil needs its undoing here.
        main.m_OnSignOut.Bind(_launcher.WorldDestroyQuizCanvas);
        main.m_OnSignOut.Bind(_launcher.WorldDestroyQuizBossCanvas);
        main.m_OnSignOut.Bind(_launcher.WorldOnClearClassStudentList);
        main.m_OnSignOut.Bind(() => _launcher.MenuSetActive(false));
        main.m_OnSignOut.Bind(() => _launcher.WorldAudioThemeSetActive(false));
        main.m_OnSignOut.Bind(() => _launcher.WorldSetActive(false));
    }

    /// <summary>Adds a page that takes the others' place when one of the signals is raised.</summary>
    private Node AddPage(Node page, params ReadOnlySpan<Signal> shownOn)
    {
        // With no signals the page is only added, and something else has to show it, as with the
        // PIN and world-loading pages.
        foreach (var signal in shownOn)
            signal.Bind(() => Turn(page));
        return _pages.AddChild(page);
    }

    private void Turn(Node page)
    {
        // The wanted page is left out, so turning to a page already in view does not hide it first
        // and set off its Hidden handlers, which clear the boxes on the PIN page, for example.
        foreach (var other in _pages.Children.Concat(_dialogs.Children).Where(other => other != page))
            other.Hide();
        page.Show();
    }

    private void AddMusic()
    {
        _launcher.m_LauncherAudioThemes = [_launcher.Node.AddChild(_music)];
        _launcher.m_SoundIcon = _sound.Look.Icon;
        (_launcher.m_SoundON, _launcher.m_SoundOFF) = (Art.Load("icons/speaker"), Art.Load("icons/mute"));
        // Reads the saved mute setting at each loading, and the icon shows the opposite: sound on
        // when not muted.
        Events.onLoading.Bind(() => _launcher.SetSoundIcon(!QzPrefs.GetMute()));
    }

    private void AddLoading()
    {
        // The retry button belongs to the waiting sign and calls RaiseRetry.
        var retry = SmallButton(Captions.Retry, Theme.Sky, "retry").Named("retry-loading").Doing(_launcher.RaiseRetry);
        var waiting = Waiting(Captions.Loading, retry);
        AddPage(Page("launcher-loading", TitleParts.Logo(), waiting.At(Anchor.Bottom, 0, 80)), Events.onLoading);

        // Each step of the way is a wait of its own.
        Events.onLoading.Bind(waiting.Require<WayOut>().Restart);
    }

    /// <summary>
    /// Two signals lead here, one from the launcher's own events and one from its scene events.
    /// Success on the page calls RaiseLoad, which lets the launcher choose what comes next.
    /// </summary>
    private void AddSignIn() => AddPage(SignInPage.Build(_launcher.RaiseLoad), Events.onRequireAuth, _launcher.sceneEvents.onLoadAuth);

    /// <summary>The avatar picker's own screen fills this page.</summary>
    private void AddAvatarChoice() => AddPage(Page("avatar-slot"), Events.onRequireAvatar, _launcher.sceneEvents.onLoadAvatar);

    private Node AddReady(Action askToSignOut)
    {
        var name = Caption(size: 20, align: Align.Start).Named("pupil-name");
        var coins = CoinPill().At(Anchor.TopLeft, 10, -12);
        var play = Button(Captions.Play, Theme.Leaf, "play", textSize: 26).Named("play").High(66);
        var leave = SmallButton(Words.SwitchPupil, Theme.Cream, "sign-out").Named("launcher-sign-out");
        var avatar = PupilFigures.Avatar(170, figure => figure.Play(Motions.Cheer));
        var page = Page("ready", TitleParts.Logo(), coins, Column(10, Align.Centre,
                Row(-16, avatar, Mascot(120, Faces.Happy).Spaced(new Insets(0, 40, 0, 0))).Spaced(new Insets(0, 0, 0, -12)),
                Card(Row(8, Caption(Words.Hello, 20), name.AtMost(180)), play).Wide(300).With(new Entrance()),
                leave)
            .At(Anchor.Bottom, 0, 30));
        _launcher.m_CoinTexts = [coins.Label];

        play.Clicked.Bind(_launcher.RaiseLaunch);
        leave.Clicked.Bind(askToSignOut);
        // Name and coins are read whenever the page appears, since another pupil may have signed
        // in since it was built. Enter clicks the play button, so both ways take the same path.
        page.With(new Shortcut(Key.Enter, play.Click)).Add(new Visibility()).Shown.Bind(() =>
        {
            name.Text = QzPrefs.GetName();
            _launcher.RaiseUpdateCoin();
        });
        // The tutorial prompt needs this page behind it, hence the second signal.
        return AddPage(page, Events.onReady, Events.onRequireTutorial);
    }

    private void AddPin(Node ready, Action askToSignOut)
    {
        var avatar = PupilFigures.Avatar(170, figure => figure.RestState = Motions.Walk);
        var walk = Column(6, Align.Centre, avatar, Waiting(Words.GettingReady)).At(Anchor.Bottom, 0, 80);
        // This page with the walking avatar covers the wait before the PIN page and comes up on
        // the same signal that asks for the PIN.
        _launcher.m_AvatarLoader = AddPage(Page("avatar-loader", TitleParts.Logo(), walk), _launcher.sceneEvents.onLoadAuthPIN);

        var pin = PinPage.Build(goBack: () => Turn(ready), askToSignOut);
        // Added without a signal: the launcher shows it itself through ShowSignInPIN, bound below
        // after the loader's Turn, which hides the PIN page along with the others.
        _launcher.m_SignInPIN = AddPage(pin);
        _launcher.sceneEvents.onLoadAuthPIN.Bind(_launcher.ShowSignInPIN);
        // The page goes first, then the launcher is told that the lock is open.
        pin.signInEvents.onSuccess.Bind(pin.Node.Hide);
        pin.signInEvents.onSuccess.Bind(_launcher.RaiseReleasePINLock);
    }

    /// <summary>
    /// The launcher drives this page directly, through the node, the bar and the text stored in its
    /// fields, so no signal is bound.
    /// </summary>
    private void AddWorldLoading() => _launcher.m_CartoonLoading = AddPage(Page("world-loading",
        TitleParts.Logo(),
        TitleParts.Progress(Words.PreparingWorld, out _launcher.m_LoadingProgressBar, out _launcher.m_LoadingProgressText)));
}
