/*
 * Wraps one HttpContext so that the endpoints share the same rules for reading paths and JSON and
 * for writing replies. Bad input is thrown as an HttpError for the caller to turn into an answer.
 * An exchange ends in one reply, or in an event stream that runs until it is cancelled or its
 * queue completes.
 */
using System.Net;
using System.Text;
using Lumora.Services;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using StrictJson = System.Text.Json;

namespace Lumora.Classroom.Http;

/// <summary>One request and its answer.</summary>
internal sealed class Exchange(HttpContext context, CancellationToken closing)
{
    private const int LargestBody = 1 << 20;
    private const int DeepestBody = 32;

    public string Method => context.Request.Method;

    public IHeaderDictionary Headers => context.Request.Headers;

    public string CdnUrl => $"http://{new IPEndPoint(context.Connection.LocalIpAddress!, context.Connection.LocalPort)}/cdn";

    /// <summary>
    /// Null when the parameter is absent; repeated values are joined with commas.
    /// </summary>
    public string? Query(string name) => context.Request.Query[name];

    /// <summary>The path's segments, unescaped. The raw target is read, where an escaped slash is not yet a slash.</summary>
    public string[] ReadPath()
    {
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget.Split('?')[0];
        // Splitting comes before unescaping, so /cdn/a%2Fb gives "cdn" and "a/b". Empty segments
        // are dropped.
        string[] path = [.. target.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(Uri.UnescapeDataString)];
        // Checked after unescaping, because %2e%2e only then reads as "..", and within each
        // segment, because an unescaped slash may now stand inside it.
        return path.SelectMany(segment => segment.Split('/', '\\')).Any(part => part is "." or "..")
            ? throw HttpError.BadRequest("The path climbs out of its folder.")
            : path;
    }

    public async Task<JToken> ReadJsonAsync()
    {
        using var body = new MemoryStream();
        var chunk = new byte[8192];
        while (await context.Request.Body.ReadAsync(chunk) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            // Counted while reading, as LoopbackHost switches off Kestrel's own limit. A body of
            // exactly 1,048,576 bytes still passes.
            if (body.Length > LargestBody)
                throw new HttpError(413, "The body is too large.");
        }

        try
        {
            // Json.NET alone would also take comments, NaN and unquoted names.
            var text = Encoding.UTF8.GetString(body.GetBuffer(), 0, (int)body.Length);
            // Parsed only as a check and discarded; an empty body or one nested deeper than 32
            // levels fails here and ends in 400.
            StrictJson.JsonDocument.Parse(text, new StrictJson.JsonDocumentOptions { MaxDepth = DeepestBody }).Dispose();
            return JsonText.Parse(text);
        }
        catch (Exception e) when (e is StrictJson.JsonException or JsonException)
        {
            throw HttpError.BadRequest("The body is not JSON.");
        }
    }

    public Task ReplyAsync(JToken? value, int status = 200) =>
        ReplyAsync(value?.ToString(Formatting.None) ?? "null", "application/json", status);

    public Task ReplyAsync(string text, string type, int status = 200) =>
        ReplyAsync(Encoding.UTF8.GetBytes(text), type + "; charset=utf-8", status);

    public async Task ReplyAsync(byte[] body, string type, int status = 200)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = type;
        // The length is in bytes, after encoding. Status and headers must be set before the first
        // write, which sends them.
        context.Response.ContentLength = body.Length;
        await context.Response.Body.WriteAsync(body);
    }

    /// <summary>Answers with the events, until the caller leaves or the classroom closes.</summary>
    public async Task StreamAsync(EventQueue events)
    {
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, closing);
        context.Response.ContentType = "text/event-stream";
        context.Response.Headers.CacheControl = "no-cache";
        // Cancellation is the usual end of a stream, so it is not allowed to surface as an error.
        await events.WriteToAsync(context.Response, ended.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }
}
