using Lumora.Classroom.Content;
using Lumora.Tests.Sync;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;
using Xunit.Abstractions;

namespace Lumora.Tests.Endurance;

public sealed class KillTests(ITestOutputHelper output)
{
    private const int Purse = 5000;
    private const string Map = "M-0002";

    [Fact]
    public void What_was_shown_before_a_kill_reaches_the_classroom_and_counts_once()
    {
        var lives = Endurance.Size(2, 10);
        var (shown, cutShort, repeats, gifts, pushesFirst, answersFirst, resets) = (0, 0, 0, 0, 0, 0, 0);
        Endurance.Run(output, $"devices, each killed {lives} times,", Endurance.Size(2, 20), seed =>
        {
            var random = new Random(seed);
            using var classroom = new TestClassroom();
            using var folder = new TempFolder();
            Prepare(classroom);
            var deeds = new List<(string Deed, bool WasShown)>();
            var (given, resetAfter) = (0, random.Next(1, lives));
            for (var life = 1; life <= lives; life++)
            {
                deeds.AddRange(Life.Run(classroom, folder.Path, tries: (seed + life) % 5, random));
                if (life == resetAfter)
                {
                    deeds.AddRange(ResetWhileACallWaits(classroom, folder.Path, random));
                    resets++;
                }

                // Other times the next life inherits what is unsent.
                if (life == lives || random.Next(2) == 0)
                {
                    // In turn, so that even a short run meets both orders.
                    classroom.IsPushFirst = (pushesFirst + answersFirst) % 2 == 0;
                    pushesFirst += classroom.IsPushFirst ? 1 : 0;
                    answersFirst += classroom.IsPushFirst ? 0 : 1;
                    StartAndCompare(classroom, folder.Path, deeds, given += Give(classroom, random));
                }
            }

            gifts += given;

            shown += deeds.Count(deed => deed.WasShown);
            cutShort += deeds.Count(deed => !deed.WasShown);
            repeats += Calls(classroom).Count() - Calls(classroom).DistinctBy(call => call.Nonce).Count();
        });
        output.WriteLine($"{shown} results and purchases were shown, {cutShort} were cut short, {repeats} calls came twice, "
            + $"and the teacher gave {gifts} coins; the class pushed before it answered in {pushesFirst} starts, after in {answersFirst}; "
            + $"the pupil reset through the menu while a call waited {resets} times");
        Assert.NotEqual(0, shown);
    }

    /// <summary>A rich pupil with open sheets and no stars, so that every result and purchase leaves a mark.</summary>
    private static void Prepare(TestClassroom classroom)
    {
        var open = Enumerable.Range(1, 21).Select(order => new JProperty($"Q-0002-{order:D6}", new JObject { ["isActive"] = true }));
        classroom.WritePupil(Journeys.Pupil, $"sheets/{Map}", new JObject(open));
        classroom.WritePupil(Journeys.Pupil, "info/coin", Purse);
        classroom.WritePupil(Journeys.Pupil, "stock", null);
        classroom.Write($"{TestClassroom.ClassPath}/missions", null);
    }

    /// <summary>
    /// Between kills the pupil buys a reward or finishes a sheet and, while that call is on its way, resets the game through
    /// the menu and signs in again: what was spent or earned stays so until the answer, over whatever the kills left on disk.
    /// </summary>
    /// <returns>The deeds, as the player says them.</returns>
    private static List<(string Deed, bool WasShown)> ResetWhileACallWaits(TestClassroom classroom, string folder, Random random)
    {
        using var app = new TestApp(TestKit.SettingsFor(classroom, folder), seed: 1);
        var said = new StringWriter();
        var player = new Player(app, random, said);
        var (buys, pupil) = (random.Next(2) == 0, Journeys.Pupil);
        var function = buys ? QzFirebaseTasks.BuyReward : QzFirebaseTasks.AddStatistic;
        var heard = classroom.Calls(function).Count;
        using (classroom.Hold(function))
        {
            app.Host.HoldsForOutside = false;
            app.FindTheWorld();
            app.Until(() => app.QuizLevels().Count > 0);
            if (buys)
                player.BuyReward();
            else
                player.FinishSheet();
            app.BackToTheMap();
            app.Until(() => classroom.Calls(function).Count > heard);

            var spent = QzPrefs.GetCoin();
            using var watch = app.EveryFrame(() =>
            {
                var (coins, theirs) = (QzPrefs.GetCoin(), classroom.ShownCoins(pupil));
                Assert.True(!QzPrefs.HasUser || coins == spent || coins == theirs,
                    $"{coins} coins are shown after a reset and a sign-in again while {function} waits, not {spent} nor {theirs}.");
            });
            app.Reset();
            app.FindTheWorld();
            var mark = HeardMark.Write(classroom, pupil);
            app.Until(() => HeardMark.IsHeard(mark));
        }

        app.Host.HoldsForOutside = true;
        app.UntilAllIsSent();
        return Life.Deeds(said.ToString().Split(Environment.NewLine));
    }

    /// <summary>The teacher pays out while the purchases of the last life wait on disk.</summary>
    private static int Give(TestClassroom classroom, Random random)
    {
        var coins = random.Next(1, 50);
        classroom.GiveCoins(Journeys.Pupil, coins);
        return coins;
    }

    /// <param name="given">What the teacher has given so far.</param>
    private static void StartAndCompare(TestClassroom classroom, string folder, List<(string Deed, bool WasShown)> deeds, int given)
    {
        using var app = new TestApp(TestKit.SettingsFor(classroom, folder), seed: 1);

        // Turned away for now, the purchases wait while the device hears the teacher's coins and rewards: what it showed of
        // them stays, and once they are answered it shows the class's word, never counting one twice or giving it back.
        classroom.Fail("/studentBuy");
        app.FindTheWorld();
        classroom.Touch($"{TestClassroom.ClassPath}/students/{Journeys.Pupil}/rewards");
        var (last, frames) = (QzPrefs.GetCoin(), 0);
        app.Until(() => CoinsAreSound() && ++frames == 60);
        classroom.Mend();
        app.Until(() => CoinsAreSound() && !QzFirebaseTask.Collection.Any());
        Assert.NotEmpty(app.QuizLevels());

        var calls = Calls(classroom).DistinctBy(call => call.Nonce).OrderBy(call => call.Nonce).ToList();
        Assert.True(Explains([.. deeds], [.. calls.Select(call => call.Deed)]),
            $"The pupil did {string.Join(", ", deeds)}\nbut the classroom heard {string.Join(", ", calls.Select(call => call.Deed))}");

        var stars = calls.Where(call => call.Stars > 0).GroupBy(call => call.Deed).Sum(plays => plays.Max(play => play.Stars));
        var rewards = calls.Count(call => call.Deed.StartsWith("reward", StringComparison.Ordinal));
        var coins = Purse + given + stars - calls.Sum(call => call.Price);
        Assert.Equal(coins, (int)classroom.ReadPupil(Journeys.Pupil, "info/coin")!);
        Assert.Equal(rewards, classroom.ReadPupil(Journeys.Pupil, "stock")?.Count() ?? 0);

        // Nor does the device show anything that the classroom never heard of.
        app.Until(() => QzPrefs.GetCoin() == coins);
        app.Until(() => app.Get<QzWorld>().Node.FindAll<LevelButton>(activeOnly: true).Sum(button => button.Level?.Grade) == stars);
        app.Until(() => QzPrefs.GetRewards().Records("stock").ToList() is var stock
            && stock.Count == rewards && stock.WithId(RewardStockRecord.PENDING) is null);
        app.Until(() => JToken.DeepEquals(QzPrefs.GetAvatarUnlocks(), classroom.ReadPupil(Journeys.Pupil, "avatars")));

        // Only what was shown before, what the class holds now, or that with the untaken calls on top: a purchase whose
        // sending it turned away, and never one that it took before a kill.
        bool CoinsAreSound()
        {
            var (coins, theirs, onTop) = (QzPrefs.GetCoin(), (int)classroom.ReadPupil(Journeys.Pupil, "info/coin")!,
                classroom.ShownCoins(Journeys.Pupil));
            Assert.True(coins == theirs || coins == last || coins == onTop,
                $"{coins} coins are shown, after {last}; the class holds {theirs}, and {onTop} with what waits on top: "
                + string.Join(", ", QzFirebaseTask.Collection.Select(task => $"{task.name} {task.json.ReplaceLineEndings("")}")));
            last = coins;
            return true;
        }
    }

    /// <summary>Whether the calls are the deeds, in order. A deed that was cut short may be among them or not.</summary>
    private static bool Explains(ReadOnlySpan<(string Deed, bool WasShown)> deeds, ReadOnlySpan<string> calls) =>
        deeds is not [var (deed, wasShown), .. var later] ? calls.IsEmpty
        : (calls is [var call, .. var rest] && call == deed && Explains(later, rest)) || (!wasShown && Explains(later, calls));

    private static IEnumerable<(long Nonce, string Deed, int Price, int Stars)> Calls(TestClassroom classroom)
    {
        var avatars = DemoContent.Shared.AvatarGroups().Records("avatars").SelectMany(group => group.Records("evolution")).ToList();
        return
        [
            .. Of(QzFirebaseTasks.AddStatistic, call => $"sheet {call["sheet"]}", _ => 0),
            .. Of(QzFirebaseTasks.BuyHint, _ => "hint", call => call["price"]),
            .. Of(QzFirebaseTasks.BuyReward, call => $"reward {call["reward"]}",
                call => classroom.Read($"{TestClassroom.ClassPath}/rewards/{call["reward"]}/price")),
            .. Of(QzFirebaseTasks.BuyAvatarV2, call => $"avatar {call["evolutionId"]}",
                call => avatars.WithId(call.Text("evolutionId"))!["price"]),
        ];

        IEnumerable<(long, string, int, int)> Of(string function, Func<JObject, string> deed, Func<JObject, JToken?> price) =>
            classroom.Calls(function).Select(call => ((long)call["nonce"]!, deed(call), (int)price(call)!, (int?)call["score"] ?? 0));
    }
}
