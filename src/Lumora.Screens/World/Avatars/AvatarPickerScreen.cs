using Lumora.Screens.Shell;
using QzGamekit;
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Avatars;

namespace Lumora.Screens.World;

/// <summary>The launcher's page on which a new pupil leafs through the avatars and takes the first.</summary>
public static class AvatarPickerScreen
{
    private const float CardWidth = 244;
    private const float ActionHeight = 60;

    public static void Build(RunScene scene)
    {
        var cards = Row(12).Named("cards").Padded(new Insets((360 - CardWidth) / 2, 0));
        var view = new ScrollView(cards, horizontal: true) { Inertia = false }.Fill();
        var previous = IconButton("left", Theme.Sky).Named("previous-avatar").At(Anchor.Left, 6, 60);
        var next = IconButton("right", Theme.Sky).Named("next-avatar").At(Anchor.Right, -6, 60);
        var choose = Button(Words.ChooseThis, Theme.Leaf, "check", 22).Named("choose-avatar")
            .Sized(CardWidth, ActionHeight).At(Anchor.Bottom);
        var coins = CoinPill().At(Anchor.BottomRight, -8, 28);
        var leave = SmallButton(Captions.Launcher.SwitchPupil, Theme.Cream, "sign-out").Named("picker-sign-out")
            .At(Anchor.Bottom, -12, 28);

        var picker = cards.Add(new QzScrollPicker { m_Scroll = view, m_LeftArrow = previous, m_RightArrow = next, m_GlideSeconds = 0.25f });
        var selector = new QzAvatarSelector { m_Picker = picker, m_Select = choose, m_Templates = AvatarTemplates.Model };
        cards.AddChild(Item(selector).Hidden());
        selector.Named("avatar-picker").Fill().Holding(
            Ribbon(Words.FirstChoice, Theme.Berry).At(Anchor.Centre, 0, 262),
            Group("carousel", view, previous, next, choose).Sized(360, 430).At(Anchor.Centre, 0, 4),
            coins,
            leave);

        previous.Clicked.Bind(picker.RaisePrev);
        next.Clicked.Bind(picker.RaiseNext);
        choose.Clicked.Bind(selector.RaiseSelect);
        picker.OnSelect.Bind(selector.RaiseScroll);
        picker.OnSelect.Bind(index => BringForward(cards, index));
        selector.With(new ShownWhile(choose, () => choose.Interactable))
            .With(new Shortcut(Key.Left, previous.Click))
            .With(new Shortcut(Key.Right, next.Click))
            .With(new Shortcut(Key.Escape, leave.Click))
            .With(new Shortcut(Key.Enter, () => (choose.IsLive ? choose : Centred()?.Find<Button>())?.Click()));
        var visibility = selector.Node.Add(new Visibility());

        scene.Wire(() =>
        {
            var (launcher, world) = (scene.Get<QzLauncher>(), scene.Get<QzWorld>());
            world.m_Coins.Add(coins.Label);
            visibility.Shown.Bind(world.RaiseUpdateCoin);
            launcher.Node.Find("avatar-slot")!.AddChild(selector);

            // Only from here on may the launcher rebuild the cards: most starts never need them.
            visibility.Shown.Bind(() => launcher.m_AvatarSelector = selector);
            leave.Clicked.Bind(launcher.Node.Find("launcher-sign-out-question")!.Show);
            selector.selectEvents.onCreate.Bind(launcher.RaiseLaunch);
            selector.selectEvents.onChange.Bind(launcher.RaiseLaunch);

            var observer = scene.Get<QzRealtimeObserver>();
            observer.contentEvents.onAvatarsChanged.Bind(Refresh);
            observer.studentEvents.onAvatarUnlocksChanged.Bind(Refresh);
            observer.studentEvents.onCoinChanged.Bind(Refresh);

            // The pupil may have chosen on another device.
            observer.studentEvents.onAvatarChanged.Bind(() =>
            {
                if (selector.IsLive && QzPrefs.HasAvatar)
                    launcher.RaiseLaunch();
            });
        });

        Node? Centred() => cards.Children.ElementAtOrDefault(picker.selectedIndex);

        void Refresh()
        {
            if (!selector.IsLive)
                return;

            selector.RaiseUpdate();
            BringForward(cards, picker.selectedIndex, greet: false);
        }
    }

    /// <summary>Only the card in the middle moves and offers its button.</summary>
    private static void BringForward(Node cards, int centred, bool greet = true)
    {
        foreach (var (index, item) in cards.Children.Index())
        {
            item.Child("action")!.Active = index == centred;
            if (item.Find<Figure>() is not { } figure)
                continue;

            figure.IsStill = index != centred;
            if (index == centred && greet)
                figure.Play(Motions.Jump);
        }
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

        var state = unlocker.stateEvents;
        state.onUnlocked.Bind(() => Offer(isOwned: true));
        state.onLocked.Bind(() => Offer(isOwned: false));
        state.onUnlockable.Bind(() => Afford(true));
        state.onNotUnlockable.Bind(() => Afford(false));

        // A first avatar is bought and worn with one tap.
        take.Clicked.Bind(unlocker.RaisePurchase);
        unlocker.purchaseEvents.onSuccess.Bind(selector.RaiseSelect);
        return item;

        void Offer(bool isOwned)
        {
            owned.Node.Active = isOwned;
            take.Node.Active = !isOwned;
            free.Node.Active = !isOwned && unlocker.Price == 0;
            cost.Active = !isOwned && unlocker.Price > 0;
        }

        void Afford(bool can)
        {
            take.Interactable = can;
            take.Caption.Text = can ? Words.ChooseThis : unlocker.IsOutOfReach ? Words.EvolveFirst : Words.SaveUp;
            take.Look.SetIcon(can ? "check" : "lock");
        }
    }
}
