/*
 * Builds the world's drop-down menu and links each entry to its panel. One Visibility, _canvas,
 * holds the list and all the panels, so hiding it puts the whole menu away. The constructor fills
 * the list, AddPanels creates the panels, and Lead joins an entry to a panel in both directions.
 * The hookups to the world's button and sound events run later, in the callback given to
 * scene.Wire. A countdown on the list is restarted whenever one of the list's controls changes
 * state.
 */
using Lumora.Screens.Shell;
using Lumora.Screens.World;
using QzGamekit;
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Menu;

namespace Lumora.Screens.Menu;

/// <summary>The menu that drops from the world's top right corner, and the panels that it leads to.</summary>
public sealed class MenuScreen
{
    private readonly Visibility _canvas = new Visibility().Named("menu").Fill().Hidden();
    private readonly Popup _list = Dialog(Words.Title, Theme.Sky).Named("menu-list");
    private readonly QzTopRightPanelCanvas _countdown = new();
    private readonly Label _name = Caption(size: 19, align: Align.Start).Stretch();
    private readonly Button _sound = Entry(Words.Sound, "speaker", Theme.Plum).Named("open-sound");
    private readonly Button _screen = Entry(Words.Screen, "screen", Theme.Sky).Named("open-screen");
    private readonly Button _pin = Entry(Words.ChangePin, "key", Theme.Leaf).Named("open-pin-change");
    private readonly Button _privacy = Entry(Captions.Shell.PrivacyTitle, "shield", Theme.Wood).Named("open-privacy");
    private readonly Button _signOut = SmallButton(Captions.Launcher.SwitchPupil, Theme.Cream, "sign-out").Named("sign-out");
    private readonly Button _reset = SmallButton(Captions.Shell.Reset, Theme.Cream, "trash").Named("reset");

    private MenuScreen()
    {
        _list.Panel.At(Anchor.TopRight, -12, -34).Wide(312);
        _list.Body.Padding = new Insets(-4, 0, -4, -14);
        _list.Body.Holding(
            Row(10, new Box(Theme.Sky.Pale, 24).Sized(48).Holding(PupilFigures.Portrait(42)), _name),
            ButtonRow(_sound, _screen),
            ButtonRow(_pin, _privacy),
            Divider(),
            Row(8, _signOut.Stretch(1.15f), _reset.Stretch()),
            About().Spaced(new Insets(0, -8, 0, 0)));
        _canvas.Holding(_list.With(_countdown));

        // Read at each opening, because the menu is built once while the pupil, and so the name,
        // can change.
        _list.Opened.Bind(() => _name.Text = QzPrefs.GetName());
        // Has to follow the filling of the list above, since it finds only controls already in it.
        // The panels hang on _canvas and not on the list, so using them does not restart the
        // countdown.
        foreach (var control in _list.Node.FindAll<Control>())
            control.StateChanged.Bind(_countdown.OnResetTimeOut);
        // ToList takes a snapshot, so the loop survives if hiding a panel changes Children. The
        // panels are hidden and not closed, because Lead binds Closed to opening the list again.
        _canvas.Hidden.Bind(() => _canvas.Node.Children.ToList().ForEach(panel => panel.Hide()));
    }

    public static void Build(RunScene scene)
    {
        var menu = new MenuScreen();
        scene.References.MenuCanvas = scene.Panels.AddChild(menu._canvas);
        // Takes the first Picture inside the button, which Entry puts there as its icon. An entry
        // without one would leave null here, as the ! only silences the compiler.
        scene.References.Menu_SoundIcon = menu._sound.Node.Find<Picture>()!;
        menu.AddPanels(scene);
        scene.Wire(() => menu.Wire(scene));
    }

    private static Button Entry(string caption, string icon, Swatch swatch) => RaisedButton(swatch,
        Column(0, Align.Centre, Icon(icon, 34), CaptionOn(swatch, caption, 16)).Padded(new Insets(6, 14, 6, 0))).High(82);

    private static Node About()
    {
        // As high as a touch target because it is more than text: a long press on it opens the
        // debug console.
        var version = Note().Named("menu-version").High(Theme.TouchSize).Padded(new Insets(8, 0, 16, 0));
        return Row(0,
            ProductLabel.Of(Caption(size: 14), ProductDependentText.Dependent.LogoText),
            ProductLabel.Of(Caption(size: 14), ProductDependentText.Dependent.LogoTextPlus),
            DebugConsole.VersionLabel(version)).Padded(new Insets(16, 0, 0, 0));
    }

    private static Popup Privacy()
    {
        var done = OkButton().Named("ok");
        var dialog = Dialog(Captions.Shell.PrivacyTitle, Theme.Sky, PrivacyScreen.Notice(), done).Named("menu-privacy");
        dialog.Panel.Wide(340);
        done.Clicked.Bind(dialog.Close);
        return dialog;
    }

    private void AddPanels(RunScene scene)
    {
        Lead(_sound, SoundPanel.ForMenu(scene));
        Lead(_screen, ScreenPanel.Build());
        Lead(_privacy, Privacy());
        // QzMain is fetched only when the question is answered, so it need not be in the scene yet
        // when the panels are built.
        Lead(_signOut, SignOutQuestion.Build(() => scene.Get<QzMain>().RaiseSignOut()).Named("sign-out-question"));
        Lead(_reset, ResetQuestion.Build(() => scene.Get<QzMain>().RaiseResetPersonal()).Named("reset-question"));
        Lead(_pin, new PinChangePanel().Sheet);
    }

    /// <summary>The entry opens the panel in the list's place, and the panel's way back leads to the list.</summary>
    private void Lead(Button entry, Popup panel)
    {
        _canvas.Holding(panel);
        entry.Clicked.Bind(_list.Node.Hide);
        // The canvas stays shown while the list gives way to the panel. Both are its children, so
        // hiding the canvas here would take the panel with it.
        entry.Clicked.Bind(panel.Open);
        panel.Closed.Bind(_list.Open);
    }

    private void Wire(RunScene scene)
    {
        var (world, icon) = (scene.Get<QzWorld>(), _sound.Node.Find<Picture>()!);
        // The canvas has to be shown as well as the list opened, since the list is its child and
        // the canvas starts hidden.
        scene.Get<WorldHud>().Bind(WorldButton.Menu, _canvas.Node.Show).Doing(_list.Open);
        // The entry's icon follows the world's sound events, so it is also right when the sound is
        // switched somewhere other than in this menu.
        world.onVolume.Bind(() => icon.Art = Art.Load("icons/speaker"));
        world.onMute.Bind(() => icon.Art = Art.Load("icons/mute"));
    }
}
