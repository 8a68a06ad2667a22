using System.Net;
using System.Net.Sockets;
using Lumora.Classroom.Http;

namespace Lumora.Tests.Classroom;

public sealed class LoopbackHostTests
{
    // The web server beneath waits a second for the requests that it cut, and then lets them be.
    private static readonly TimeSpan LongerThanTheServerWaits = TimeSpan.FromSeconds(2);

    [Fact]
    public async Task Its_stop_returns_only_once_a_request_that_it_cut_has_finished()
    {
        var begun = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var finishedFirst = false;
        var host = await LoopbackHost.StartAsync(new IPEndPoint(IPAddress.Loopback, 0), async context =>
        {
            begun.SetResult();

            // As a picture that takes long to draw: its handler goes on when its connection has been cut.
            await Task.WhenAny(stopped.Task, Task.Delay(LongerThanTheServerWaits, CancellationToken.None));
            finishedFirst = !stopped.Task.IsCompleted;
        });
        using var client = new TcpClient();
        await client.ConnectAsync(new Uri(host.Url).Host, new Uri(host.Url).Port);
        await client.GetStream().WriteAsync("GET /picture.png HTTP/1.1\r\nHost: here\r\n\r\n"u8.ToArray());
        await begun.Task;

        await host.DisposeAsync();
        stopped.SetResult();

        Assert.True(finishedFirst);
    }
}
