/*
 * Joins the shop and the bag in one sheet, and keeps them in step with purchases, coins and the
 * pupil's realtime events. Build creates the screen around the dock button's badge, registers the
 * shop and inventory as services and connects the world's events once the scene is wired. TurnTo
 * handles both opening and changing tabs, while LeaveBag tells the inventory when its page goes
 * out of sight. Signing out goes through Forget, which hides everything and clears both lists.
 */
using Lumora.Screens.Shell;
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Rewards;

namespace Lumora.Screens.World;

/// <summary>The rewards panel, with the shop on one tab and the pupil's own on the other, and its button in the world's dock.</summary>
public sealed partial class RewardScreen
{
    private const int ShopTab = 0;
    private const int BagTab = 1;

    private readonly Captioned _badge;
    private readonly Captioned _coins = CoinPill();
    private readonly TabBar _tabs = Tabs(Theme.Berry, (Words.Shop, "shop"), (Words.Bag, "bag"));
    private readonly Node _prompts = new Node("reward-prompts").Fill();
    private readonly Node _shopPage;
    private readonly Node _bagPage;
    private readonly Popup _sheet;
    private readonly QzRewardShop _shop;
    private readonly QzRewardInventory _inventory;

    private RewardScreen(Captioned badge)
    {
        // Set before the builders run, because BuildInventory hands _badge to the inventory.
        _badge = badge;
        badge.Label.Text = "!";
        (_shop, _inventory) = (BuildShop(), BuildInventory());
        _shopPage = Showcase.OrEmpty(_shop.m_Scroll, Words.NoOffers).Named("shop").Stretch();
        _bagPage = Showcase.OrEmpty(_inventory.m_Scroll, Words.NoStock).Named("bag").Stretch().Hidden();
        _sheet = Sheet(Words.Title, Theme.Berry, Row(6, _tabs.Stretch(), _coins), _shopPage, _bagPage)
            .Named("rewards").Holding(_prompts);
        _coins.Node.Padded(new Insets(6, 0, 8, 0)).Require<Raised>().Swatch = new Swatch(Theme.Sun.Pale, Theme.Sun.Pale);
        _coins.Node.Require<Raised>().Depth = 0;

        var tabBadge = _tabs.Tabs[BagTab].Node.AddChild(Badge("!").At(Anchor.TopRight, 2, 6));
        // The mark on the bag's tab follows the dock badge, but gives way while the bag itself is
        // the open page.
        _sheet.With(new ShownWhile(tabBadge, () => _badge.Node.Active && !_bagPage.Active));

        // A lit badge means the inventory has something to show, so the sheet then opens on the
        // bag and otherwise on the shop.
        _sheet.Opened.Bind(() => TurnTo(_badge.Node.Active ? BagTab : ShopTab));
        _sheet.Closed.Bind(LeaveBag);
        _tabs.Changed.Bind(TurnTo);
        // A purchase adds to the bag, so the inventory updates even though the shop is the page in
        // view.
        _shop.OnBuySuccess.Bind(_inventory.RaiseUpdate);
        _shop.OnBuySuccess.Bind(Rejoice);
        _shop.OnBuyRefused.Bind(() => Toast(Words.Refused));
        _inventory.OnUseRequested.Bind(() => Toast(Words.Asked, "send"));
    }

    public static void Build(RunScene scene)
    {
        var hud = scene.Get<WorldHud>();
        var screen = new RewardScreen(hud.AddBadge(WorldButton.Rewards));
        hud.Bind(WorldButton.Rewards, scene.Panels.AddChild(screen._sheet).Open);

        // The inventory sets its badge while the panel is closed too.
        scene.References.RewardInventory = scene.Services.AddChild(screen._inventory);
        scene.References.RewardShop = scene.Services.AddChild(screen._shop);
        scene.Wire(() =>
        {
            var world = scene.Get<QzWorld>();
            world.m_Coins.Add(screen._coins.Label);
            screen._shop.OnBuySuccess.Bind(world.RaiseUpdateCoin);

            var pupil = scene.Get<QzRealtimeObserver>().studentEvents;
            pupil.onRewardChanged.Bind(screen._inventory.RaiseReload);
            pupil.onRewardChanged.Bind(screen.RefreshShop);
            pupil.onCoinChanged.Bind(screen.RefreshShop);

            // Wherever the pupil is by then, in the words of a purchase that the shop turns down itself.
            pupil.onPurchaseRefused.Bind(() => Toast(Words.Refused));
            scene.Get<QzMain>().m_OnSignOut.Bind(screen.Forget);
        });
    }

    private void TurnTo(int tab)
    {
        // Leaving comes first, while _bagPage still tells whether the bag was showing. A turn from
        // bag to shop thus raises RaiseIsClose, and a turn from shop to bag raises just
        // RaiseIsOpen at the end.
        LeaveBag();
        // TurnTo is itself bound to the tabs' Changed event, so the tab is set quietly to keep it
        // from calling itself.
        _tabs.SetQuietly(tab);
        _shopPage.Active = tab == ShopTab;
        _bagPage.Active = tab == BagTab;
        _shop.m_Scroll.Offset = _inventory.m_Scroll.Offset = 0;
        // This has to follow the change of pages, since RefreshShop looks at whether the shop page
        // is shown.
        RefreshShop();
        if (tab == BagTab)
            _inventory.RaiseIsOpen();
    }

    private void LeaveBag()
    {
        // Closing the sheet and turning a tab both lead here, so the check keeps the inventory
        // from hearing of a closing when the bag was not open.
        if (!_bagPage.Active)
            return;

        _bagPage.Hide();
        _inventory.RaiseIsClose();
    }

    private void RefreshShop()
    {
        // Updates that arrive while the shop is out of sight are dropped; TurnTo makes up for them
        // when the shop is next shown.
        if (_shopPage.IsShown)
            _shop.RaiseUpdate();
    }

    private void Rejoice()
    {
        Sounds.Play("buy");
        _coins.Node.Pulse();
        _tabs.Tabs[BagTab].Node.Pulse(0.12f);
        Showcase.Celebrate(_tabs.Tabs[BagTab], 70);
        Toast(Words.Bought, "gift");
    }

    private void Forget()
    {
        // The bag page is hidden along with the sheet, so the next TurnTo finds it inactive and
        // starts afresh. Prompts are hidden one by one, as one left active would show again with
        // the sheet.
        _sheet.Node.Hide();
        _bagPage.Hide();
        foreach (var prompt in _prompts.Children)
            prompt.Hide();
        _shop.RaiseClear();
        _inventory.RaiseClear();
    }
}
