using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Lumora.Classroom.Http;

/// <summary>Kestrel with one handler. The generic host is left out: it starts slowly and would take over the game's Ctrl+C.</summary>
public sealed class LoopbackHost : IAsyncDisposable
{
    private readonly KestrelServer _server;

    private LoopbackHost(KestrelServer server) => _server = server;

    /// <summary>The address in use, which tells the port when 0 was asked for.</summary>
    public string Url => _server.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First();

    /// <exception cref="SocketException">The port is taken.</exception>
    public static Socket Listen(IPEndPoint endpoint)
    {
        var port = new Socket(endpoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            port.Bind(endpoint);
            port.Listen();
            return port;
        }
        catch
        {
            port.Dispose();
            throw;
        }
    }

    public static Task<LoopbackHost> StartAsync(IPEndPoint endpoint, RequestDelegate handler) => StartAsync(Listen(endpoint), handler);

    public static async Task<LoopbackHost> StartAsync(Socket port, RequestDelegate handler)
    {
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = null } };
        options.Listen(port.LocalEndPoint!, listen => listen.Protocols = HttpProtocols.Http1);

        var quiet = NullLoggerFactory.Instance;
        var sockets = new SocketTransportOptions { CreateBoundListenSocket = _ => port };
        var transport = new SocketTransportFactory(Options.Create(sockets), quiet);
        var server = new KestrelServer(Options.Create(options), transport, quiet);
        await server.StartAsync(new Application(handler), CancellationToken.None).ConfigureAwait(false);
        return new LoopbackHost(server);
    }

    /// <summary>Frees the port and drops the connections without waiting for them to finish.</summary>
    public async ValueTask DisposeAsync() => await _server.StopAsync(new CancellationToken(canceled: true)).ConfigureAwait(false);

    private sealed class Application(RequestDelegate handler) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

        public Task ProcessRequestAsync(HttpContext context) => handler(context);

        public void DisposeContext(HttpContext context, Exception? exception)
        {
        }
    }
}
