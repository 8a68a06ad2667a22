using Lumora.Tests.Quiz;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Sync;

public sealed class PendingPurchaseTests
{
    private const int Coins = 100;
    private const string Refused = "ตอนนี้ยังซื้อชิ้นนี้ไม่ได้นะ";

    [Theory]
    [InlineData("reward", 500)]
    [InlineData("reward", 79)]
    [InlineData("use", 500)]
    [InlineData("hint", 500)]
    [InlineData("hint", 0)]
    [InlineData("evolution", 500)]
    [InlineData("evolution", 24)]
    [InlineData("first avatar", 500)]
    public void The_teacher_changes_the_coins_while_a_purchase_waits_and_it_counts_once(string kind, int teacherCoins)
    {
        var purchase = PupilCalls.All[kind];
        var isRefused = teacherCoins < purchase.Price;
        using var app = PupilCalls.Start(purchase.Pupil, Coins);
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
        var purchase = PupilCalls.All["reward"];
        using var app = PupilCalls.Start(purchase.Pupil, Coins);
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
        Assert.Equal((10, false), (QzPrefs.GetCoin(), PupilCalls.StockOf(PupilCalls.Book).Any()));
    }

    /// <summary>
    /// After the answer, the coins and the purchase's other part are read again by two listeners. Whichever read comes
    /// first, the pupil sees the purchase made or refused whole, never half of each.
    /// </summary>
    [Theory]
    [InlineData("evolution", true, true)]
    [InlineData("evolution", true, false)]
    [InlineData("evolution", false, true)]
    [InlineData("evolution", false, false)]
    [InlineData("reward", true, true)]
    [InlineData("reward", true, false)]
    [InlineData("reward", false, true)]
    [InlineData("reward", false, false)]
    [InlineData("first avatar", false, true)]
    [InlineData("first avatar", false, false)]
    public void A_refusal_lands_in_one_frame_whichever_read_comes_last(string kind, bool coinsLast, bool isPushFirst)
    {
        // Fewer than the cheapest costs.
        const int TeacherCoins = 2;
        var purchase = PupilCalls.All[kind];
        var shown = Coins - purchase.Price;
        using var app = PupilCalls.Start(purchase.Pupil, Coins);
        app.Classroom.IsPushFirst = isPushFirst;
        var hold = app.Classroom.Hold(purchase.Function);
        app.Host.HoldsForOutside = false;
        purchase.Make(app);
        app.Until(() => app.Classroom.Calls(purchase.Function).Count > 0);
        app.Classroom.WritePupil(purchase.Pupil, "info/coin", TeacherCoins);

        // The read that comes last is held back until the other has been heard after the answer.
        var other = purchase.Function == QzFirebaseTasks.BuyReward ? QzFirebaseTasks.GetRewards : $"students/{purchase.Pupil}/avatars.json";
        var last = app.Classroom.Hold(coinsLast ? $"students/{purchase.Pupil}/info.json" : other);
        var events = app.Get<QzRealtimeObserver>().studentEvents;
        var (heard, heardAtAnswer) = (0, -1);
        (coinsLast ? (other == QzFirebaseTasks.GetRewards ? events.onRewardChanged : events.onAvatarUnlocksChanged) : events.onCoinChanged)
            .Listen(() => heard++);
        QzFirebaseTaskDispatcher.onAnswered.Listen(_ => heardAtAnswer = heard);
        var isTurnedDown = false;
        using var watch = app.EveryFrame(() =>
        {
            var (coins, isMade) = (QzPrefs.GetCoin(), purchase.IsMade(true));
            isTurnedDown |= (coins, isMade) == (TeacherCoins, false);
            Assert.True((coins, isMade) == (TeacherCoins, false) || ((coins, isMade) == (shown, true) && !isTurnedDown), $"{coins} coins, made: {isMade}");
        });

        hold.Dispose();
        app.Until(() => heardAtAnswer >= 0 && heard > heardAtAnswer);
        Assert.Equal((shown, true), (QzPrefs.GetCoin(), purchase.IsMade(true)));

        last.Dispose();
        app.Host.HoldsForOutside = true;
        app.Until(() => isTurnedDown);
        app.HearTheClass(purchase.Pupil);
        Assert.Equal((TeacherCoins, false), (QzPrefs.GetCoin(), purchase.IsMade(true)));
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
}
