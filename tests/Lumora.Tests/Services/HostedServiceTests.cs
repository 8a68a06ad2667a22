/*
 * Plays answers of hosted services from small scripted servers and checks how the functions,
 * database and storage clients read them. Each test starts a loopback host through Serve, whose
 * script answers whatever path is asked for, and points a client at its address. Scripts that must
 * stay silent wait on RequestAborted, so they end when the client leaves. The cases cover failed
 * calls, regions and long numbers, redirected or silent event streams, and download addresses.
 */
using System.Net;
using Lumora.Classroom.Http;
using Lumora.Services.Database;
using Lumora.Services.Functions;
using Lumora.Services.Http;
using Lumora.Services.Storage;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;

namespace Lumora.Tests.Services;

/// <summary>What hosted services do and the demo classroom never does, played by scripted servers.</summary>
public class HostedServiceTests
{
    /// <summary>
    /// Only a function that stopped at its checks, or a service in front of it that turned the request away, leaves a call
    /// untaken, surely not carried out; any other failure may come after the function's write.
    /// </summary>
    [Theory]
    [InlineData(200, """{"error":{"status":"PERMISSION_DENIED","message":"no"}}""", FunctionsErrorCode.PermissionDenied, true)]
    [InlineData(400, """{"error":{"status":"FAILED_PRECONDITION"}}""", FunctionsErrorCode.FailedPrecondition, true)]
    [InlineData(400, """{"error":{"status":"INVALID_ARGUMENT"}}""", FunctionsErrorCode.InvalidArgument, true)]
    [InlineData(400, """{"error":{"status":"OUT_OF_RANGE"}}""", FunctionsErrorCode.OutOfRange, true)]
    [InlineData(401, """{"error":{"status":"UNAUTHENTICATED"}}""", FunctionsErrorCode.Unauthenticated, true)]
    [InlineData(404, """{"error":{"status":"NOT_FOUND"}}""", FunctionsErrorCode.NotFound, true)]
    [InlineData(409, """{"error":{"status":"ALREADY_EXISTS"}}""", FunctionsErrorCode.AlreadyExists, true)]
    [InlineData(429, """{"error":{"status":"RESOURCE_EXHAUSTED"}}""", FunctionsErrorCode.ResourceExhausted, true)]
    [InlineData(501, """{"error":{"status":"UNIMPLEMENTED"}}""", FunctionsErrorCode.Unimplemented, true)]
    [InlineData(429, """{"error":{"message":"slow down"}}""", FunctionsErrorCode.ResourceExhausted, true)]
    [InlineData(500, """{"error":{"status":"INTERNAL","message":"after the write"}}""", FunctionsErrorCode.Internal, false)]
    [InlineData(500, """{"error":{"status":"UNKNOWN"}}""", FunctionsErrorCode.Unknown, false)]
    [InlineData(500, """{"error":{"status":"DATA_LOSS"}}""", FunctionsErrorCode.DataLoss, false)]
    [InlineData(409, """{"error":{"status":"ABORTED"}}""", FunctionsErrorCode.Aborted, false)]
    [InlineData(499, """{"error":{"status":"CANCELLED"}}""", FunctionsErrorCode.Cancelled, false)]
    [InlineData(504, """{"error":{"status":"DEADLINE_EXCEEDED"}}""", FunctionsErrorCode.DeadlineExceeded, false)]
    [InlineData(503, """{"error":{"status":"UNAVAILABLE"}}""", FunctionsErrorCode.Unavailable, false)]
    [InlineData(400, """{"error":{"status":"NO_SUCH_CODE"}}""", FunctionsErrorCode.Internal, false)]
    [InlineData(500, """{"error":{"message":"crashed"}}""", FunctionsErrorCode.Internal, false)]
    [InlineData(503, "<html>busy</html>", FunctionsErrorCode.Unavailable, true)]
    [InlineData(503, "", FunctionsErrorCode.Unavailable, true)]
    [InlineData(429, "", FunctionsErrorCode.ResourceExhausted, true)]
    [InlineData(404, "", FunctionsErrorCode.NotFound, true)]
    [InlineData(413, "", FunctionsErrorCode.Unknown, true)]
    [InlineData(499, "", FunctionsErrorCode.Cancelled, false)]
    [InlineData(500, "", FunctionsErrorCode.Internal, false)]
    [InlineData(502, "<html>bad gateway</html>", FunctionsErrorCode.Unknown, false)]
    [InlineData(504, "", FunctionsErrorCode.DeadlineExceeded, false)]
    [InlineData(302, "", FunctionsErrorCode.Unknown, false)]
    [InlineData(200, "<html>sign in to the school's wifi</html>", FunctionsErrorCode.Internal, false)]
    [InlineData(200, "{}", FunctionsErrorCode.Internal, false)]
    public async Task AFailedCallCarriesItsCodeAndWhetherItIsUntaken(int status, string body, FunctionsErrorCode code, bool isUntaken)
    {
        // A known status in the body decides the code even over HTTP 200, as with
        // PERMISSION_DENIED. Without one the HTTP status decides, so 429 with only a message gives
        // ResourceExhausted. An unknown name such as NO_SUCH_CODE, or a 200 without a result,
        // gives Internal.
        await using var host = await Serve(context =>
        {
            context.Response.StatusCode = status;
            return context.Response.WriteAsync(body);
        });
        using var device = new Device(host.Url);

        var failure = await Assert.ThrowsAsync<FunctionsException>(() => device.Functions.CallAsync("f", []));
        // The code alone does not settle the flag: Unavailable named in the body of a 503 may
        // follow a write and is not untaken, while a 503 with an HTML page or no body is. In the
        // same way 413 is untaken although its code is Unknown, and 502 with that code is not.
        Assert.Equal((code, isUntaken), (failure.ErrorCode, failure.IsUntaken));
    }

    [Fact]
    public async Task ALostOrUnansweredCallIsAFunctionFailure()
    {
        await using var host = await Serve(async context =>
        {
            if (context.Request.Path == "/lost")
                context.Abort();
            // Keeps the slow call unanswered until its client gives up; for the lost call the
            // token is cancelled by the abort.
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        });
        using var http = new HttpGateway();
        // The short timeout applies to this client only, so the lost call cannot be mistaken for
        // one that ran out of time.
        var impatient = new FunctionsClient(http, host.Url) { Timeout = TimeSpan.FromMilliseconds(50) };

        var lost = await Assert.ThrowsAsync<FunctionsException>(() => new FunctionsClient(http, host.Url).CallAsync("lost", []));
        var slow = await Assert.ThrowsAsync<FunctionsException>(() => impatient.CallAsync("slow", []));
        Assert.Equal((FunctionsErrorCode.Unavailable, FunctionsErrorCode.DeadlineExceeded), (lost.ErrorCode, slow.ErrorCode));
        // In both cases the server had received the request, so the function may have run and
        // neither call counts as untaken.
        Assert.Equal((false, false), (lost.IsUntaken, slow.IsUntaken));
    }

    [Fact]
    public async Task ACallGoesToItsRegionAndUnwrapsLongNumbers()
    {
        // The script echoes the path it was called on. The wrapped number is 2^53 + 1, which a
        // double cannot hold, so it comes out right only if it is read as an integer.
        await using var host = await Serve(context => context.Response.WriteAsync($$"""
            {"result":["{{context.Request.Path}}",{"@type":"type.googleapis.com/google.protobuf.Int64Value","value":"9007199254740993"}]}
            """));
        using var device = new Device(host.Url);

        var result = await device.Functions.CallAsync("f", [], "asia-southeast1");
        Assert.Equal("""["/functions/asia-southeast1/f",9007199254740993]""", result.ToString(Formatting.None));
    }

    [Fact]
    public async Task AListenerFollowsARedirectAppliesDeepEventsAndLeavesARevokedStream()
    {
        await using var host = await Serve(async context =>
        {
            // A request that reaches /shard without the event-stream header is redirected again,
            // so the listener gets its stream only if the header survives the redirect.
            if (context.Request.Path != "/shard" || context.Request.Headers.Accept != "text/event-stream")
            {
                // Temporary and method-preserving, which is status 307.
                context.Response.Redirect("/shard", permanent: false, preserveMethod: true);
                return;
            }

            // Six events make three snapshots. The array becomes an object with child 1; the
            // keep-alive and the put of an unchanged 1 bring nothing; the patch adds child 2; the
            // null removes n and with it the emptied child 1. The last event brings no snapshot
            // but ends the stream.
            await context.Response.WriteAsync(
                Event("put", """{"path":"/","data":[null,{"n":1}]}""") + Event("keep-alive", "null")
                + Event("put", """{"path":"/1/n","data":1}""") + Event("patch", """{"path":"/2","data":{"n":2}}""")
                + Event("put", """{"path":"/1/n","data":null}""") + Event("auth_revoked", "null"));
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        });
        using var device = new Device(host.Url);
        var snapshots = new Inbox<DataSnapshot>();
        using var listener = device.Database.Listen("any", snapshots.Add);

        foreach (var expected in new[] { """{"1":{"n":1}}""", """{"1":{"n":1},"2":{"n":2}}""", """{"2":{"n":2}}""" })
            Assert.Equal(expected, (await device.NextAsync(snapshots)).Value!.ToString(Formatting.None));
        // The script keeps the connection open, so a pause here means that the listener left on
        // its own after auth_revoked.
        await device.NextPauseAsync();

        // The blank line at the end is what completes an event in the stream format.
        static string Event(string type, string data) => $"event: {type}\ndata: {data}\n\n";
    }

    [Fact]
    public async Task ASilentStreamIsGivenUp()
    {
        await using var host = await Serve(async context =>
        {
            // One event arrives first, so the stream is established before it falls silent.
            await context.Response.WriteAsync("event: keep-alive\ndata: null\n\n");
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        });
        using var device = new Device(host.Url, new HttpGateway { SilenceLimit = TimeSpan.FromMilliseconds(200) });
        using var listener = device.Database.Listen("any", _ => { });

        // The pause comes once 200 milliseconds pass without data, and its length is the first
        // step of the back-off.
        Assert.Equal(1, (await device.NextPauseAsync()).Length.TotalSeconds);
    }

    [Fact]
    public async Task ADownloadAddressCarriesTheFirstToken()
    {
        await using var host = await Serve(context => context.Response.WriteAsync("""{"downloadTokens":"one,two"}"""));
        using var http = new HttpGateway();

        var url = await new StorageClient(http, host.Url).GetDownloadUrlAsync("audio/a b.mp3");
        // Of "one,two" only the first token is used. The slash in the name is escaped as %2F,
        // which keeps the name a single segment of the path.
        Assert.Equal($"{host.Url}/o/audio%2Fa%20b.mp3?alt=media&token=one", url);
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, so tests can run side by side; the real address is
    /// read from the host's Url.
    /// </summary>
    private static Task<LoopbackHost> Serve(RequestDelegate script) =>
        LoopbackHost.StartAsync(new IPEndPoint(IPAddress.Loopback, 0), script);
}
