using QzGamekit;
using QzGamekit.Game;
using QzGamekit.Quiz;

namespace Lumora.Tests.Endurance;

/// <summary>
/// The game as a process of its own, with a pupil who plays and shops until it is killed. It says each deed just before the
/// tap that does it, and again when the screen shows it done.
/// </summary>
/// <param name="says">Where it says its deeds; the standard output of its process unless another is given.</param>
internal sealed class Player(TestApp app, Random random, TextWriter? says = null)
{
    public const string Trying = "trying ";
    public const string Shown = "shown";
    public const string Started = "started";

    /// <summary>Takes the seed, then the game's settings; or only the word for the writes that a test watches.</summary>
    public static void Main(string[] args)
    {
        if (args is [Kit.DurableWriteTests.Verb])
        {
            Kit.DurableWriteTests.WriteThemAll();
            return;
        }

        // A test that dies leaves no player behind.
        _ = Task.Run(() => Environment.Exit(Console.In.Read()));
        var seed = int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture);
        using var app = new TestApp(QzSettings.Load(args[1..]), seed);
        Console.WriteLine(Started);
        app.FindTheWorld();
        new Player(app, new Random(seed)).Live();
    }

    private void Live()
    {
        Action[] pastimes = [FinishSheet, FinishSheet, WinDuel, BuyReward, BuyAvatar];
        while (true)
        {
            // Offline, calls pile up for a later run to send.
            app.Host.IsNetworkReachable = random.Next(3) > 0;
            random.Pick(pastimes)();
            app.BackToTheMap();
            app.RunFor(random.Next(3));
        }
    }

    public void FinishSheet()
    {
        var level = random.Pick(app.QuizLevels());
        Load(level.LevelNum, () => app.Get<QzQuiz>().AwaitsAnswer);
        app.RunFor(0.5);
        if (random.Next(2) == 0 && app.Reachable("hint") is { } hint)
        {
            Do("hint", hint, () => app.IsShown("got-it"));
            app.Tap("got-it");
        }

        for (var (left, mistakes) = ((int)app.Get<QzQuiz>().m_View.progress!.Max, random.Next(3)); left > 1; left--)
            app.AnswerAndGoOn(mistakes-- <= 0);
        app.Answer();
        Do($"sheet {QuizRecord.DocID(level.Quiz)}", app.Find("dialog-correct/next"), () => app.IsShown("result"));
    }

    private void WinDuel()
    {
        var level = random.Pick([8, 15]);
        Load(level, () => app.IsShown("start-duel"));
        app.Fight();
        Do($"sheet {QuizRecord.SheetID(2, level)}", app.WinDuel);
    }

    public void BuyReward()
    {
        app.Tap("open-rewards");
        app.Tap("rewards/tab0");
        var offers = QzPrefs.GetRewards().Records("shop").Select(offer => offer.Text("id")).ToList();
        var choice = random.Next(3);
        app.Tap(app.FindAll("offer/buy-reward").ElementAt(choice));
        Do($"reward {offers[choice]}", app.Find("buy-prompt/yes"), () => app.IsShown("toast"));
    }

    private void BuyAvatar()
    {
        app.Tap("open-avatars");
        var group = random.Pick(app.Settings.Product.AvatarGroupIds);
        app.Tap($"group-{group}");
        if (Enumerable.Range(1, 5).Select(level => $"{group}-{level}").FirstOrDefault(id => !AvatarWardrobe.Owns(id)) is not { } avatar)
            return;
        app.Tap($"evolution-{avatar}");
        if (app.IsShown("buy-avatar"))
            Do($"avatar {avatar}", app.Find("buy-avatar"), () => app.IsShown("use-avatar"));
    }

    /// <summary>Online for the pictures: without them questions are skipped, and the sheet would end unannounced.</summary>
    private void Load(int level, Func<bool> isLoaded)
    {
        var wasOnline = app.Host.IsNetworkReachable;
        app.Host.IsNetworkReachable = true;
        app.Enter(level);
        app.Until(isLoaded);
        app.Host.IsNetworkReachable = wasOnline;
    }

    private void Do(string deed, Node button, Func<bool> isShown)
    {
        var point = app.Reach(button);
        app.Press(point);
        Do(deed, () =>
        {
            app.Release(point);
            app.Until(isShown);
        });
    }

    private void Do(string deed, Action doing)
    {
        var said = says ?? Console.Out;
        said.WriteLine(Trying + deed);
        doing();
        said.WriteLine(Shown);
    }
}
