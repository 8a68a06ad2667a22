/*
 * Sends the kit's GET and POST requests to small loopback servers whose answers each test writes
 * itself. Serving starts such a server, hands its address to the test and stops it afterwards,
 * while kit.Finish runs each request to its result. What the kit reported along the way is then
 * read from kit.Reports.
 */
using System.Net;
using System.Text;
using Lumora.Classroom.Http;
using Microsoft.AspNetCore.Http;
using QzGamekit.v2;

namespace Lumora.Tests.Kit;

/// <summary>The kit's plain requests, against servers that answer as the classroom never does.</summary>
public class HttpTests
{
    [Fact]
    public void PostsAndGetsWithHeadersGiveTheBodyWhateverTheStatus()
    {
        using var kit = new TestKit();
        var headers = new Dictionary<string, string> { ["X-Class"] = "demo" };
        Serving(kit, Echo, url =>
        {
            // The body arrives percent-encoded: the spaces as %20, the plus as %2B, and the Thai
            // letter as its three UTF-8 bytes E0 B8 81.
            Assert.Equal("POST|application/json|demo|1%20%2B%20%E0%B8%81", kit.Finish(QzHttpPost.Request(url, "1 + ก", headers)));
            Assert.Equal("POST|application/json||x", Encoding.UTF8.GetString(kit.Finish(QzHttpPost.RequestBytes(url, "x"))));
            Assert.Equal("GET||demo|", kit.Finish(QzHttpGet.Request(url, headers)));
        });
        Assert.Empty(kit.Reports);

        static async Task Echo(HttpContext context)
        {
            var request = context.Request;
            var body = await new StreamReader(request.Body).ReadToEndAsync();
            context.Response.StatusCode = 500;
            await context.Response.WriteAsync($"{request.Method}|{request.ContentType?.Split(';')[0]}|{request.Headers["X-Class"]}|{body}");
        }
    }

    [Fact]
    public void ABodyThatIsCutShortIsAnErrorAndIsNotAskedForAgain()
    {
        using var kit = new TestKit();
        Serving(kit, CutShort, url =>
        {
            Assert.Equal("ERROR", kit.Finish(QzHttpGet.Request(url)));
            Assert.Null(kit.Finish(QzHttpGet.RequestBytes(url)));
            Assert.All(kit.Reports, report => Assert.StartsWith($"url:{url}, ERROR:", report.message, StringComparison.Ordinal));
        });
        Assert.Equal((2, 60), (kit.Reports.Count, QzHttpGet.TIMEOUT));

        static Task CutShort(HttpContext context)
        {
            // The header promises 100 bytes and only 14 follow, so the client's read fails after
            // the status has already arrived.
            context.Response.ContentLength = 100;
            return context.Response.WriteAsync("the first half");
        }
    }

    private static void Serving(TestKit kit, RequestDelegate handler, Action<string> test)
    {
        // Port 0 lets the system pick a free port, so the address is known only from server.Url.
        var server = kit.Finish(kit.Stage.Track(LoopbackHost.StartAsync(new IPEndPoint(IPAddress.Loopback, 0), handler)));
        try
        {
            test(server.Url);
        }
        finally
        {
            // Runs even when an assertion in the test has thrown. IsCompleted is also true of a
            // stop that failed, so such a failure does not hide the test's own.
            var stopped = kit.Stage.Track(server.DisposeAsync().AsTask());
            kit.Until(() => stopped.IsCompleted);
        }
    }
}
