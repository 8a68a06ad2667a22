using System.Net;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumora.Services.Http;

/// <summary>
/// One game's connections to the outside. Every exchange runs on the thread pool and reports its failure as an outcome.
/// Connections per host are not capped, so that open event streams never starve other requests.
/// </summary>
public sealed class HttpGateway : IDisposable
{
    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(60);

    private readonly HttpClient _loopback = CreateClient(useProxy: false);
    private readonly HttpClient _remote = CreateClient(useProxy: true);
    private readonly CancellationTokenSource _closing = new();

    /// <summary>How long an event stream may stay silent before it counts as dropped. Keep-alives come every 30 s.</summary>
    public TimeSpan SilenceLimit { get; init; } = TimeSpan.FromSeconds(75);

    internal CancellationToken Closing => _closing.Token;

    public Task<HttpReply> GetAsync(string url, TimeSpan? timeout = null, IReadOnlyDictionary<string, string>? headers = null) =>
        SendAsync(HttpMethod.Get, url, body: null, timeout, headers);

    public Task<HttpReply> SendJsonAsync(HttpMethod method, string url, JToken body, TimeSpan? timeout = null) =>
        SendAsync(method, url, body.ToString(Formatting.None), timeout);

    /// <summary>
    /// Sends a request; a body is labelled as JSON. The time-out, 60 s by default, is real time.
    /// The task fails only for an address or a header that cannot be sent.
    /// </summary>
    public Task<HttpReply> SendAsync(
        HttpMethod method, string url, string? body, TimeSpan? timeout = null, IReadOnlyDictionary<string, string>? headers = null) =>
        Task.Run(async () =>
        {
            using var request = new HttpRequestMessage(method, new Uri(url, UriKind.Absolute));
            if (body is not null)
                request.Content = new StringContent(body, Encoding.UTF8, "application/json");
            foreach (var (name, value) in headers ?? Enumerable.Empty<KeyValuePair<string, string>>())
                SetHeader(request, name, value);

            return await ExchangeAsync(request, timeout ?? DefaultTimeout);
        });

    /// <summary>Ends every exchange and listener that is still running.</summary>
    public void Dispose()
    {
        _closing.Cancel();
        _loopback.Dispose();
        _remote.Dispose();
    }

    internal Task<HttpResponseMessage> OpenAsync(HttpRequestMessage request, CancellationToken cancellation) =>
        (request.RequestUri!.IsLoopback ? _loopback : _remote)
            .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);

    private async Task<HttpReply> ExchangeAsync(HttpRequestMessage request, TimeSpan timeout)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(Closing);
        limit.CancelAfter(timeout);
        var status = 0;
        try
        {
            using var response = await OpenAsync(request, limit.Token);
            status = (int)response.StatusCode;
            var body = await response.Content.ReadAsByteArrayAsync(limit.Token);
            return response.IsSuccessStatusCode
                ? new HttpReply(HttpOutcome.Success, status, body, "")
                : new HttpReply(HttpOutcome.ErrorStatus, status, body, $"HTTP {status} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException) when (!Closing.IsCancellationRequested)
        {
            return new HttpReply(HttpOutcome.TimedOut, 0, [], "The request timed out.");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidDataException || Closing.IsCancellationRequested)
        {
            return new HttpReply(status == 0 ? HttpOutcome.ConnectionFailed : HttpOutcome.Incomplete, status, [], e.Message);
        }
    }

    private static void SetHeader(HttpRequestMessage request, string name, string value)
    {
        if (request.Content is { } content && name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
        {
            content.Headers.Remove(name);
            content.Headers.Add(name, value);
        }
        else
        {
            request.Headers.Add(name, value);
        }
    }

    private static HttpClient CreateClient(bool useProxy)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = useProxy,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(10),

            // An event stream never ends, so one that is left must be closed, not read to its end.
            MaxResponseDrainSize = 0,
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }
}
