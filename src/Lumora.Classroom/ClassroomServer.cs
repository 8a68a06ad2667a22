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
    public static Task<ClassroomServer> StartOrJoinAsync(ClassroomSettings settings) =>
        Task.Run(() => TryTakePort(settings.Url) is { } port ? StartAsync(settings, port) : JoinAsync(settings.Url));

    /// <summary>Whoever holds the port owns the files. Callers can connect at once, and are answered when the server starts.</summary>
    /// <returns>Nothing when the port is already held.</returns>
    public static Socket? TryTakePort(string url)
    {
        try
        {
            return LoopbackHost.Listen(EndpointOf(url));
        }
        catch (SocketException)
        {
            return null;
        }
    }

    /// <summary>Opens the class on the thread pool, and serves it on a port that was taken before.</summary>
    public static Task<ClassroomServer> StartAsync(ClassroomSettings settings, Socket port) => Task.Run(async () =>
    {
        try
        {
            var classroom = new DemoClassroom(settings);
            var host = await LoopbackHost.StartAsync(port, classroom.HandleAsync);
            return new ClassroomServer(host.Url, host, classroom);
        }
        catch
        {
            port.Dispose();
            throw;
        }
    });

    public static async Task<ClassroomServer> JoinAsync(string url)
    {
        using var http = new HttpGateway();
        var endpoint = EndpointOf(url);
        var reply = await http.GetAsync($"http://{endpoint}", TimeSpan.FromSeconds(10));
        return reply.Text == DemoClassroom.Greeting
            ? new ClassroomServer($"http://{endpoint}")
            : throw new ClassroomException($"Port {endpoint.Port} is held by something that is not a Lumora classroom.");
    }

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
}
