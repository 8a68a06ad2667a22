using Lumora.Tests.Quiz;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Sync;

/// <summary>Every call that the pupil's screens queue, made as the pupil makes it, with what it costs and how it shows.</summary>
internal static class PupilCalls
{
    public const string Book = "หนังสือนิทาน";
    public const string Pencil = "ดินสอสายรุ้ง";

    public static readonly IReadOnlyDictionary<string, PupilCall> All = new Dictionary<string, PupilCall>
    {
        ["reward"] = new("s02", QzFirebaseTasks.BuyReward, -80, app =>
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
        ["hint"] = new("s02", QzFirebaseTasks.BuyHint, -1, app =>
        {
            app.StartSheet(Sheets.Plain(order: 9, count: 2));
            app.Tap("hint");
        }, null),
        ["evolution"] = new("s02", QzFirebaseTasks.BuyAvatarV2, -25, app =>
        {
            app.Tap("open-avatars");
            app.Tap("group-dragon");
            app.Tap("buy-avatar");
        }, () => AvatarWardrobe.Owns("dragon-1")),
        ["first avatar"] = new("s01", QzFirebaseTasks.BuyAvatar, -5, app =>
        {
            var selector = app.Get<QzAvatarSelector>();
            app.Until(() => app.FindAll("choose-avatar").Any(app.CanReach));
            selector.m_Picker.RaiseTo(selector.Node.FindAll<QzAvatarUnlocker>().Index().Single(item => item.Item.ID == "penguin-1").Index);
            app.Tap(app.FindAll("choose-avatar").Last(app.CanReach));
        }, () => AvatarWardrobe.Owns("penguin-1")),
        ["wear"] = new("s02", QzFirebaseTasks.SelectAvatar, 0, app =>
        {
            app.Tap("open-avatars");
            app.Tap("group-cat");
            app.Tap("use-avatar");
        }, () => QzPrefs.GetAvatarID() == "cat-1"),
        ["result"] = new("s02", QzFirebaseTasks.AddStatistic, 3, app =>
        {
            app.StartSheet(Sheets.Plain(order: 9, count: 2));
            app.AnswerAndGoOn(true, true);
        }, null),
        ["map"] = new("s02", QzFirebaseTasks.SelectMap, 0, app => app.ChooseMap("M-0003"), () => QzPrefs.GetCursorMap() == "M-0003"),
        ["sheet"] = new("s02", QzFirebaseTasks.SelectSheet, 0, app =>
        {
            app.TapLevel(4);
            app.Tap("play-level");
        }, () => QzPrefs.GetCursorMapSheet(Sheets.Map) == Sheets.Id(4)),
    };

    /// <summary>A pupil with the coins, as far as the world for s02 and as far as the avatar picker for the new s01.</summary>
    public static TestApp Start(string pupil, int coins)
    {
        if (pupil == "s02")
            return TestApp.SignedIn(pupil, app => app.Classroom.WritePupil(pupil, "info/coin", coins));

        var app = new TestApp(app => app.Classroom.WritePupil(pupil, "info/coin", coins));
        app.AcceptPrivacy();
        app.SignIn(pupil);
        return app;
    }

    /// <summary>Goes back to the world from wherever the call left the pupil, and signs out or resets through the menu.</summary>
    public static void Leave(TestApp app, bool reset = false)
    {
        string[] ways = ["dialog-leave/yes", "result/to-map", "hud/leave"];
        for (var step = 0; !app.FindAll("open-menu").Any(app.CanReach); step++)
        {
            Assert.True(step < 20, "The world did not come back.");
            if (ways.SelectMany(app.FindAll).FirstOrDefault(app.CanReach) is { } way)
                app.Tap(way);
            else
                app.Press(Key.Escape);
            app.RunFor(0.5);
        }

        if (reset)
            app.Reset();
        else
            app.SignOut();
    }

    public static IEnumerable<JObject> StockOf(string name) => QzPrefs.GetRewards().Records("stock").Where(reward => reward.Text("name") == name);

    private static Node Row(TestApp app, string kind, string name) => app.FindAll(kind).First(row => app.Texts(row).Contains(name));
}

/// <param name="Coins">What the call changes of the coins.</param>
/// <param name="Shows">Whether the pupil sees the call as made; null when only the coins show it.</param>
internal sealed record PupilCall(string Pupil, string Function, int Coins, Action<TestApp> Make, Func<bool>? Shows)
{
    public int Price => -Coins;

    /// <param name="expected">What the coins alone would tell, for a call that shows nowhere else.</param>
    public bool IsMade(bool expected) => Shows?.Invoke() ?? expected;
}
