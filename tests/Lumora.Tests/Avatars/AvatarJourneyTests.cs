/*
 * Plays avatar journeys through the app's screens against a test classroom: choosing a first
 * avatar in the picker after sign-in, and buying and wearing evolutions in the avatar menu. Each
 * test seeds the pupil's record if it needs one, acts through taps, keys or direct calls, and then
 * waits with Until for the choice to reach the classroom, since that takes some frames. The menu
 * tests share the Action helper, which reads the state of the selected avatar from the button that
 * is shown.
 */
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Avatars;

public sealed class AvatarJourneyTests
{
    [Fact]
    public void A_new_pupil_chooses_an_avatar_and_reaches_the_world()
    {
        using var app = new TestApp();
        app.AcceptPrivacy();
        app.SignIn("s01");
        var selector = app.Get<QzAvatarSelector>();
        app.Until(() => app.FindAll("choose-avatar").Any(app.CanReach));
        app.Screenshot("avatar-picker");
        var items = selector.Node.FindAll<QzAvatarUnlocker>().ToList();
        Assert.Equal(["fox-1", "cat-1", "elephant-1", "panda-1", "frog-1", "penguin-1"], items.Take(6).Select(item => item.ID));

        // Five wheel steps lead from fox-1 at index 0 to penguin-1 at 5, which this pupil cannot
        // pay for. The two steps back further down end on panda-1 at 3.
        app.Wheel(selector, -5);
        app.Tap("choose-avatar");
        app.Screenshot("avatar-picker-too-dear");
        // Calls the purchase past the button, so the refusal has to come from the purchase itself.
        items[5].RaisePurchase();
        Assert.False(QzPrefs.HasAvatar || AvatarWardrobe.Owns("penguin-1"));

        app.Tap("previous-avatar");
        app.Press(Key.Left);
        app.Tap("choose-avatar");
        app.EnterWorld();

        app.Until(() => (string?)app.Classroom.ReadPupil("s01", "info/avatar") == "panda-1");
        app.Until(() => app.IsShown("open-avatars/panda-1"));
        Assert.Equal(0, QzPrefs.GetCoin());
    }

    [Fact]
    public void The_picker_wears_what_is_owned_without_buying_it_again()
    {
        using var app = new TestApp(a => a.Classroom.WritePupil("s01", "avatars/fox-1", new JObject { ["isActive"] = true }));
        app.AcceptPrivacy();
        app.SignIn("s01");
        var selector = app.Get<QzAvatarSelector>();
        app.Until(() => selector.m_Select.Interactable && app.CanReach(selector.m_Select));
        app.Screenshot("avatar-picker-owned");

        // One step right is cat-1, which is not owned, so the select button goes dead. Stepping
        // back to the owned fox-1 must revive it, or Enter would choose nothing.
        app.Press(Key.Right);
        Assert.False(selector.m_Select.Interactable);
        app.Press(Key.Left);
        app.Press(Key.Enter);

        app.Until(() => (string?)app.Classroom.ReadPupil("s01", "info/avatar") == "fox-1");
        Assert.Empty(app.Classroom.Calls("studentBuyAvatar"));
    }

    [Fact]
    public void The_picker_sells_no_evolution_before_the_one_it_builds_on()
    {
        // Eight coins are exactly what fox-2 costs, as the balance of 0 at the end shows, so only
        // the missing fox-1 can hold the purchase back.
        using var app = new TestApp(a => a.Classroom.WritePupil("s01", "info/coin", 8));
        app.AcceptPrivacy();
        app.SignIn("s01");
        Assert.True(app.CanReach(app.Uncovered("picker-sign-out")) && app.CanReach(app.Find("launcher-sound")));
        var selector = app.Get<QzAvatarSelector>();
        var (index, evolution) = selector.Node.FindAll<QzAvatarUnlocker>().Index().Single(item => item.Item.ID == "fox-2");

        selector.m_Picker.RaiseTo(index);
        app.Screenshot("avatar-picker-evolution");
        evolution.RaisePurchase();
        Assert.Equal((8, false), (QzPrefs.GetCoin(), evolution.Node.Find<Button>()!.Interactable));

        // Nothing is tapped here: the grant of fox-1 coming from the classroom must by itself
        // unlock the evolution in view.
        app.Classroom.WritePupil("s01", "avatars/fox-1", new JObject { ["isActive"] = true });
        app.Until(() => evolution.Node.Find<Button>()!.Interactable);
        app.Tap("choose-avatar");
        app.Until(() => (string?)app.Classroom.ReadPupil("s01", "info/avatar") == "fox-2");
        Assert.Equal(0, QzPrefs.GetCoin());
    }

    [Fact]
    public void An_evolution_is_bought_and_worn()
    {
        // The 30 coins pay for fox-3 at 15; the 15 left are too few for fox-4.
        using var app = TestApp.SignedIn("s02", a => a.Classroom.WritePupil("s02", "info/coin", 30));
        app.Tap("open-avatars");
        app.Find("evolution-fox-2");
        Assert.Equal("avatar-in-use", Action(app));
        app.Screenshot("avatar-menu");

        // Locked for want of fox-3, not of coins: once fox-3 is owned, the same evolution offers
        // the buy button and only its price stands in the way.
        app.Tap("evolution-fox-4");
        Assert.Equal("avatar-locked", Action(app));
        app.Screenshot("avatar-menu-locked");

        app.Tap("evolution-fox-3");
        app.Screenshot("avatar-menu-buy");
        app.Tap("buy-avatar");
        app.Screenshot("avatar-menu-bought", 0.25);
        Assert.Equal(15, QzPrefs.GetCoin());
        Assert.Contains("15", app.Texts(app.Find("top-bar")));

        app.Tap("evolution-fox-4");
        app.Tap("buy-avatar");
        app.Screenshot("avatar-menu-saving-up");
        Assert.False(AvatarWardrobe.Owns("fox-4"));

        app.Tap("evolution-fox-3");
        app.Tap("use-avatar");
        app.Until(() => !app.IsShown("avatar-menu"));
        app.Until(() => app.IsShown("open-avatars/fox-3") && app.IsShown("world-avatar/fox-3"));
        app.Until(() => (string?)app.Classroom.ReadPupil("s02", "info/avatar") == "fox-3");
        Assert.Equal(15, (int)app.Classroom.ReadPupil("s02", "info/coin")!);
    }

    [Fact]
    public void Offline_the_menu_uses_the_stored_catalogue_and_sends_every_purchase_but_only_the_last_choice()
    {
        using var app = TestApp.SignedIn("s02", a => a.Classroom.WritePupil("s02", "info/coin", 25), height: 1170);
        app.Classroom.Stop();
        app.Host.IsNetworkReachable = false;

        // Frog and dragon together use up the 25 coins. Both must be charged on the device at
        // once, while the classroom cannot answer.
        foreach (var group in new[] { "frog", "dragon" })
        {
            app.Tap("open-avatars");
            app.Tap($"group-{group}");
            app.Tap("buy-avatar");
            app.Tap("use-avatar");
            app.Until(() => !app.IsShown("avatar-menu"));
        }

        app.Tap("open-avatars");
        app.Screenshot("avatar-menu-tall");
        Assert.True(app.CanReach(app.Find("group-dragon")));
        Assert.Equal(0, QzPrefs.GetCoin());

        app.Classroom.Start();
        app.Host.IsNetworkReachable = true;
        app.Until(() => (string?)app.Classroom.ReadPupil("s02", "info/avatar") == "dragon-1");
        // Each purchase has to arrive as a call of its own, but the dragon replaces the frog as
        // the waiting choice, which makes two buys and one selection.
        Assert.Equal(2, app.Classroom.Calls("studentBuyAvatar_v2").Count);
        Assert.Single(app.Classroom.Calls("studentSelectAvatar"));

        // An entry that is switched off counts for nothing, also as a requirement.
        app.Tap("evolution-dragon-2");
        // The balance fell to 0 above, yet buying is offered: owning dragon-1 decides between buy
        // and locked, not the coins.
        app.Until(() => Action(app) == "buy-avatar");
        app.Classroom.WritePupil("s02", "avatars/dragon-1/isActive", false);
        app.Until(() => Action(app) == "avatar-locked");
    }

    /// <summary>
    /// Assert.Single fails when none or more than one of the four buttons is shown, so the result
    /// also proves that the menu's states exclude each other.
    /// </summary>
    private static string Action(TestApp app) =>
        Assert.Single(["avatar-in-use", "use-avatar", "avatar-locked", "buy-avatar"], app.IsShown);
}
