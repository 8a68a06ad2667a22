/*
 * Plays a pupil's dealings with the reward shop and bag through the whole app against a test
 * classroom: buying, using, badges, missing pictures and malformed prices. Tests act by tapping
 * rows found by their text, then compare three places that can differ for a while: what the screen
 * shows, what the app has stored in QzPrefs, and what the classroom holds. Changes from the
 * classroom arrive with a delay, so the tests wait for them with Until before they go on. Row,
 * Marks, Stock and CoinsOnDisk do the looking up.
 */
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Rewards;

public sealed class RewardJourneyTests
{
    private const string Sticker = "สติกเกอร์ดาว";
    private const string Eraser = "ยางลบกลิ่นผลไม้";
    private const string Pencil = "ดินสอสายรุ้ง";
    private const string Book = "หนังสือนิทาน";
    private const string Pin = "เข็มกลัดดาว";
    /// <summary>
    /// Not on sale at first; the test of the missing picture adds it while the shop is open.
    /// </summary>
    private const string Kite = "ว่าว";

    [Fact]
    public void Rewards_bought_and_used_offline_survive_a_restart_and_all_arrive()
    {
        using var app = TestApp.SignedIn("s02");
        var before = Stock(app).Count;
        // Both the device's network and the classroom go away, so everything up to the restart has
        // to work from local data alone.
        app.Host.IsNetworkReachable = false;
        app.Classroom.Stop();
        app.Tap("open-rewards");
        app.Screenshot("rewards-shop");

        app.Tap(Row(app, "offer", Book).Find("buy-reward")!);
        app.Screenshot("rewards-buy-prompt");
        Assert.Contains(app.Texts(app.Find("buy-prompt")), text => text.Contains(Book, StringComparison.Ordinal));
        app.Tap("buy-prompt/yes");
        // Read from the file straight after the purchase, because coins held only in memory would
        // be lost with the restart below.
        Assert.Equal(50, CoinsOnDisk(app));
        app.Screenshot("rewards-bought", 0.25);
        app.Tap(Row(app, "offer", Eraser).Find("buy-reward")!);
        app.Tap("buy-and-use");
        app.Screenshot("rewards-buy-and-use-prompt");
        app.Tap("buy-and-use-prompt/yes");
        // The eraser costs 15, which leaves 35 of the 50 coins.
        Assert.Contains("35", app.Texts(app.Find("top-bar")));

        app.Tap("rewards/tab1");
        foreach (var reward in new[] { Pencil, Pin })
        {
            app.Tap(Row(app, "reward", reward).Find("use-reward")!);
            app.Tap("use-prompt/yes");
        }

        app.Restart();
        app.EnterWorld();
        Assert.Equal(35, QzPrefs.GetCoin());
        app.Tap("open-rewards");
        app.Tap("rewards/tab1");
        app.Screenshot("rewards-pending");
        // The marks come in the order of the names: both purchases made offline are still pending,
        // the eraser's use included, while the two rewards owned before are already requested.
        Assert.Equal(["pending", "pending", "requested", "requested", "used"], Marks(app, Eraser, Book, Pencil, Pin, Sticker));

        app.Classroom.Start();
        app.Host.IsNetworkReachable = true;
        // Three rewards were used, yet studentUseReward must be called just twice. The purchases
        // add two rows to the bag; once confirmed, the book can be used and the eraser moves on to
        // requested. The counts stand first so that Marks runs only when they fit.
        app.Until(() => app.Classroom.Calls("studentUseReward").Count == 2
            && app.FindAll("reward").Count() == before + 2
            && Marks(app, Eraser, Book, Pencil, Pin).SequenceEqual(["requested", "use-reward", "requested", "requested"]));
        app.Screenshot("rewards-confirmed");
        Assert.True(Row(app, "reward", Book).Find("isNew")!.Active);
        Assert.Equal(before + 2, Stock(app).Count);
        // The classroom ends at the same 35 coins as the device, so neither purchase was charged
        // twice or dropped.
        Assert.Equal(35, (int)app.Classroom.ReadPupil("s02", "info/coin")!);
    }

    [Fact]
    public void Coins_that_go_while_the_prompt_is_open_stop_the_purchase()
    {
        using var app = TestApp.SignedIn("s02");
        app.Tap("open-rewards");
        app.Tap(Row(app, "offer", Book).Find("buy-reward")!);
        app.Classroom.WritePupil("s02", "info/coin", 10);
        // The prompt opened while the book was affordable; the answer must wait until the lower
        // balance has reached the app, or the test would check an ordinary purchase.
        app.Until(() => QzPrefs.GetCoin() == 10);

        app.Tap("buy-prompt/yes");

        Assert.Equal(10, QzPrefs.GetCoin());
        Assert.DoesNotContain(QzPrefs.GetRewards().Records("stock"), reward => reward.Text("name") == Book);
        // With 10 coins left, the sticker's button is the only one still enabled, so the rows
        // behind the prompt follow the balance too.
        Assert.Equal([Sticker], app.FindAll("offer").Where(row => row.Find<Button>()!.Interactable).Select(row => app.Texts(row).First()));
    }

    [Fact]
    public void A_new_reward_keeps_its_badge_until_it_is_seen_and_the_next_pupil_sees_none_of_it()
    {
        using var app = TestApp.SignedIn("s02");
        Assert.False(app.IsShown("open-rewards/badge"));
        app.Tap("open-rewards");
        app.Tap(Row(app, "offer", Eraser).Find("buy-reward")!);
        app.Tap("buy-prompt/yes");
        app.Until(() => app.IsShown("tab1/badge"));
        // The shop is left without a look into the bag, so the reward still counts as new.
        app.Press(Key.Escape);
        Assert.True(app.IsShown("open-rewards/badge"));

        app.Tap("open-rewards");
        // No tab is tapped after reopening; the new reward has to come into view by itself, and
        // being shown is what clears the badge.
        app.Until(() => app.IsShown("reward/isNew"));
        app.Press(Key.Escape);
        Assert.False(app.IsShown("open-rewards/badge"));
        Assert.Empty(QzPrefs.GetLocalNewRewards()!);

        // The second pupil signs in on the same device, where anything left over from the first
        // would show up as a badge or a row in the bag.
        app.Get<QzMain>().RaiseSignOut();
        app.SignIn("s01");
        app.EnterWorld();
        app.Find("tutorial-frame");
        app.Press(Key.Escape);
        Assert.False(app.IsShown("open-rewards/badge"));
        app.Tap("open-rewards");
        app.Tap("rewards/tab1");
        app.Screenshot("rewards-none");
        Assert.True(app.IsShown("bag/empty") && !app.IsShown("bag/reward"));
    }

    [Fact]
    public void A_reward_whose_picture_does_not_come_shows_it_missing_and_holds_no_later_update_back()
    {
        // The failure is set up before the app starts, so the sticker's picture is missing from
        // the first request on.
        using var app = TestApp.SignedIn("s02", prepare: app => app.Classroom.Fail("/sticker.png", 404));
        app.AllowReports("/sticker.png");
        app.Tap("open-rewards");
        Assert.Equal([Sticker], app.FindAll("offer").Where(row => row.Find("no-image")!.Active).Select(row => app.Texts(row).First()));

        // The kite borrows the pencil's picture, which does load, so its row shows that one
        // failing picture does not block an offer that comes later.
        app.Classroom.Write($"{TestClassroom.ClassPath}/rewards/kite", new JObject
        {
            ["name"] = Kite,
            ["price"] = 30,
            ["image"] = "pictures/rewards/pencil.png",
        });
        app.Classroom.Touch($"{TestClassroom.ClassPath}/students/s02/rewards");
        app.Until(() => app.FindAll("offer").Any(row => app.Texts(row).Contains(Kite)));
        app.Screenshot("rewards-missing-picture");
        app.Tap("rewards/tab1");
        Assert.True(Row(app, "reward", Sticker).Find("no-image")!.Active);
        app.Screenshot("rewards-missing-picture-bag");
        app.Tap("rewards/tab0");
        app.Tap(Row(app, "offer", Sticker).Find("buy-reward")!);
        // Even without the sticker's own picture the prompt has something to draw.
        Assert.NotNull(app.Find("buy-prompt/prize").Require<Picture>().Art);
        app.Screenshot("rewards-missing-picture-prompt");
        app.Tap("buy-prompt/no");
        Assert.NotNull(Row(app, "offer", Kite).Find("image")!.Require<Picture>().Art);
        Assert.True(Row(app, "offer", Sticker).Find("no-image")!.Active);

        app.RunFor(60);
        // The picture is asked for again and again during the minute, but the failure is reported
        // once only.
        Assert.True(app.Classroom.Requests.Count(request => request.EndsWith("/sticker.png", StringComparison.Ordinal)) > 3);
        Assert.Single(app.Reports, report => report.message.Contains("/sticker.png", StringComparison.Ordinal));

        app.Classroom.Mend();
        // A later retry brings the picture in while the shop stays open, with no tap needed.
        app.Until(() => !Row(app, "offer", Sticker).Find("no-image")!.Active);
        Assert.NotNull(Row(app, "offer", Sticker).Find("image")!.Require<Picture>().Art);
    }

    [Fact]
    public void Only_offers_with_a_whole_price_are_listed()
    {
        using var app = TestApp.SignedIn("s02");
        // Put straight into the stored rewards. Of the four prices only the integer 5 passes: the
        // text "5", the fraction type 5.0 and null each drop their offer.
        QzPrefs.SetRewards(new JObject { ["shop"] = new JArray(Offer("text", "5"), Offer("whole", 5), Offer("point", 5.0), Offer("prize", null)) });

        app.Tap("open-rewards");

        Assert.Equal(["whole", "5"], app.Texts(app.Find("shop")));

        static JObject Offer(string name, JToken? price) => new() { ["id"] = name, ["name"] = name, ["price"] = price };
    }

    /// <summary>What a game that lost its power now would find.</summary>
    private static int CoinsOnDisk(TestApp app) =>
        new PreferenceStore(app.Folder.Combine("preferences.json")).GetInt(QzPrefs.FIREBASE_COIN);

    /// <summary>
    /// Reads the classroom's copy, not the app's, and so shows only what has arrived there.
    /// </summary>
    private static JObject Stock(TestApp app) => (JObject)app.Classroom.ReadPupil("s02", "stock")!;

    /// <summary>
    /// A row matches when one of its texts equals the name in full; First throws if there is none.
    /// </summary>
    private static Node Row(TestApp app, string kind, string name) => app.FindAll(kind).First(row => app.Texts(row).Contains(name));

    /// <summary>
    /// Requires exactly one of the four marks to be active in each row, and fails the test
    /// otherwise. The result is lazy, so the rows are looked up when the caller compares it.
    /// </summary>
    private static IEnumerable<string> Marks(TestApp app, params string[] names) => names.Select(name =>
        Assert.Single(["pending", "requested", "used", "use-reward"], mark => Row(app, "reward", name).Find(mark)!.Active));
}
