/*
 * Runs the game against a disk that refuses writes and a data folder that cannot be created, then
 * takes the obstacle away and checks that the game recovers. Obstruct blocks writes by putting
 * folders where draft files would go, and hands back their paths so that the test can delete them.
 * The clock is set back to the Unix epoch as well, because the names of new task files can be
 * foretold only while it lags behind the last one. The folder tests put a plain file in the data
 * folder's path instead.
 */
using System.Globalization;
using Lumora.Screens;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Endurance;

public sealed class RefusingDiskTests
{
    [Fact]
    public void A_game_that_can_write_nothing_starts_says_so_and_sells_nothing()
    {
        using var app = TestApp.SignedIn(Journeys.Pupil);
        app.AllowReports("");
        app.Tour();
        // Obstruct reads the queue's ".last" file, which must exist by then.
        app.UntilAllIsSent();
        var obstacles = new List<string>();
        // Hooked to the start, so that the restarted game has the old clock before it names a
        // task. The names then count on from the last one, where Obstruct has blocked them.
        app.Starting += () => app.Host.Clock.Set(DateTimeOffset.UnixEpoch);
        app.Starting += () => LetRefusedActionsPass(app);
        app.Restart(meanwhile: () =>
        {
            obstacles = Obstruct(app);
            // The new amount is set while the game is down, so finding 77 later shows both that it
            // arrived and that the refused purchase cost nothing.
            app.Classroom.WritePupil(Journeys.Pupil, "info/coin", 77);
        });

        app.Until(() => app.Shows(Captions.Shell.CannotSave));
        app.FindTheWorld();
        Assert.NotEmpty(app.QuizLevels());
        app.Tour();
        app.RunFor(30);
        app.Tap("open-rewards");
        app.Tap(app.FindAll("offer/buy-reward").First());
        app.Tap("buy-prompt/yes");
        Assert.True(app.Shows(Captions.Shell.CannotSave));
        app.Screenshot("cannot-save");
        Assert.Equal(77, QzPrefs.GetCoin());

        // Directory.Delete removes empty folders only, so this would also throw if something had
        // been written into an obstacle.
        obstacles.ForEach(Directory.Delete);
        app.BackToTheMap();
        app.Enter(2);
        _ = app.Question;
        app.UntilAllIsSent();
        // With writing possible again and the queue sent, the refused purchase must not turn up
        // late.
        Assert.Empty(app.Classroom.Calls(QzFirebaseTasks.BuyReward));
    }

    [Fact]
    public void A_result_that_the_disk_refuses_is_sent_once_there_is_room()
    {
        using var app = TestApp.SignedIn(Journeys.Pupil);
        app.AllowReports("");
        app.OpenLevel(9);
        _ = app.Question;
        app.UntilAllIsSent();
        // As in the test above, an old clock makes the next task names predictable for Obstruct.
        app.Host.Clock.Set(DateTimeOffset.UnixEpoch);
        var obstacles = Obstruct(app);

        while (!app.IsShown("result"))
            app.AnswerAndGoOn(true);
        Assert.True(app.Shows(Captions.Shell.CannotSave));
        app.RunFor(12);
        // Nothing may be sent while the result cannot be stored.
        Assert.Empty(app.Classroom.Calls(QzFirebaseTasks.AddStatistic));
        obstacles.ForEach(Directory.Delete);

        app.Tap("result/to-map");
        app.Until(() => app.QuizLevels().Exists(level => level is { LevelNum: 9, Grade: 3 }));
        // A single call shows that the result was neither lost nor sent twice.
        Assert.Single(app.Classroom.Calls(QzFirebaseTasks.AddStatistic));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_used_is_named_in_the_log_explained_without_blaming_the_disk_and_tried_again()
    {
        using var classroom = new TestClassroom();
        // Both paths run through a plain file, so no folder can be created at either.
        foreach (var inside in new[] { "", "data" })
        {
            using var folder = new TempFolder();
            File.WriteAllText(folder.Combine("file"), "");
            var dataFolder = folder.Combine("file", inside);
            using var app = new TestApp(TestKit.SettingsFor(classroom, dataFolder), seed: 1);
            app.AllowReports("");

            app.AcceptPrivacy();
            app.Until(() => app.IsShown("system-disorder") && app.Shows(Captions.Shell.CannotUseFolder));
            Assert.False(app.Shows(Captions.Shell.CannotSave));
            var report = Assert.Single(app.Reports, report => report.message.Contains("setting DataFolder", StringComparison.Ordinal));
            // The message must name the folder, followed by a colon, and stay on one line.
            Assert.Equal((true, false), (report.message.Contains($"{dataFolder}: ", StringComparison.Ordinal), report.message.Contains('\n', StringComparison.Ordinal)));

            // Our words say what is wrong, and the system's own go with them.
            var said = Assert.ThrowsAny<IOException>(() => Directory.CreateDirectory(dataFolder)).Message;
            // The expected words come from provoking the same failure here, so the check holds
            // whatever the system's wording.
            Assert.Contains($"System:{said}", report.tagList!);
            // The file in the way belongs to somebody else as far as the game knows: it must still
            // be there, alone and empty.
            Assert.Equal([folder.Combine("file")], Directory.GetFileSystemEntries(folder.Path));
            Assert.Equal(0, new FileInfo(folder.Combine("file")).Length);
            app.Screenshot("cannot-use-folder");

            // The same running app must now get to the world, without a restart.
            File.Delete(folder.Combine("file"));
            app.FindTheWorld();
        }
    }

    [Fact]
    public void The_notice_that_the_data_folder_cannot_be_used_lies_over_no_button_of_the_dialog_beneath_it()
    {
        using var classroom = new TestClassroom();
        using var folder = new TempFolder();
        File.WriteAllText(folder.Combine("file"), "");
        using var app = new TestApp(TestKit.SettingsFor(classroom, folder.Combine("file")), seed: 1);
        app.AllowReports("");

        app.AcceptPrivacy();
        app.Until(() => app.IsShown("system-disorder") && app.Shows(Captions.Shell.CannotUseFolder));
        app.RunFor(0.5);
        var notice = app.Find("toast").StageRect;
        var buttons = app.Find("system-disorder").FindAll<Button>(activeOnly: true).Select(button => button.Node).Where(app.CanReach).ToList();
        // Naming the buttons also keeps the overlap check below from passing on an empty list.
        Assert.Equal(["retry", "system-reset"], buttons.Select(button => button.Name));
        Assert.All(buttons, button => Assert.False(button.StageRect.Overlaps(notice), $"The notice lies over {button}."));

        app.Tap("system-reset");
        Assert.True(app.IsShown("launcher-reset-question") && app.Shows(Captions.Shell.CannotUseFolder));
    }

    /// <summary>An action whose write is refused ends there, and the frame goes on.</summary>
    private static void LetRefusedActionsPass(TestApp app) => app.Stage.Failed += _ => app.Failures.RemoveAll(AtomicFile.IsDiskFailure);

    /// <summary>Puts a folder where each file's draft would go. Unlike a permission, that also stops an administrator.</summary>
    private static List<string> Obstruct(TestApp app)
    {
        // The class's full name serves twice: as the folder of the task files, and with ".last"
        // added as the file that holds the last number.
        var queue = app.Folder.Combine(typeof(QzFirebaseTask).FullName!);

        // Task files are named after the time, or count on from the last one while the clock is behind that.
        var last = long.Parse(File.ReadAllText(queue + ".last"), CultureInfo.InvariantCulture);
        // If the last number is 1000, this covers 1001.json to 1500.json, so a test must create
        // fewer than 500 tasks while obstructed.
        var tasks = Enumerable.Range(1, 500).Select(next => Path.Combine(queue, $"{last + next}.json"));
        var files = Directory.GetFiles(app.Folder.Path, "*", SearchOption.AllDirectories);
        // CreateDirectory also makes missing parent folders. Files that exist already are blocked
        // too, since their rewriting goes through a draft.
        return [.. files.Concat(tasks).Select(file => Directory.CreateDirectory(file + ".draft").FullName)];
    }
}
