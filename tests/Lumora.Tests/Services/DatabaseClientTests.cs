/*
 * Checks the database client against a test classroom: what a listener delivers after writes,
 * queries and lost connections, and how requests fail. Snapshots travel in two steps: the client
 * posts a delivery to the Device, and it reaches the _snapshots inbox only when the test runs it.
 * Reconnect pauses are held in the same way until the test ends them, so no test sits through a
 * real back-off. xUnit builds a new instance for each test, so classroom, device and inbox are not
 * shared between tests.
 */
using Lumora.Services;
using Lumora.Services.Database;
using Lumora.Services.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumora.Tests.Services;

public sealed class DatabaseClientTests : IDisposable
{
    private readonly TestClassroom _classroom = new();
    private readonly Inbox<DataSnapshot> _snapshots = new();
    private readonly Device _device;

    public DatabaseClientTests() => _device = new Device(_classroom.Url);

    public void Dispose()
    {
        // The client's connections close before the server they lead to.
        _device.Dispose();
        _classroom.Dispose();
    }

    [Fact]
    public async Task AListenerFollowsEveryKindOfWrite()
    {
        var database = _device.Database;
        // The space, the question mark and the Thai letters would break the address if the path
        // went into it unescaped.
        const string Path = "notes/ห้อง 1?";
        using var listener = database.Listen(Path, _snapshots.Add);
        Assert.Equal(new DataSnapshot(Path, null), await _device.NextAsync(_snapshots));

        // The date must stay the text it was, offset included, and the children come back sorted
        // by key.
        await database.SetAsync(Path, JsonText.Parse("""{"b":{"x":1},"a":"2024-03-05T10:00:00+07:00"}"""));
        Assert.Equal("""{"a":"2024-03-05T10:00:00+07:00","b":{"x":1}}""", await NextAsync());

        // A null removes its child, and a key with a slash reaches a grandchild without replacing
        // its siblings.
        await database.UpdateAsync(Path, new JObject { ["a"] = null, ["b/y"] = 2 });
        Assert.Equal("""{"b":{"x":1,"y":2}}""", await NextAsync());

        // A write to a sibling path must bring no snapshot; if it did, the next assertion would
        // read that one instead.
        await database.SetAsync("notes/other", 1);
        var key = await database.AddAsync(Path, true);
        Assert.Equal($$"""{"b":{"x":1,"y":2},"{{key}}":true}""", await NextAsync());

        await database.DeleteAsync("notes");
        Assert.Null(await NextAsync());
    }

    [Fact]
    public async Task NumberedChildrenTravelAsAnArrayButArriveAsAnObject()
    {
        const string Names = """{"1":"a","2":"b","4":"c"}""";
        _classroom.Write("names", JsonText.Parse(Names));
        using var listener = _device.Database.Listen("names", _snapshots.Add);

        // The raw answer fills the missing numbers 0 and 3 with null; listener and single read
        // must both turn it back into an object without them.
        Assert.Equal("""[null,"a","b",null,"c"]""", (await _device.Http.GetAsync($"{_classroom.Url}/db/names.json")).Text);
        Assert.Equal(Names, await NextAsync());
        Assert.Equal(Names, (await _device.Database.GetAsync("names")).Value!.ToString(Formatting.None));
    }

    [Fact]
    public async Task AQueryKeepsTheLastChildrenFromItsStartInOrder()
    {
        _classroom.Write("chat", JsonText.Parse("""{"a":{"at":"day 3"},"b":{"at":"day 1"},"c":{"at":"day 2"},"d":{"text":"?"}}"""));
        // Sorts by "at", starts at "day 2" and keeps the last three. At first b lies before the
        // start and d has no "at", which leaves c and a.
        using var listener = _device.Database.Listen("chat", _snapshots.Add, new DatabaseQuery("at", "day 2", 3));
        Assert.Equal(["c", "a"], await NextKeysAsync());

        // b is still outside the query, so this write brings no snapshot. The update then makes
        // four matches, c, a, 0 and e; the last three remain, and the tie on "day 4" is settled by
        // key.
        _classroom.Write("chat/b/read", 1);
        await _device.Database.UpdateAsync("chat", new JObject { ["e/at"] = "day 4", ["0/at"] = "day 4" });
        Assert.Equal(["a", "0", "e"], await NextKeysAsync());
    }

    [Fact]
    public async Task ACutStreamBacksOffAndComesBackWithWhatItMissed()
    {
        _classroom.Write("note", "before");
        using var listener = _device.Database.Listen("note", _snapshots.Add);
        Assert.Equal("\"before\"", await NextAsync());

        _classroom.Stop();
        var pause = await _device.NextPauseAsync();
        // Each ended pause leads to another failed attempt. The length doubles up to 16 and then
        // stays at 30 instead of reaching 32.
        foreach (var seconds in new[] { 1, 2, 4, 8, 16, 30, 30 })
        {
            Assert.Equal(seconds, pause.Length.TotalSeconds);
            pause.End();
            pause = await _device.NextPauseAsync();
        }

        _classroom.Start();
        // Written while the listener still pauses, so the value can come only from what it reads
        // on reconnecting.
        _classroom.Write("note", "missed");
        pause.End();
        Assert.Equal("\"missed\"", await NextAsync());

        _classroom.Stop();
        // A connection that succeeded resets the back-off to one second.
        Assert.Equal(1, (await _device.NextPauseAsync()).Length.TotalSeconds);
    }

    [Fact]
    public async Task ADisposedListenerDropsWhatWasAlreadyOnItsWay()
    {
        var listener = _device.Database.Listen("version", _snapshots.Add);
        await listener.Ready;
        // The first snapshot is posted but not yet run, which is the moment at which disposing has
        // to take effect.
        Assert.Equal(1, _device.Posted.Count);

        listener.Dispose();
        (await _device.Posted.NextAsync())();
        Assert.Equal(0, _snapshots.Count);
    }

    [Fact]
    public async Task WithoutTheDatabaseAListenerIsReadyButSilentAndAWriteFails()
    {
        _classroom.Stop();
        using var listener = _device.Database.Listen("version", _snapshots.Add);
        await listener.Ready;

        Assert.Equal(0, _device.Posted.Count);
        // Status 0 stands for no HTTP answer at all.
        Assert.Equal(0, (await Assert.ThrowsAsync<ServiceException>(() => _device.Database.SetAsync("note", 1))).Status);
        // The path is refused before anything is sent; a request to the stopped classroom would
        // have thrown ServiceException instead.
        await Assert.ThrowsAsync<ArgumentException>(() => _device.Database.SetAsync("messages/../version", 1));
    }

    [Fact]
    public async Task AHundredOpenListenersDoNotStarveARequest()
    {
        // Each listener holds a stream open, so a small limit on connections would leave the read
        // below waiting.
        await Task.WhenAll(Enumerable.Range(0, 100).Select(i => _device.Database.Listen($"seats/s{i}", _snapshots.Add).Ready));

        Assert.Equal(100, _device.Posted.Count);
        Assert.NotNull((await _device.Database.GetAsync("version/build")).Value);
    }

    private async Task<string?> NextAsync() => (await _device.NextAsync(_snapshots)).Value?.ToString(Formatting.None);

    /// <summary>
    /// Keeps the properties in the order they arrived, which is what the query test compares.
    /// </summary>
    private async Task<List<string>> NextKeysAsync() =>
        [.. ((JObject)(await _device.NextAsync(_snapshots)).Value!).Properties().Select(child => child.Name)];
}
