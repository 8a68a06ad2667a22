/*
 * Damages the files of a used data folder while the game is down, then checks that it starts again
 * and recovers its contents from the classroom. LivedIn builds such a folder and goes offline, a
 * Harm spoils the files chosen by KindOf during Restart, and UseEverything makes the game read and
 * fetch again. Holdings and Chat describe the contents before and after. A second test follows one
 * damaged map file while offline and then back online.
 */
using System.Text.RegularExpressions;
using Lumora.Services.Database;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;
using QzGamekit.Quiz;
using Xunit.Abstractions;

namespace Lumora.Tests.Endurance;

public sealed class DamagedFileTests(ITestOutputHelper output)
{
    /// <summary>
    /// What KindOf makes of a name that consists of 32 hexadecimal digits.
    /// </summary>
    private const string Picture = "*";
    private const string Preferences = "preferences.json";

    /// <summary>
    /// The tests pick entries by index, so the order counts: 0 cuts short, 2 deletes, 3 writes
    /// letters. The cut keeps 0 to length - 1 bytes, so at least one is lost from a file that is
    /// not empty.
    /// </summary>
    private static readonly Action<string, Random>[] Harms =
    [
        (file, random) => File.WriteAllBytes(file, File.ReadAllBytes(file)[..random.Next((int)new FileInfo(file).Length)]),
        (file, random) => Garble(file, random, bytes => random.NextBytes(bytes)),
        (file, _) => File.Delete(file),

        // Still Base64, so an encrypted file decrypts, with nonsense in its middle.
        (file, random) => Garble(file, random, bytes => random.GetItems("ABCDEFGHabcdefgh"u8, bytes)),
        (file, _) => File.WriteAllBytes(file, []),
    ];

    /// <summary>The short run damages all kinds at once; the long one also each kind in turn.</summary>
    [Fact]
    public void The_game_starts_and_gets_back_what_the_classroom_holds()
    {
        List<string> kinds;
        // A first game is run just to learn which kinds of file exist.
        using (var app = LivedIn())
            kinds = [.. FilesOf(app).Select(KindOf).Distinct().Order(StringComparer.Ordinal)];
        output.WriteLine($"{kinds.Count} kinds of file: {string.Join(' ', kinds)}");

        // Lost preferences make the game fetch everything anyway, which would hide the rest.
        List<(Predicate<string> IsHit, int Harm)> cases =
            [(kind => kind != Preferences, 3), (kind => kind != Preferences, 2), (_ => true, 0)];
        // Adds each harm for each kind: with 20 kinds, 100 cases on top of the 3 above.
        if (Endurance.IsLong)
            kinds.ForEach(kind => cases.AddRange(Harms.Select((_, harm) => ((Predicate<string>)kind.Equals, harm))));

        Endurance.Run(output, "damaged data folders", cases.Count, seed =>
        {
            // Seeds count from 1, so each picks its own case, and also fixes the random bytes, so
            // a failing seed can be run again.
            var (random, (isHit, harm)) = (new Random(seed), cases[seed - 1]);
            using var app = LivedIn();
            // Noted before the restart, while the files are still whole.
            var (before, chat) = (Holdings(), Chat());
            app.Restart(meanwhile: () => FilesOf(app).FindAll(file => isHit(KindOf(file))).ForEach(file => Harms[harm](file, random)));

            app.Host.IsNetworkReachable = true;
            UseEverything(app);

            // A spoilt picture comes to light when it is shown, and is fetched again after that.
            if (isHit(Picture))
            {
                app.Restart();
                UseEverything(app);
            }

            app.Host.RunUntil(() => Holdings().SequenceEqual(before));
            Assert.Equal(before, Holdings());
            // Earlier messages must all be there again, but new ones may have come in meanwhile,
            // so equality would be too strict.
            Assert.Superset(chat, Chat());
            app.UntilAllIsSent();
        });
    }

    [Fact]
    public void Offline_a_lost_map_says_so_and_comes_back_with_the_network()
    {
        using var app = LivedIn();
        app.Classroom.Stop();
        var sections = Path.ChangeExtension(QzJson.GetPath(QzPrefs.CONTENTFUL_MAP_SECTIONS + "M-0002"), ".aes");
        // A draft as an interrupted write would leave it; the start has to clear it away.
        var leftOver = app.Folder.Combine("half-a-map" + AtomicFile.DraftExtension);
        File.WriteAllText(leftOver, "AAAA");
        // With letters valid in Base64 the file still decrypts, so the damage must be noticed in
        // the contents.
        app.Restart(meanwhile: () => Harms[3](sections, new Random(1)));

        app.FindTheWorld();
        Assert.True(app.IsShown("no-map"));
        // The loss must be reported too, not just shown to the pupil.
        Assert.True(app.HasReported("QzPrefs::ForgetDamagedFiles"));
        Assert.False(File.Exists(leftOver));

        app.Classroom.Start();
        app.Host.IsNetworkReachable = true;
        app.Until(() => app.QuizLevels().Count > 0);
    }

    /// <summary>A game that has written every kind of file, with a call still in its queue.</summary>
    private static TestApp LivedIn()
    {
        var app = TestApp.SignedIn(Journeys.Pupil, width: 360, height: 640);
        app.AllowReports("");
        UseEverything(app);
        app.UntilAllIsSent();
        // The order matters: the earlier calls are sent first, then the network goes, so the
        // choice of a sheet below stays in the queue.
        app.Host.IsNetworkReachable = false;
        app.Get<QzWorld>().SelectSheet();
        QzRegistry.WritePreferencesToFile();
        return app;
    }

    private static void UseEverything(TestApp app)
    {
        app.FindTheWorld();
        app.Until(() => app.Get<QzRealtimeObserver>().m_Init && QzPrefs.HasClassStudentCursors);
        app.Tour();
        app.Enter(app.QuizLevels()[0].LevelNum);
        // Either outcome will do, since a level whose files are damaged may be unable to start.
        app.Until(() => app.IsShown("cannot-start") || app.Get<QzQuiz>().AwaitsAnswer);
        app.BackToTheMap();
    }

    /// <summary>What the device holds of the classroom's, one line for each thing.</summary>
    private static List<string> Holdings()
    {
        var rewards = QzPrefs.GetRewards();
        JToken?[] values =
        [
            QzPrefs.GetCoin(), QzPrefs.GetAvatarID(), QzPrefs.GetAvatarUnlocks(), QzPrefs.GetAvatars(), QzPrefs.GetAvatarsV2(),
            QzPrefs.GetMaps(), QzPrefs.GetActiveMaps(), QzPrefs.GetNames(), QzPrefs.GetLeaderboard(), QzPrefs.GetLeaderboards(),
            QzPrefs.GetMissions(), rewards, QzPrefs.GetClassStudentCursors()?.Count,
            rewards.Records("shop").Count(reward => Art.Decode(QzBytes.Read(reward.Text("image"))) is not null),
            .. QzPrefs.GetMapIDList().SelectMany(map => (JToken?[])[QzPrefs.GetMapSheets(map), QzPrefs.PeekMapOutline(map)]),
        ];
        // The index in front keeps equal values apart and tells which entry differs when a
        // comparison fails. Shop pictures enter as the number that can be decoded, so a spoilt one
        // changes its line.
        return [.. values.Select((value, index) => $"{index}: {DataTree.Normalize(value)}")];
    }

    private static HashSet<string> Chat() => [.. (QzPrefs.GetChatMesssages() ?? []).Select(message => message.Text("id"))];

    /// <summary>
    /// Sorted, so that the files draw from the seeded random numbers in the same order each time.
    /// </summary>
    private static List<string> FilesOf(TestApp app) =>
        [.. Directory.GetFiles(app.Folder.Path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Takes the version out and replaces runs of four or more digits, so names differing just in a
    /// number are one kind: map-12345.json becomes map-*.json.
    /// </summary>
    private static string KindOf(string file) => Regex.Replace(
        Path.GetFileName(file).Replace(QzPrefs.VERSION, "", StringComparison.Ordinal), @"^[0-9A-F]{32}$|\d{4,}", "*");

    private static void Garble(string file, Random random, Action<Span<byte>> fill)
    {
        var bytes = File.ReadAllBytes(file);
        var length = Math.Min(16, bytes.Length);
        // The start lies in the first half of the possible places: with 100 bytes, 16 are
        // overwritten from somewhere between 0 and 42. An empty file gives length 0 and start 0
        // and stays empty.
        fill(bytes.AsSpan(random.Next((bytes.Length - length) / 2 + 1), length));
        File.WriteAllBytes(file, bytes);
    }
}
