using Lumora.Classroom.Content;
using Lumora.Services;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;
using QzGamekit.Quiz;

namespace Lumora.Tests.Endurance;

/// <summary>A patient pupil, who expects nothing of a screen but a way on.</summary>
internal static class Journeys
{
    public const string Pupil = "s02";
    private const int MostSteps = 400;

    /// <summary>What to tap on the way to the world, the most pressing first.</summary>
    private static readonly string[] WaysOn =
    [
        "privacy-accept", "new-build/later", "sync-go-on", "launcher-sign-out-question/yes", "retry", "tutorial-skip", "ready/play",
        "choose-avatar",
    ];

    /// <summary>What to tap inside a panel, in turn, to see the rest of what it holds.</summary>
    private static readonly string[] WaysDeeper =
    [
        "tab1", "open-pictures", "rank-by-stage", "pick-map", "option1", "show-ranking", "sort-name", "sort-stage", "Follow",
        "open-chat-settings",
    ];

    /// <summary>Goes from wherever the launcher stands into the world, trying again after every refusal.</summary>
    public static void FindTheWorld(this TestApp app, string? pin = null, string pupil = Pupil)
    {
        var pinsTried = 0;
        for (var step = 0; !app.IsInWorld; step++)
        {
            app.Until(() => true);
            if (step == MostSteps)
                throw new TimeoutException($"No way leads into the world from: {string.Join(" | ", app.Texts())}");
            if (WaysOn.Select(app.Reachable).FirstOrDefault(button => button is not null) is { } way)
                app.Tap(TestStage.Middle(way));
            else if (app.Reachable("sign-in-submit") is not null)
                app.SignIn(pupil);
            else if (app.Reachable("pin-submit") is not null && ++pinsTried % 3 == 0)
                app.Tap("pin-sign-out");
            else if (app.Reachable("pin-submit") is not null)
                app.EnterPin(pin);
            app.RunFor(0.5);
        }

        app.BackToTheMap();
    }

    /// <summary>Opens every panel of the world, looks at what lies behind it, and comes back.</summary>
    public static void Tour(this TestApp app)
    {
        var doors = app.Find("world/hud").FindAll<Button>(activeOnly: true).Select(button => button.Node.Name);
        foreach (var door in doors.Where(name => name.StartsWith("open-", StringComparison.Ordinal)).ToList())
        {
            app.BackToTheMap();
            app.Tap($"world/hud/{door}");
            app.Look();
            foreach (var button in WaysDeeper.Select(app.Reachable).OfType<Node>())
            {
                app.Tap(TestStage.Middle(button));
                app.Look();
            }
        }

        app.BackToTheMap();
    }

    public static void WriteToTeacher(this TestApp app)
    {
        app.Tap("open-chat");
        app.Look();
        app.Type("ค่ะ");
        app.Press(Key.Enter);
        app.Look();
        app.BackToTheMap();
    }

    /// <summary>Asks for a new PIN, and leaves the menu whatever comes of it.</summary>
    public static void ChangePin(this TestApp app, string from, string to)
    {
        // A banner that has just come in lies over the top bar for a while, as it would for a pupil.
        app.Until(() => app.Reachable("open-menu") is not null);
        app.Tap("open-menu");
        app.Tap("open-pin-change");
        app.Look();
        app.Type(from + to + to);
        app.Press(Key.Enter);
        app.Look();
        app.BackToTheMap();
    }

    public static void BackToTheMap(this TestApp app)
    {
        for (var step = 0; app.Reachable("world/hud/open-lessons") is null || app.IsShown("notification"); step++)
        {
            app.Until(() => true);
            if (step == MostSteps)
                throw new TimeoutException($"No way leads back to the map from: {string.Join(" | ", app.Texts())}");
            if (app.Reachable("dialog-leave/yes") is { } leave)
                app.Tap(leave);
            else if (!app.IsShown("notification"))
                app.Press(Key.Escape);
            app.RunFor(0.3);
        }
    }

    /// <summary>The open levels that are played as a normal quiz.</summary>
    public static List<LevelState> QuizLevels(this TestApp app) =>
    [
        .. app.Get<QzWorld>().Node.FindAll<LevelButton>(activeOnly: true).Select(button => button.Level).OfType<LevelState>()
            .Where(level => level.IsOpen && !QuizRecord.IsDuel(level.Quiz)),
    ];

    /// <summary>Starts an open level, however often news from the classroom rebuilds the map under the pointer.</summary>
    public static void Enter(this TestApp app, int level)
    {
        var world = app.Get<QzWorld>();
        app.Until(() =>
        {
            if (app.Reachable($"world/level-{level}") is { } button)
            {
                app.Tap(TestStage.Middle(button));
            }
            else if (!app.IsShown("play-level"))
            {
                world.SetTouched();
                world.Scroll!.Reveal(app.Find($"world/level-{level}"), margin: 200);
            }

            return app.IsShown("play-level");
        });
        app.Look();
        app.Tap("play-level");
    }

    /// <summary>
    /// The coins that the device may show once it has heard the classroom: the classroom's, less what the pupil's purchases
    /// that wait on disk will take and with what the results will pay, in their order, for the calls that it has no receipt
    /// of.
    /// </summary>
    /// <param name="unheardOnly">
    /// Only the calls that the classroom has not heard: not arrived yet, or turned away before it acted.
    /// </param>
    public static int ShownCoins(this TestClassroom classroom, string pupil, bool unheardOnly = false)
    {
        var evolutions = DemoContent.Shared.AvatarGroups().Records("avatars").SelectMany(group => group.Records("evolution")).ToList();
        var entries = DemoContent.Shared.AvatarEntries().OfType<JObject>().ToList();
        var coins = (int?)classroom.ReadPupil(pupil, "info/coin") ?? 0;
        var receipts = classroom.ReadPupil(pupil, "receipts")?.Children<JProperty>().Select(receipt => (string?)receipt.Value).ToHashSet() ?? [];
        foreach (var task in QzFirebaseTask.Collection)
        {
            var payload = JsonText.ParseObject(task.json);
            var isHeard = classroom.Heard(task.name).Any(call => (string?)call["nonce"] == task.id);
            if (payload.Text("student") != pupil || receipts.Contains($"{task.name}:{task.id}") || (unheardOnly && isHeard))
                continue;

            var price = task.name switch
            {
                QzFirebaseTasks.AddStatistic => -payload.Int("coins"),
                QzFirebaseTasks.BuyHint => payload.Int("price"),
                QzFirebaseTasks.BuyReward => (int?)classroom.Read($"{TestClassroom.ClassPath}/rewards/{payload.Text("reward")}/price"),
                QzFirebaseTasks.BuyAvatarV2 => evolutions.WithId(payload.Text("avatarId")).Int("price"),
                QzFirebaseTasks.BuyAvatar => entries.Find(entry => (string?)entry["sys"]?["id"] == payload.Text("avatar"))?["fields"].Int("price"),
                _ => null,
            };
            coins = Math.Max(0, coins - (price ?? 0));
        }

        return coins;
    }

    /// <summary>What waits in the queue, and what the classroom has made of it, for a fault's report.</summary>
    public static string Queue(this TestClassroom classroom, string pupil)
    {
        var receipts = classroom.ReadPupil(pupil, "receipts")?.Children<JProperty>().Select(receipt => (string?)receipt.Value).ToHashSet() ?? [];
        var tasks = QzFirebaseTask.Collection.Select(task =>
        {
            var (arrived, heard) = (classroom.Calls(task.name).Count(call => (string?)call["nonce"] == task.id),
                classroom.Heard(task.name).Count(call => (string?)call["nonce"] == task.id));
            return $"{task.name} {task.id} of {JsonText.ParseObject(task.json).Text("student")}: arrived {arrived}, heard {heard}"
                + $"{(QzFirebaseTaskDispatcher.IsUntaken(task) ? ", untaken" : "")}{(receipts.Contains($"{task.name}:{task.id}") ? ", taken" : "")}";
        });
        return $"the class holds {(int?)classroom.ReadPupil(pupil, "info/coin") ?? 0}; queued: [{string.Join("; ", tasks)}]";
    }

    public static void UntilAllIsSent(this TestApp app) => app.Until(() => QzFirebaseTask.Collection.Count == 0);

    public static Node? Reachable(this TestApp app, string name) => app.FindAll(name).LastOrDefault(app.CanReach);

    /// <summary>Lets the screen settle, and draws it.</summary>
    public static void Look(this TestApp app)
    {
        app.RunFor(0.3);
        app.Host.Draw();
    }
}
