/*
 * Sends malformed, forbidden and hopeless input to the test classroom and checks both the answer
 * and that the data stays as it was. Direct calls fail with an error code, queued calls are
 * answered with the status "refused", and plain HTTP requests get an error status. Most tests take
 * a copy of the data before the request and compare it afterwards, since an error answer alone
 * would not rule out a partial change.
 */
using System.Net.Sockets;
using System.Text;
using Lumora.Services;
using Lumora.Services.Functions;
using Newtonsoft.Json.Linq;

namespace Lumora.Tests.Classroom;

public class BadInputTests : ClassroomTest
{
    [Theory]
    [InlineData("studentBuyHint", "{accessToken: 'wrong', price: 1}", FunctionsErrorCode.Unauthenticated)]
    [InlineData("studentBuyHint", "{nonce: '', price: 1}", FunctionsErrorCode.InvalidArgument)]
    [InlineData("studentSignIn", "{slug: 'other', id: 's02'}", FunctionsErrorCode.NotFound)]
    [InlineData("studentSignIn", "{slug: 'demo', id: 's31'}", FunctionsErrorCode.NotFound)]
    [InlineData("studentGetPin", "{student: 's02/'}", FunctionsErrorCode.NotFound)]
    [InlineData("studentSetPin", "{pin: '๑๒๓๔'}", FunctionsErrorCode.InvalidArgument)]
    [InlineData("chat-send", "{chatId: 't01_s02', sendBy: 's03', message: 'hi'}", FunctionsErrorCode.PermissionDenied)]
    [InlineData("noSuchFunction", "{}", FunctionsErrorCode.NotFound)]
    public async Task ABadCallFailsWithItsCodeAndChangesNothing(string function, string arguments, FunctionsErrorCode code)
    {
        // The empty path reads the whole tree, so a change anywhere would show.
        var before = Classroom.Read("");
        var failure = await Assert.ThrowsAsync<FunctionsException>(() => Call("s02", function, JsonText.Parse(arguments)));

        Assert.Equal(code, failure.ErrorCode);
        Assert.True(JToken.DeepEquals(before, Classroom.Read("")));
    }

    /// <summary>
    /// These calls could never succeed, however often they were repeated. An exception would keep
    /// them at the head of the queue, so they are answered as done, with "refused" as the status.
    /// </summary>
    [Theory]
    [InlineData("studentBuyReward", "{reward: 'crown'}")]
    [InlineData("studentBuyReward", "{reward: 'trophy'}")]
    [InlineData("studentUseReward", "{reward: 'none'}")]
    [InlineData("studentBuyHint", "{price: -50}")]
    [InlineData("studentSelectAvatar", "{avatar: 'dragon-5'}")]
    [InlineData("studentSelectMap", "{map: 'M-0099'}")]
    [InlineData("studentAddStatistic", "{map: 'M-0002', sheet: 'Q-0002-000009', score: 99, usage: 1}")]
    [InlineData("studentAddStatistic", "{map: 'M-0002', sheet: 'Q-0002-000999', score: 3, usage: 1}")]
    public async Task AHopelessQueuedCallIsAcknowledgedAndOnlyRenewsTheStamps(string function, string arguments)
    {
        var before = Classroom.ReadPupil("s02", "")!;
        Assert.Equal("refused", (string?)(await Call("s02", function, JsonText.Parse(arguments)))["status"]);

        var after = Classroom.ReadPupil("s02", "")!;
        // The three stamps must differ, which shows that the call was processed; they are then cut
        // out so that the rest can be compared. One may be absent before the call, hence the null
        // check on that side only. Parent is the property, so its name goes along with its value.
        foreach (var stamp in new[] { "info.revision", "rewards", "receipts" })
        {
            Assert.False(JToken.DeepEquals(before.SelectToken(stamp), after.SelectToken(stamp)), stamp);
            before.SelectToken(stamp)?.Parent!.Remove();
            after.SelectToken(stamp)!.Parent!.Remove();
        }

        Assert.Equal(before.ToString(), after.ToString());
    }

    [Fact]
    public async Task AQueuedCallOfAnUnknownPupilDoesNotBlockTheQueue()
    {
        // No pupil has the id "-". The call must be acknowledged without creating a record under
        // that name.
        Assert.Equal("refused", (string?)(await Call("-", "student-SkipTutorial"))["status"]);
        Assert.Null(Classroom.ReadPupil("-", ""));
    }

    [Theory]
    [InlineData("PUT", "/db/note.json", "{\"a\":", 400)]
    [InlineData("PUT", "/db/note.json", "NaN", 400)]
    [InlineData("PUT", "/db/note.json", "{\"a/b\":1}", 400)]
    [InlineData("PUT", "/db/a%2Fb.json", "1", 400)]
    [InlineData("PUT", "/db/note.json", "huge", 413)]
    [InlineData("PUT", "/db/note.json", "deep", 400)]
    [InlineData("PATCH", "/db/version.json", "{\"build\":\"9.9\",\"$\":1}", 400)]
    [InlineData("GET", "/db/messages.json?orderBy=sendAt", null, 400)]
    [InlineData("POST", "/functions/us-central1/chat-send", "[]", 400)]
    [InlineData("POST", "/push/send", "[]", 400)]
    [InlineData("GET", "/cdn/..%2Fclass.json", null, 400)]
    [InlineData("GET", "/storage/o/..%5Cclass.json", null, 400)]
    [InlineData("GET", "/cdn/quizzes/M-0099.json", null, 404)]
    [InlineData("GET", "/content/spaces/lumora-demo/environments/master/entries?access_token=wrong", null, 401)]
    public async Task ABadRequestGetsAnErrorStatusAndChangesNothing(string method, string path, string? body, int status)
    {
        var before = Classroom.Read("");
        // Attribute arguments must be constants, so two bodies are named there and built here.
        // "huge" is 1,048,576 letters and two quotes, just over 1 MiB; "deep" is valid JSON, but
        // nested 40 arrays deep.
        body = body switch
        {
            "huge" => $"\"{new string('x', 1 << 20)}\"",
            "deep" => new string('[', 40) + "1" + new string(']', 40),
            _ => body,
        };

        Assert.Equal(status, (await Http.SendAsync(new HttpMethod(method), Classroom.Url + path, body)).Status);
        Assert.True(JToken.DeepEquals(before, Classroom.Read("")));
    }

    [Fact]
    public async Task TheSavedClassCannotBeFetchedThroughTheCdn()
    {
        // Path.Combine drops its first part when the second is rooted, so a full path must not
        // lead out of the CDN's folder to the saved class.
        var rooted = Uri.EscapeDataString(Path.Combine(Classroom.Options.DataFolder, "class.json"));
        Assert.Equal(404, (await Http.GetAsync($"{Classroom.Url}/cdn/{rooted}")).Status);

        // An HTTP client would tidy the dots away before sending.
        using var socket = new TcpClient("127.0.0.1", new Uri(Classroom.Url).Port);
        await socket.GetStream().WriteAsync(Encoding.ASCII.GetBytes("GET /cdn/../class.json HTTP/1.1\r\nHost: localhost\r\n\r\n"));
        Assert.Equal("HTTP/1.1 400 Bad Request", await new StreamReader(socket.GetStream()).ReadLineAsync());
    }
}
