/*
 * Builds a carousel of avatar cards that sits in the launcher until the pupil has an avatar. Each
 * card's unlocker reports whether its avatar is owned and affordable, and the card changes its
 * tags and button to suit. Buying from a card or pressing the choose button both end in the
 * selector's RaiseSelect, whose create and change events launch the game. Wire connects the page
 * to the launcher, world and observer, and BringForward keeps the centred card the only active
 * one.
 */
using Lumora.Screens.Shell;
using QzGamekit;
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Avatars;

namespace Lumora.Screens.World;

/// <summary>The launcher's page on which a new pupil leafs through the avatars and takes the first.</summary>
public sealed class AvatarPickerScreen
{
    private const float CardWidth = 244;
    private const float ActionHeight = 60;

    /// <summary>
    /// The padding is half of what a card leaves free, so the first and last cards can reach the
    /// middle too. On a canvas 400 wide it would be (400 - 244) / 2 = 78 on each side.
    /// </summary>
    private readonly Node _cards = Row(12).Named("cards").Padded(new Insets((Stage.CanvasWidth - CardWidth) / 2, 0));
    private readonly Captioned _coins = CoinPill().At(Anchor.BottomRight, -8, 28);
    private readonly Button _leave = SmallButton(Captions.Launcher.SwitchPupil, Theme.Cream, "sign-out").Named("picker-sign-out");
    private readonly Visibility _visibility = new();
    private readonly QzScrollPicker _picker;
    private readonly QzAvatarSelector _selector;

    private AvatarPickerScreen()
    {
        var carousel = new Carousel(_cards);
        var previous = carousel.Previous.Named("previous-avatar").At(Anchor.Left, 6, 60);
        var next = carousel.Next.Named("next-avatar").At(Anchor.Right, -6, 60);
        var choose = Button(Words.ChooseThis, Theme.Leaf, "check", 22).Named("choose-avatar")
            .Sized(CardWidth, ActionHeight).At(Anchor.Bottom);

        _picker = carousel.Picker;
        _selector = new QzAvatarSelector { m_Picker = _picker, m_Select = choose, m_Templates = AvatarTemplates.Model };
        // The card binds its purchase to the selector, so the selector has to exist before the
        // card is made.
        _cards.AddChild(Item(_selector).Hidden());
        _selector.Named("avatar-picker").Fill().Holding(
            Ribbon(Words.FirstChoice, Theme.Berry).At(Anchor.Centre, 0, 262),
            Group("carousel", carousel.View.Fill(), previous, next, choose).Sized(Stage.CanvasWidth, 430).At(Anchor.Centre, 0, 4),
            _coins,
            _leave.At(Anchor.Bottom, -12, 28));

        choose.Clicked.Bind(_selector.RaiseSelect);
        _picker.OnSelect.Bind(_selector.RaiseScroll);
        // Only a pick by leafing greets the pupil; refreshes pass false.
        _picker.OnSelect.Bind(() => BringForward(greet: true));
        // The choose button shows only while it can be pressed. Enter follows the same rule: it
        // clicks that button when it is live, and otherwise the first button of the centred card.
        // The arrow keys leaf and Escape clicks sign-out.
        _selector.With(new ShownWhile(choose, () => choose.Interactable))
            .With(new Shortcut(Key.Left, previous.Click))
            .With(new Shortcut(Key.Right, next.Click))
            .With(new Shortcut(Key.Escape, _leave.Click))
            .With(new Shortcut(Key.Enter, () => (choose.IsLive ? choose : Centred?.Find<Button>())?.Click()))
            .With(_visibility);
    }

    /// <summary>
    /// Null when the row is empty or the picker's index lies outside it, so callers must allow for
    /// no centred card.
    /// </summary>
    private Node? Centred => _cards.Children.ElementAtOrDefault(_picker.selectedIndex);

    public static void Build(RunScene scene)
    {
        var screen = new AvatarPickerScreen();
        scene.Wire(() => screen.Wire(scene));
    }

    private static Node Item(QzAvatarSelector selector)
    {
        var title = Caption(size: 24);
        var description = Body().High(50);
        description.MinSize = 11;
        var price = Caption(size: 16);
        var cost = Showcase.Chip(Theme.Sun, Icon("coin", 22), price).High(30).At(Anchor.TopRight, -6, -6);
        var free = Tag(Words.Free, Theme.Berry).At(Anchor.TopRight, -6, -6);
        var owned = Tag(Words.Owned, Theme.Leaf).At(Anchor.TopRight, -6, -6);
        var take = Button(Words.ChooseThis, Theme.Leaf, "check", 22).Named("choose-avatar")
            .High(ActionHeight).AlongBottom().Sounding("unlock");
        var stage = new Box(Theme.Sky.Pale, Theme.Radius).Stretch().Holding(
            new Picture(Showcase.Glow).Sized(212), new Node("model").Sized(196), cost, free, owned);
        var unlocker = new QzAvatarUnlocker { m_Title = title, m_Price = price, m_Description = description };
        var item = unlocker.Named("avatar-item").Sized(CardWidth, 430).Holding(
            Card(stage, title, description).Fill(new Insets(0, 0, 0, ActionHeight + 14)),
            Group("action", take).Fill());

        // Ownership and affordability arrive as separate events: Offer sets the tags and whether
        // the button is there, Afford sets whether it can be pressed.
        var state = unlocker.stateEvents;
        state.onUnlocked.Bind(() => Offer(isOwned: true));
        state.onLocked.Bind(() => Offer(isOwned: false));
        state.onUnlockable.Bind(() => Afford(true));
        state.onNotUnlockable.Bind(() => Afford(false));

        // A first avatar is bought and worn with one tap.
        take.Clicked.Bind(unlocker.RaisePurchase);
        // RaiseSelect waits for the purchase to succeed, so a failed one leaves the pupil on this
        // page.
        unlocker.purchaseEvents.onSuccess.Bind(selector.RaiseSelect);
        return item;

        // Shows one tag at a time: owned hides the price, a price of 0 gives the free tag, and a
        // price of 30 gives the coin chip.
        void Offer(bool isOwned)
        {
            owned.Node.Active = isOwned;
            take.Node.Active = !isOwned;
            free.Node.Active = !isOwned && unlocker.Price == 0;
            cost.Active = !isOwned && unlocker.Price > 0;
        }

        // A refusal has two reasons: an avatar out of reach asks for the earlier evolution first,
        // and otherwise the pupil is told to save coins.
        void Afford(bool can)
        {
            take.Interactable = can;
            take.Caption.Text = can ? Words.ChooseThis : unlocker.IsOutOfReach ? Words.EvolveFirst : Words.SaveUp;
            take.Look.SetIcon(can ? "check" : "lock");
        }
    }

    private void Wire(RunScene scene)
    {
        var (launcher, world) = (scene.Get<QzLauncher>(), scene.Get<QzWorld>());
        world.m_Coins.Add(_coins.Label);
        // Brings the coin pill up to date each time the page appears.
        _visibility.Shown.Bind(world.RaiseUpdateCoin);
        // The launcher must contain a node named avatar-slot, as the lookup has no fallback.
        launcher.Node.Find("avatar-slot")!.AddChild(_selector);

        // Only from here on may the launcher rebuild the cards: most starts never need them.
        _visibility.Shown.Bind(() => launcher.m_AvatarSelector = _selector);
        _leave.Clicked.Bind(launcher.Node.Find("launcher-sign-out-question")!.Show);
        _selector.selectEvents.onCreate.Bind(launcher.RaiseLaunch);
        _selector.selectEvents.onChange.Bind(launcher.RaiseLaunch);

        // One wrapped handler serves avatars, unlocks and coins, so none of them rebuilds the
        // cards while the page is not live.
        var (observer, refresh) = (scene.Get<QzRealtimeObserver>(), _selector.WhileLive(Refresh));
        observer.contentEvents.onAvatarsChanged.Bind(refresh);
        observer.studentEvents.onAvatarUnlocksChanged.Bind(refresh);
        observer.studentEvents.onCoinChanged.Bind(refresh);

        // The pupil may have chosen on another device.
        observer.studentEvents.onAvatarChanged.Bind(() =>
        {
            // Both are needed: a change while the page is not live must not launch, nor must one
            // that leaves the pupil without an avatar.
            if (_selector.IsLive && QzPrefs.HasAvatar)
                launcher.RaiseLaunch();
        });
    }

    /// <summary>
    /// The update comes first, so that the centred card is looked up among the cards it leaves in
    /// the row.
    /// </summary>
    private void Refresh()
    {
        _selector.RaiseUpdate();
        BringForward(greet: false);
    }

    /// <summary>Only the card in the middle moves and offers its button.</summary>
    private void BringForward(bool greet)
    {
        foreach (var item in _cards.Children)
        {
            // Sets the button group and keeps the result in one step. Every child of the row needs
            // an "action" child, the hidden card included, while a card without a figure is merely
            // skipped after this.
            var isCentred = item.Child("action")!.Active = item == Centred;
            if (item.Find<Figure>() is not { } figure)
                continue;

            figure.IsStill = !isCentred;
            if (isCentred && greet)
                figure.Play(Motions.Jump);
        }
    }
}
