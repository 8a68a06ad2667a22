using System.Net;
using System.Net.Sockets;
using Lumora.Classroom.Http;
using Lumora.Services.Http;

namespace Lumora.Classroom;

/// <summary>The demo classroom on its port: this process's own, or one that another process already runs there.</summary>
public sealed class ClassroomServer : IAsyncDisposable
{
    private readonly LoopbackHost? _host;
    private readonly DemoClassroom? _classroom;

    private ClassroomServer(string url, LoopbackHost? host = null, DemoClassroom? classroom = null)
    {
        Url = url;
        _host = host;
        _classroom = classroom;
    }

    public string Url { get; }

    public bool IsJoined => _host is null;

    /// <summary>Does all its work on the thread pool, and completes when the classroom answers.</summary>
    /// <exception cref="ClassroomException">Something else holds the port, or the address or the files are unusable.</exception>
    public static Task<ClassroomServer> StartOrJoinAsync(ClassroomSettings settings) => Task.Run(async () =>
    {
        var endpoint = EndpointOf(settings.Url);

        // The port is taken first: whoever holds it owns the files.
        var opened = new TaskCompletionSource<DemoClassroom>(TaskCreationOptions.RunContinuationsAsynchronously);
        LoopbackHost host;
        try
        {
            host = await LoopbackHost.StartAsync(endpoint, async context => await (await opened.Task).HandleAsync(context));
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            return await JoinAsync(endpoint);
        }

        try
        {
            var classroom = new DemoClassroom(settings);
            opened.SetResult(classroom);
            return new ClassroomServer(host.Url, host, classroom);
        }
        catch
        {
            opened.SetCanceled();
            await host.DisposeAsync();
            throw;
        }
    });

    public async ValueTask DisposeAsync()
    {
        _classroom?.Dispose();
        if (_host is not null)
            await _host.DisposeAsync().ConfigureAwait(false);
    }

    private static IPEndPoint EndpointOf(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address is { Scheme: "http", IsLoopback: true }
            ? new IPEndPoint(IPAddress.TryParse(address.DnsSafeHost, out var ip) ? ip : IPAddress.Loopback, address.Port)
            : throw new ClassroomException($"The classroom listens on loopback http only, not on \"{url}\".");

    private static async Task<ClassroomServer> JoinAsync(IPEndPoint endpoint)
    {
        using var http = new HttpGateway();
        var url = $"http://{endpoint}";
        var reply = await http.GetAsync(url, TimeSpan.FromSeconds(10));
        return reply.Text == DemoClassroom.Greeting
            ? new ClassroomServer(url)
            : throw new ClassroomException($"Port {endpoint.Port} is held by something that is not a Lumora classroom.");
    }
}
