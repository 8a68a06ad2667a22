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
    private readonly Application _application;

    private LoopbackHost(KestrelServer server, Application application) => (_server, _application) = (server, application);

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
        var application = new Application(handler);
        await server.StartAsync(application, CancellationToken.None).ConfigureAwait(false);
        return new LoopbackHost(server, application);
    }

    /// <summary>
    /// Frees the port and cuts the connections at once, and returns when every request begun has finished: a handler
    /// may draw a picture for longer than the server waits of its own accord, and the process must not end meanwhile.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        await _server.StopAsync(new CancellationToken(canceled: true)).ConfigureAwait(false);
        await _application.FinishedAsync().ConfigureAwait(false);
    }

    private sealed class Application(RequestDelegate handler) : IHttpApplication<HttpContext>
    {
        private readonly HashSet<Task> _begun = [];

        public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

        // Counted before the handler is called: all of its work may come before its first wait.
        public async Task ProcessRequestAsync(HttpContext context)
        {
            var finished = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (_begun)
                _begun.Add(finished.Task);
            try
            {
                await handler(context).ConfigureAwait(false);
            }
            finally
            {
                lock (_begun)
                    _begun.Remove(finished.Task);
                finished.SetResult();
            }
        }

        public Task FinishedAsync()
        {
            lock (_begun)
                return Task.WhenAll(_begun);
        }

        public void DisposeContext(HttpContext context, Exception? exception)
        {
        }
    }
}
