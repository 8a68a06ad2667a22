using Lumora.Tests.Quiz;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Sync;

public sealed class PendingPurchaseTests
{
    private const int Coins = 100;
    private const string Book = "หนังสือนิทาน";
    private const string Pencil = "ดินสอสายรุ้ง";
    private const string Refused = "ตอนนี้ยังซื้อชิ้นนี้ไม่ได้นะ";

    /// <summary>How each kind of purchase is made, what it costs, and how the pupil sees that it has been made.</summary>
    private static readonly Dictionary<string, Purchase> Purchases = new()
    {
        ["reward"] = new("s02", QzFirebaseTasks.BuyReward, 80, app =>
        {
            app.Tap("open-rewards");
            app.Tap(Row(app, "offer", Book).Find("buy-reward")!);
            app.Tap("buy-prompt/yes");
        }, () => StockOf(Book).Count() == 1),
        ["use"] = new("s02", QzFirebaseTasks.UseReward, 0, app =>
        {
            app.Tap("open-rewards");
            app.Tap("rewards/tab1");
            app.Tap(Row(app, "reward", Pencil).Find("use-reward")!);
            app.Tap("use-prompt/yes");
        }, () => StockOf(Pencil).Single().Text("status") == "requested"),
        ["hint"] = new("s02", QzFirebaseTasks.BuyHint, 1, app =>
        {
            app.StartSheet(Sheets.Plain(order: 9, count: 2));
            app.Tap("hint");
        }, () => null),
        ["avatar"] = new("s02", QzFirebaseTasks.BuyAvatarV2, 25, app =>
        {
            app.Tap("open-avatars");
            app.Tap("group-dragon");
            app.Tap("buy-avatar");
        }, () => AvatarWardrobe.Owns("dragon-1")),
        ["first avatar"] = new("s01", QzFirebaseTasks.BuyAvatar, 5, app =>
        {
            var selector = app.Get<QzAvatarSelector>();
            app.Until(() => app.FindAll("choose-avatar").Any(app.CanReach));
            selector.m_Picker.RaiseTo(selector.Node.FindAll<QzAvatarUnlocker>().Index().Single(item => item.Item.ID == "penguin-1").Index);
            app.Tap(app.FindAll("choose-avatar").Last(app.CanReach));
        }, () => AvatarWardrobe.Owns("penguin-1")),
    };

    [Theory]
    [InlineData("reward", 500)]
    [InlineData("reward", 79)]
    [InlineData("use", 500)]
    [InlineData("hint", 500)]
    [InlineData("hint", 0)]
    [InlineData("avatar", 500)]
    [InlineData("avatar", 24)]
    [InlineData("first avatar", 500)]
    public void The_teacher_changes_the_coins_while_a_purchase_waits_and_it_counts_once(string kind, int teacherCoins)
    {
        var purchase = Purchases[kind];
        var isRefused = teacherCoins < purchase.Price;
        using var app = Start(purchase.Pupil);
        app.Classroom.Fail(purchase.Function);
        app.AllowReports("FunctionsException");
        purchase.Make(app);
        Assert.Equal((Coins - purchase.Price, true), (QzPrefs.GetCoin(), purchase.IsMade(true)));

        // Failing, the call stays on disk; the teacher's news must not undo what the pupil sees of it.
        Teach(app, purchase.Pupil, teacherCoins);
        var shown = Math.Max(0, teacherCoins - purchase.Price);
        app.Until(() => QzPrefs.GetCoin() != Coins - purchase.Price || shown == Coins - purchase.Price);
        HearTheRewards(app, purchase.Pupil);
        Assert.Equal((shown, true), (QzPrefs.GetCoin(), purchase.IsMade(true)));

        app.Restart();
        app.EnterWorld(tutorial: false);
        Teach(app, purchase.Pupil, teacherCoins);
        app.RunFor(2);
        HearTheRewards(app, purchase.Pupil);
        Assert.Equal((shown, true), (QzPrefs.GetCoin(), purchase.IsMade(true)));

        // Now the answer is held back, and then comes, and the teacher changes the coins in between.
        var hold = app.Classroom.Hold(purchase.Function);
        app.Classroom.ForgetRequests();
        app.Classroom.Mend();
        app.Until(() => app.Classroom.Calls(purchase.Function).Count > 0);
        Teach(app, purchase.Pupil, teacherCoins);
        app.RunFor(1);
        Assert.Equal((shown, true), (QzPrefs.GetCoin(), purchase.IsMade(true)));

        hold.Dispose();
        var end = isRefused ? teacherCoins : shown;
        app.Until(() =>
        {
            // Until the backend's answer comes back through the database, nothing may seem to be bought twice or for free.
            Assert.True(QzPrefs.GetCoin() == shown || QzPrefs.GetCoin() == end, $"{QzPrefs.GetCoin()} coins are shown.");
            return !QzFirebaseTask.Collection.Any() && QzPrefs.GetCoin() == end && purchase.IsMade(!isRefused) != isRefused
                && (int)app.Classroom.ReadPupil(purchase.Pupil, "info/coin")! == end;
        });
        Assert.Equal(isRefused, app.Shows(Refused));
        app.Screenshot($"purchase-{kind.Replace(' ', '-')}-{(isRefused ? "refused" : "made")}", 0.1);
        app.RunFor(2);
        HearTheRewards(app, purchase.Pupil);
        Assert.Equal((end, !isRefused), (QzPrefs.GetCoin(), purchase.IsMade(!isRefused)));
    }

    [Fact]
    public void A_refusal_is_told_only_to_the_pupil_who_bought()
    {
        var purchase = Purchases["reward"];
        using var app = Start(purchase.Pupil);
        var hold = app.Classroom.Hold(purchase.Function);
        app.Host.HoldsForOutside = false;
        purchase.Make(app);
        app.Until(() => app.Classroom.Calls(purchase.Function).Count > 0);

        // Too few coins: the class will turn the purchase down, after another pupil has signed in on this device.
        app.Classroom.WritePupil(purchase.Pupil, "info/coin", 10);
        app.Press(Key.Escape);
        app.Tap("open-menu");
        app.Tap("menu/sign-out");
        app.Tap("sign-out-question/yes");
        app.SignIn("s03");
        app.EnterWorld(tutorial: false);
        hold.Dispose();
        app.Host.HoldsForOutside = true;
        app.Until(() => !QzFirebaseTask.Collection.Any());
        for (var frame = 0; frame < 120; frame++)
        {
            app.Step();
            Assert.False(app.Shows(Refused), "Another pupil is told of the refusal.");
        }

        // The pupil who bought hears it from the class's data at the next sign-in.
        app.Tap("open-menu");
        app.Tap("menu/sign-out");
        app.Tap("sign-out-question/yes");
        app.SignIn(purchase.Pupil);
        app.EnterWorld(tutorial: false);
        app.Until(() => QzPrefs.GetRewardsTimestamp() == (string?)app.Classroom.ReadPupil(purchase.Pupil, "rewards"));
        Assert.Equal((10, false), (QzPrefs.GetCoin(), StockOf(Book).Any()));
    }

    private static TestApp Start(string pupil)
    {
        if (pupil == "s02")
            return TestApp.SignedIn(pupil, app => app.Classroom.WritePupil(pupil, "info/coin", Coins));

        var app = new TestApp(app => app.Classroom.WritePupil(pupil, "info/coin", Coins));
        app.AcceptPrivacy();
        app.SignIn(pupil);
        return app;
    }

    /// <summary>Sets the coins, gives an avatar and renews the rewards: each would overwrite what the pupil has just bought.</summary>
    private static void Teach(TestApp app, string pupil, int coins)
    {
        app.Classroom.WritePupil(pupil, "info/coin", coins);
        app.Classroom.WritePupil(pupil, "avatars/owl-1", new JObject { ["isActive"] = true });
        app.Classroom.Touch($"{TestClassroom.ClassPath}/students/{pupil}/rewards");
    }

    private static void HearTheRewards(TestApp app, string pupil) => app.Until(() =>
        QzPrefs.GetRewardsTimestamp() == (string?)app.Classroom.ReadPupil(pupil, "rewards") && AvatarWardrobe.Owns("owl-1"));

    private static IEnumerable<JObject> StockOf(string name) => QzPrefs.GetRewards().Records("stock").Where(reward => reward.Text("name") == name);

    private static Node Row(TestApp app, string kind, string name) => app.FindAll(kind).First(row => app.Texts(row).Contains(name));

    /// <param name="Shows">Whether the pupil sees the purchase as made; null when only the coins show it.</param>
    private sealed record Purchase(string Pupil, string Function, int Price, Action<TestApp> Make, Func<bool?> Shows)
    {
        public bool IsMade(bool expected) => Shows() ?? expected;
    }
}
