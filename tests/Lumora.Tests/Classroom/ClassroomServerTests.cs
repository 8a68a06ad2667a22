/*
 * Checks the server that carries the rules: how it applies and saves calls, starts, joins or
 * refuses to start, and what it serves over HTTP. Tests of calls and content use the classroom
 * inherited from ClassroomTest. Tests of starting build further servers from its Options, with a
 * changed DataFolder and mostly port 0, so that the system picks a free port and the servers do
 * not collide. Failures are part of the contract here, so their exception types and words are
 * checked too.
 */
using System.Net;
using System.Net.Sockets;
using Lumora.Classroom;
using Lumora.Classroom.Http;
using Lumora.Services;
using Lumora.Services.Functions;
using Lumora.Services.Http;
using Lumora.Services.Storage;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;

namespace Lumora.Tests.Classroom;

public class ClassroomServerTests : ClassroomTest
{
    /// <summary>
    /// A nonce marks one purchase for one pupil. Five calls at once with the nonce "one" take 2
    /// coins and not 10, and a repeat after the restart changes nothing in the whole stored tree.
    /// The same nonce from s03 is applied, because nonces of different pupils do not clash.
    /// </summary>
    [Fact]
    public async Task ACallCountsOncePerNonceEvenAcrossARestart()
    {
        var coins = Coins("s02");
        await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => BuyHint("s02")));
        Assert.Equal(coins - 2, Coins("s02"));

        // The snapshot is taken before the stop, so the comparison also shows that the restart
        // brought all the data back.
        var saved = Classroom.Read("");
        Classroom.Stop();
        Classroom.Start();
        await BuyHint("s02");
        Assert.True(JToken.DeepEquals(saved, Classroom.Read("")));
        Assert.Equal("applied", (string?)(await BuyHint("s03"))["status"]);

        // The nonce named here replaces the fresh one that Call would give, which makes the calls
        // repeats of one another.
        Task<JToken> BuyHint(string pupil) => Call(pupil, "studentBuyHint", new { nonce = "one", price = 2 });
    }

    [Fact]
    public async Task AChangeThatCannotBeSavedIsNotAcknowledgedOrKept()
    {
        var coins = Coins("s02");
        // A folder standing where the draft of class.json is to be written makes the save fail,
        // without any need to change permissions.
        Directory.CreateDirectory(Path.Combine(Classroom.Options.DataFolder, "class.json" + AtomicFile.DraftExtension));

        await Assert.ThrowsAsync<FunctionsException>(() => Call("s02", "studentBuyHint", new { price = 2 }));
        // The coins must be as before the call: a change that could not be saved is taken back in
        // memory as well.
        Assert.Equal(coins, Coins("s02"));
    }

    [Fact]
    public async Task ASecondClassroomJoinsTheFirstAndLeavesItsOwnFolderAlone()
    {
        using TempFolder first = new(), second = new();
        // Port 0 lets the system choose, so the guest has to use owner.Url, which holds the real
        // port, to meet the same server.
        var settings = Classroom.Options with { Url = "http://127.0.0.1:0", DataFolder = first.Path };
        await using var owner = await ClassroomServer.StartOrJoinAsync(settings);
        var guest = await ClassroomServer.StartOrJoinAsync(settings with { Url = owner.Url, DataFolder = second.Path });
        // The guest leaves first, while the owner runs to the end of the test. The request below
        // goes to the guest's address and is still answered, so leaving did not stop the shared
        // server.
        await guest.DisposeAsync();

        Assert.Equal((false, true), (owner.IsJoined, guest.IsJoined));
        // The folder given to the guest stays empty because the data belongs to the server that
        // was joined.
        Assert.Empty(Directory.GetFileSystemEntries(second.Path));
        Assert.True((await Http.GetAsync($"{guest.Url}/db/version/build.json")).IsSuccess);
    }

    [Fact]
    public async Task ARequestSentBeforeTheServerStartsIsAnsweredWhenItDoes()
    {
        using var folder = new TempFolder();
        // The port is held before any server runs on it. The system already accepts connections
        // there, so the client can connect and send, and its request waits in the socket until
        // StartAsync takes the port over.
        using var port = ClassroomServer.TryTakePort("http://127.0.0.1:0")!;
        using var early = new TcpClient();
        await early.ConnectAsync((IPEndPoint)port.LocalEndPoint!);
        // HTTP/1.0 needs no Host header, so the request line and an empty line are enough.
        await early.GetStream().WriteAsync("GET /db/version/build.json HTTP/1.0\r\n\r\n"u8.ToArray());

        await using var server = await ClassroomServer.StartAsync(Classroom.Options with { DataFolder = folder.Path }, port);
        Assert.Equal("HTTP/1.1 200 OK", await new StreamReader(early.GetStream()).ReadLineAsync());
    }

    [Fact]
    public async Task AStartThatCannotWorkSaysWhy()
    {
        using var folder = new TempFolder();
        await File.WriteAllTextAsync(folder.Combine("class.json"), "{\"torn\":");
        // This server answers requests but is not a classroom, so its port can be neither taken
        // nor joined.
        await using var stranger = await LoopbackHost.StartAsync(
            new IPEndPoint(IPAddress.Loopback, 0), context => context.Response.WriteAsync("hello"));
        // The three cases share the folder with the torn class.json, yet the first two must report
        // the address. Only the last has a usable address, and there the file is the reason.
        var cases = new[] { (stranger.Url, "is held"), ("http://0.0.0.0:0", "loopback"), ("http://127.0.0.1:0", "class.json") };

        foreach (var (url, reason) in cases)
        {
            var settings = Classroom.Options with { Url = url, DataFolder = folder.Path };
            var failure = await Assert.ThrowsAsync<ClassroomException>(() => ClassroomServer.StartOrJoinAsync(settings));
            Assert.Contains(reason, failure.Message);
        }
    }

    /// <summary>
    /// A failed start must name the exact path at fault and change nothing on disk. For
    /// "a-file/data" the path at fault is the parent, "a-file", because a folder cannot lie inside
    /// a file.
    /// </summary>
    [Fact]
    public async Task AFolderOrFileThatCannotBeUsedIsNamedInWordsOfItsOwn()
    {
        using var folder = new TempFolder();
        await File.WriteAllTextAsync(folder.Combine("a-file"), "");
        // This name holds a real line break. The expected words write it as a backslash and an n,
        // so that the message stays on one line.
        await File.WriteAllTextAsync(folder.Combine("a\nfile"), "");
        Directory.CreateDirectory(folder.Combine("odd", "class.json"));
        Directory.CreateDirectory(folder.Combine("torn"));
        // The text breaks off after the brace on its second line, which is where the message must
        // place the damage.
        await File.WriteAllTextAsync(folder.Combine("torn", "class.json"), "{\"teachers\":\n{");
        var before = Directory.GetFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories);
        var cases = new[]
        {
            (folder.Combine("a-file"), $"its data folder {folder.Combine("a-file")}: it is a file, not a folder. The setting DataFolder picks another."),
            (folder.Combine("a-file", "data"), $"its data folder {folder.Combine("a-file", "data")}: {folder.Combine("a-file")} is a file, not a folder. The setting DataFolder picks another."),
            (folder.Combine("a\nfile", "data"), $"its data folder {folder.Combine(@"a\nfile", "data")}: {folder.Combine(@"a\nfile")} is a file, not a folder. The setting DataFolder picks another."),
            (folder.Combine("odd"), $"{folder.Combine("odd", "class.json")}: it is a folder, not a file."),
            (folder.Combine("torn"), $"{folder.Combine("torn", "class.json")}: it is damaged near line 2, position 1. Mend it, or move it away for a new class."),
        };

        foreach (var (dataFolder, words) in cases)
        {
            var settings = Classroom.Options with { Url = "http://127.0.0.1:0", DataFolder = dataFolder };
            var failure = await Assert.ThrowsAsync<ClassroomException>(() => ClassroomServer.StartOrJoinAsync(settings));
            // Only the end of the message is compared, so its opening words may change freely.
            Assert.EndsWith(words, failure.Message, StringComparison.Ordinal);
        }

        Assert.Equal(before, Directory.GetFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public async Task PublishedFilesReplaceTheDemosForTheCdnAndTheRules()
    {
        // The sheets have orders 90 and 91, which lets the test tell the published file from the
        // demo sheets.
        const string Quizzes = """[{"_docId":"Q-0002-000090","order":90,"title":"Post-Test"},{"_docId":"Q-0002-000091","order":91}]""";
        Classroom.Publish("quizzes/M-0002.json", Quizzes);
        await Play("s01", 90, score: 3);

        Assert.Equal(Quizzes, (await Http.GetAsync($"{Classroom.Url}/cdn/quizzes/M-0002.json")).Text);
        Assert.Equal(3, Coins("s01"));
        // Three stars would otherwise open the next sheet, but 90 is titled as the post-test, so
        // nothing is stored for 91.
        Assert.Null(Classroom.ReadPupil("s01", $"sheets/M-0002/{SheetId(91)}"));
    }

    [Fact]
    public async Task AvatarEntriesArePagedForTheRightToken()
    {
        // The token is accepted both as a query parameter and as a bearer header; each request
        // below uses one of the two.
        var url = $"{Classroom.Url}/content/spaces/{Classroom.Options.ContentSpaceId}/environments/master/entries?content_type=avatar";
        var bearer = new Dictionary<string, string> { ["Authorization"] = $"Bearer {Classroom.Options.ContentToken}" };

        var all = JsonText.Parse((await Http.GetAsync($"{url}&access_token={Classroom.Options.ContentToken}")).Text);
        var page = JsonText.Parse((await Http.GetAsync($"{url}&skip=2&limit=3", headers: bearer)).Text);
        // The total counts all 75 entries even on a page of three. With skip 2 and limit 3 the
        // page holds the third to fifth entries, in the order of the full list.
        Assert.Equal((75, 75), (all["items"]!.Count(), (int)page["total"]!));
        Assert.Equal(all["items"]!.Skip(2).Take(3).Select(item => item.ToString()), page["items"]!.Select(item => item.ToString()));
    }

    [Fact]
    public async Task AQuestionsClipIsFoundThroughTheStorage()
    {
        var storage = new StorageClient(Http, $"{Classroom.Url}/storage");
        var quizzes = await Call("-", "studentGetQuizzes");
        // The search goes to any depth and passes over questions whose audio is empty.
        var path = quizzes.SelectTokens("$..audio").Select(audio => (string)audio!).First(audio => audio != "");

        // A clip takes two steps: the storage turns the path into a download address, which is
        // then fetched. An unknown path already fails at the first step, with status 404.
        Assert.True((await Http.GetAsync(await storage.GetDownloadUrlAsync(path))).Body.Length > 1000);
        Assert.Equal(404, (await Assert.ThrowsAsync<ServiceException>(() => storage.GetDownloadUrlAsync("audio/none.mp3"))).Status);
    }
}
