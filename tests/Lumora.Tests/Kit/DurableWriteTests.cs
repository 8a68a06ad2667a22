/*
 * The Writes fixture starts this test assembly once as a traced child process, in which
 * WriteThemAll makes one write of each kind and prints where it landed. The fixture keeps the
 * recorded system calls and turns the printed lines into a dictionary. Each test then looks up a
 * path by its label and asks what was flushed after that path was moved into place or made. The
 * labels in Files and Folders must therefore match those passed to Say word for word.
 */
using Lumora.Tests.Endurance;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;
using QzGameKit;

namespace Lumora.Tests.Kit;

/// <summary>
/// A power cut cannot be pulled here, so the order of the system's calls shows what would survive one: a file that must
/// survive is moved into place and then its folder is flushed, and so is the folder above one that was made for it; a file
/// of the cache is left to the system.
/// </summary>
public sealed class DurableWriteTests(DurableWriteTests.Writes writes) : IClassFixture<DurableWriteTests.Writes>
{
    /// <summary>
    /// Handed to the child process as its argument, to select the writing instead of a normal
    /// start.
    /// </summary>
    public const string Verb = "durable-writes";

    /// <summary>
    /// The flag says whether the folder must be flushed. False is checked as strictly as true: a
    /// flush for the cached picture fails the test.
    /// </summary>
    public static TheoryData<string, bool> Files => new()
    {
        { "a value of the store", true },
        { "a large value of the store", true },
        { "the preferences", true },
        { "a queued call", true },
        { "the record of untaken calls", true },
        { "what waiting calls showed", true },
        { "the classroom's data", true },
        { "a picture of the cache", false },
    };

    public static TheoryData<string> Folders =>
        ["the queue's folder", "the pupil's folder", "the pupil's store folder", "the folder of what waiting calls showed"];

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_that_must_survive_a_power_cut_has_its_folder_flushed_once_it_is_in_place(string file, bool mustSurvive)
    {
        var path = writes.Paths[file];
        var moves = writes.Calls.FlushedAfter(SystemCalls.Kind.Moved, path);
        // Without this, a path that was never moved would pass, as the loop would have nothing to
        // check.
        Assert.NotEmpty(moves);
        foreach (var flushed in moves)
        {
            // Holds for each move onto the path, since a file may be written more than once in the
            // run.
            Assert.True(flushed.Contains(Path.GetDirectoryName(path)!) == mustSurvive,
                $"Once {path} was in place, its thread flushed {(flushed is [] ? "nothing" : string.Join(", ", flushed))}.");
        }
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_folder_made_for_such_files_is_flushed_in_the_folder_above(string folder)
    {
        var path = writes.Paths[folder];
        var made = writes.Calls.FlushedAfter(SystemCalls.Kind.Made, path);
        // A folder is expected to be made exactly once, so the first entry is the only one to
        // judge.
        Assert.Single(made);
        Assert.True(made[0].Contains(Path.GetDirectoryName(path)!),
            $"Once {path} was made, its thread flushed {(made[0] is [] ? "nothing" : string.Join(", ", made[0]))}.");
    }

    /// <summary>The game's writes of each kind, in a process of their own under strace. It prints "what: path" for each.</summary>
    internal static void WriteThemAll()
    {
        using var kit = new TestKit();
        kit.Classroom.Write($"{TestClassroom.ClassPath}/missions", null);
        // The pupil has to be stored before the writes, because the personal folder and the paths
        // asked for below depend on who is signed in.
        TestKit.StorePupil("s02");
        QzJson.Write(QzPrefs.VERSION + "DURABLE", new JObject { ["coins"] = 1 });
        kit.Finish(Done(QzPrefs.SetMapSectionsAsync("M-0009", "[]"u8.ToArray(), CancellationToken.None)));
        QzPrefs.Save();
        QzFirebaseTaskDispatcher.Add(QzFirebaseTasks.BuyHint, new BuyHintData { price = 1 }, distinct: false);
        QzWaitingCalls.Keep();
        QzBytes.Write("https://cdn.example/picture.png", [1, 2, 3]);

        var store = QzJson.GetPersonalDir();
        var queue = QzFirebaseTask.Collection.path;
        // GetPath gives the name of the plain file; the value itself is written beside it under
        // the encrypted extension.
        Say("a value of the store", Path.ChangeExtension(QzJson.GetPath(QzPrefs.VERSION + "DURABLE"), QzEncryptor.AES_EXTENTSION));
        // Single throws unless exactly one file matches, so a write that left nothing, or left two
        // files, stops the child before the remaining paths are printed.
        Say("a large value of the store", Directory.GetFiles(store, "*M-0009.aes").Single());
        Say("the preferences", Path.Combine(kit.Folder.Path, "preferences.json"));
        Say("a queued call", Directory.GetFiles(queue).Single());
        Say("the record of untaken calls", queue + ".untaken");
        Say("what waiting calls showed", Directory.GetFiles(queue + ".shown").Single());
        Say("the classroom's data", Path.Combine(kit.Classroom.Options.DataFolder, "class.json"));
        Say("a picture of the cache", QzBytes.GetPath("https://cdn.example/picture.png"));
        Say("the queue's folder", queue);
        Say("the pupil's folder", Path.GetDirectoryName(store)!);
        Say("the pupil's store folder", store);
        Say("the folder of what waiting calls showed", queue + ".shown");

        static void Say(string what, string path) => Console.WriteLine($"{what}: {path}");

        // Gives a task without a result a dummy one, the form in which tasks are handed to
        // kit.Finish here.
        static async Task<bool> Done(Task task)
        {
            await task;
            return true;
        }
    }

    public sealed class Writes
    {
        /// <summary>
        /// xUnit builds a class fixture once for all tests of the class, so the slow traced run is
        /// not repeated per case.
        /// </summary>
        public Writes()
        {
            var arguments = new[] { typeof(Player).Assembly.Location, Verb };
            (Calls, var said) = SystemCalls.Trace(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", arguments);
            // Splits at the first ": " only, so a path containing one stays whole, and drops lines
            // without it. Other output of that form would become an entry too, and a repeated
            // label would throw.
            Paths = said.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(": ", 2))
                .Where(parts => parts.Length == 2).ToDictionary(parts => parts[0], parts => parts[1]);
        }

        internal SystemCalls Calls { get; }

        public IReadOnlyDictionary<string, string> Paths { get; }
    }
}
