/*
 * Lays out the avatar sheet and hands its parts to an AvatarMenuController, which fills the
 * containers and decides which action button is active. When the controller raises
 * onButtonsUpdated, ShowSelection derives the price, hint and button looks from its state.
 * Purchases lead to Cheer, and a created or changed selection leads to Welcome, which closes the
 * sheet. Build connects the finished screen to the HUD, the world and the observer once the scene
 * is wired.
 */
using Lumora.Screens.Shell;
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Avatars;

namespace Lumora.Screens.World;

/// <summary>The avatar menu: the creatures, the chosen one in the limelight, and the ladder of its evolutions.</summary>
public sealed partial class AvatarMenuScreen
{
    private readonly Captioned _coins = CoinPill().At(Anchor.TopRight, -6, -6);
    private readonly Label _hint = Caption(size: 15).Named("avatar-hint").High(24);
    /// <summary>
    /// Has no click sound of its own; Cheer plays one when the purchase has gone through.
    /// </summary>
    private readonly Button _buy = Button("", Theme.Sun, "coin", 22).Named("buy-avatar").Sounding(null);
    private readonly Node _limelight = new Node("limelight").Fill(new Insets(0, 10, 0, 40));
    private readonly Popup _sheet;
    /// <summary>
    /// Set near the end of the constructor, after the nodes it is given. The button templates read
    /// it, so they can be built only after that.
    /// </summary>
    private readonly AvatarMenuController _menu;

    private AvatarMenuScreen()
    {
        // The margin lets the group before the chosen one peep in, so the row is seen to go on both ways.
        var groups = Row(AvatarMenuController.GROUP_PITCH - GroupWidth).Named("groups").Padded(new Insets(GroupWidth / 2 + 8, 0, 0, 0));
        var levels = Row(5).Named("evolutions").High(84);
        var model = _limelight.AddChild(new Node("model").Fill());
        var name = Outlined(size: 22, outline: Theme.Plum.Edge).Named("avatar-name").AlongBottom(new Insets(10, 4));
        var hitPoints = Caption(size: 18).Named("avatar-hp");
        var stage = new Box(Theme.Mix(Theme.Plum.Face, SKColors.White, 0.55f), Theme.CardRadius).Named("stage").Stretch().Holding(
            new Picture(Showcase.Glow) { Color = SKColors.White.WithAlpha(150) }.Fill(4).Floating(),
            _limelight,
            Pill(Icon("heart", 26), hitPoints).At(Anchor.TopLeft, 6, -6),
            _coins,
            name);
        var use = Button(Words.Use, Theme.Leaf, "shirt", 22).Named("use-avatar").Sounding("pop");
        var locked = Button(Words.Locked, Theme.Stone, "lock").Named("avatar-locked");
        // Only states that the avatar is locked, so it can't be pressed.
        locked.Interactable = false;
        var inUse = Showcase.Chip(Theme.Leaf, Icon("check", 24, Theme.Leaf.Edge), Caption(Words.InUse, 19))
            .Named("avatar-in-use").High(Theme.ButtonHeight);
        // Covers the whole sheet and starts hidden; the controller receives it as its
        // downloadingPopup.
        var waiting = Cover("avatars-loading", Column(10, Align.Centre, Spinner(), Body(Captions.Loading)).At(Anchor.Centre));
        var empty = Cover("no-avatars", EmptyState(Words.None).Fill());

        _sheet = Sheet(Words.Title, Theme.Plum,
            GroupList(groups),
            stage,
            levels,
            Column(4, _hint, inUse, use, locked, _buy),
            empty,
            waiting).Named("avatar-menu");
        _menu = _sheet.Node.Add(new AvatarMenuController
        {
            avatarsTemplate = AvatarTemplates.Model,
            avatarGroupSelectButtonTemplate = new Template("group", GroupButton),
            avatarSelectButtonTemplate = new Template("evolution", LevelButton),
            avatarContainer = model,
            avatarGroupButtonContainer = groups,
            avatarSelectButtonContainer = levels,
            avatarNameText = name,
            avatarHpText = hitPoints,
            lockButton = locked,
            buyButton = _buy,
            selectButton = use,
            activeButton = inUse,
            downloadingPopup = waiting,
            buyButtonPriceText = _buy.Caption,
        });

        _buy.Clicked.Bind(_menu.BuyAvatar);
        use.Clicked.Bind(_menu.UseAvatar);
        // Without a selected avatar there is nothing to show, so the cover with the empty message
        // comes up. The next update that has a selection takes it away again.
        _menu.onButtonsUpdated.Bind(() => empty.Active = _menu.currentSelectAvatar is null);
        _menu.onButtonsUpdated.Bind(ShowSelection);
        _menu.onPurchased.Bind(Cheer);
        _menu.selectEvents.onCreate.Bind(Welcome);
        _menu.selectEvents.onChange.Bind(Welcome);
    }

    public static void Build(RunScene scene)
    {
        var screen = new AvatarMenuScreen();
        var sheet = scene.Panels.AddChild(screen._sheet);
        scene.Wire(() =>
        {
            scene.Get<WorldHud>().Bind(WorldButton.Avatar, sheet.Open);

            var world = scene.Get<QzWorld>();
            // The world writes the amount into this label together with its other coin labels, so
            // the screen never sets it itself.
            world.m_Coins.Add(screen._coins.Label);
            screen._menu.onPurchased.Bind(world.RaiseUpdateCoin);
            screen._menu.selectEvents.onChange.Bind(world.RaiseUpdate);
            // Hides the node directly on sign-out, so the sheet does not stay up for the next
            // pupil.
            scene.Get<QzMain>().m_OnSignOut.Bind(sheet.Node.Hide);

            var pupil = scene.Get<QzRealtimeObserver>().studentEvents;
            pupil.onCoinChanged.Bind(screen.Refresh);
            pupil.onAvatarChanged.Bind(screen.Refresh);
            pupil.onAvatarUnlocksChanged.Bind(screen.Refresh);
        });
    }

    private static Node Cover(string name, Node content) => new Box(Theme.Paper).Named(name).Floating().Fill().Hidden().Holding(content);

    /// <summary>
    /// Observer events can arrive while the menu is not live or its avatars are not downloaded yet;
    /// such a call is dropped.
    /// </summary>
    private void Refresh()
    {
        if (_menu is { IsLive: true, isAvatarDownloaded: true })
            _menu.UpdateAvatarButtons();
    }

    /// <summary>
    /// With a price of 50 and 20 coins missing, the button reads 50 but is disabled. At price 0 it
    /// turns into a gift, with its own caption and icon.
    /// </summary>
    private void ShowSelection()
    {
        _buy.Interactable = _menu.CoinsShort == 0;
        _buy.Caption.Text = _menu.SelectedPrice == 0 ? Words.TakeFree : $"{Captions.Buy} {_menu.SelectedPrice}";
        _buy.Look.SetIcon(_menu.SelectedPrice == 0 ? "gift" : "coin");
        _hint.Text = Hint();
        DressButtons();
    }

    /// <summary>Always points at the next thing to wish for.</summary>
    private string Hint()
    {
        // The controller's active button tells the state, so this must run after the buttons are
        // updated. Buy, locked and use are checked in turn; what remains is treated as the avatar
        // in use.
        if (_menu.buyButton.Active)
            return _menu.CoinsShort == 0 ? Words.CanBuy : Words.CoinsShort(_menu.CoinsShort);
        if (_menu.lockButton.Active)
        {
            // Searches the evolutions of all groups, not just the current one, for the required
            // avatar. If none has that id, the hint stays blank.
            var needed = _menu.Groups.SelectMany(AvatarCatalogue.EvolutionsOf).WithId(_menu.MissingRequirement);
            return needed is null ? "" : Words.Needs(needed.Text("name"));
        }

        if (_menu.selectButton.Active)
            return Words.Ready;
        // Skips to the chosen level and takes the one after it: of A, B and C with B chosen, B and
        // C remain and C is named. With C chosen nothing follows, so the hint says it is the
        // strongest.
        return _menu.Levels.SkipWhile(level => level != _menu.currentSelectAvatar).ElementAtOrDefault(1) is { } next
            ? Words.Next(next.Text("name"))
            : Words.Strongest;
    }

    /// <summary>
    /// Runs on purchase, which is separate from putting the avatar to use; the sheet stays open
    /// here so the celebration in the limelight can be seen.
    /// </summary>
    private void Cheer()
    {
        Sounds.Play("unlock");
        _limelight.Find<Figure>()?.Play(Motions.Cheer);
        Showcase.Celebrate(_limelight);
    }

    /// <summary>
    /// Bound to both onCreate and onChange, so a first avatar and a later switch are greeted alike.
    /// The toast takes the name from the controller's label, which must show the chosen avatar by
    /// then.
    /// </summary>
    private void Welcome()
    {
        _sheet.Close();
        Toast(Words.Joined(_menu.avatarNameText.Text), "sparkle");
    }
}
