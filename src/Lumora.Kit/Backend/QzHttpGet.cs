using Lumora.Engine.Scenes;
using Lumora.Services.Http;

namespace QzGamekit.v2;

/// <summary>GET requests that try a failed connection twice more, report what fails, and throw only for a bad address.</summary>
public static class QzHttpGet
{
    public const string HTTP_ERROR = "HTTP_ERROR";
    public const string TIMEOUT_ERROR = "TIMEOUT_ERROR";
    public const string ERROR = "ERROR";

    /// <summary>Seconds that each retry adds to the time-out.</summary>
    public const int TIME_UNIT = 60;

    /// <summary>The tag of the report of a download that brought nothing.</summary>
    public const string BYTES_TAG = "QzHttpGet::RequestBytes";

    private const int TRIES = 3;

    /// <summary>Seconds. It only grows: a network that was slow once will be slow again.</summary>
    public static int TIMEOUT => Stage.Current.Shared<Patience>().Seconds;

    /// <returns>The body, or <see cref="HTTP_ERROR"/>, <see cref="TIMEOUT_ERROR"/> or <see cref="ERROR"/>.</returns>
    public static async Task<string> Request(string url)
    {
        var (first, last) = await Exchange(url);
        if (last.IsSuccess)
            return last.Text;

        var result = SentinelOf(last);
        var kind = first.IsConnectionError ? $"result:{result}, {ERROR}" : result;
        QzServerLog.LogError($"url:{url}, {kind}:{first.Error}", "QzHttpGet::Request");
        return result;
    }

    /// <summary>One try, whose body is the answer whatever the outcome.</summary>
    public static async Task<string> Request(string url, IReadOnlyDictionary<string, string> headers) =>
        (await QzBackend.Send(HttpMethod.Get, url, null, TIMEOUT, headers)).Text;

    /// <returns>The body, or null.</returns>
    public static async Task<byte[]?> RequestBytes(string url)
    {
        var (first, last) = await Exchange(url);
        if (last.IsSuccess)
            return last.Body;

        QzServerLog.LogError(FailureOf(url, first), BYTES_TAG);
        return null;
    }

    /// <summary>A file for the cache, with no report. A body without bytes is no file.</summary>
    public static async Task<FileReply> RequestFile(string url)
    {
        var (first, last) = await Exchange(url);
        if (last.IsSuccess)
            return last.Body.Length > 0 ? new(last.Body, false, "") : new(null, false, $"url:{url}, EMPTY_BODY:");

        return new(null, last.Status is 404 or 410, FailureOf(url, first));
    }

    /// <summary>The body, or <paramref name="fallback"/> when the exchange failed or brought nothing.</summary>
    internal static async Task<string> RequestOr(string url, string fallback)
    {
        var text = await Request(url);
        return text is "" or HTTP_ERROR or TIMEOUT_ERROR or ERROR ? fallback : text;
    }

    private static async Task<(HttpReply First, HttpReply Last)> Exchange(string url)
    {
        var patience = Stage.Current.Shared<Patience>();
        var first = await QzBackend.Send(HttpMethod.Get, url, null, patience.Seconds);
        var last = first;
        for (var tries = 1; tries < TRIES && last.IsConnectionError; tries++)
        {
            patience.Seconds = Math.Min(patience.Seconds + TIME_UNIT, TRIES * TIME_UNIT);
            last = await QzBackend.Send(HttpMethod.Get, url, null, patience.Seconds);
        }

        return (first, last);
    }

    private static string FailureOf(string url, HttpReply first)
    {
        var kind = first.IsConnectionError ? "result==null:true, NETWORK_ERROR" : SentinelOf(first);
        return $"url:{url}, {kind}:{first.Error}";
    }

    private static string SentinelOf(HttpReply reply) => reply switch
    {
        { Outcome: HttpOutcome.ErrorStatus } => HTTP_ERROR,
        { IsConnectionError: true } => TIMEOUT_ERROR,
        _ => ERROR,
    };

    /// <summary>What a request for a file brought: its bytes, or why there are none, in the words of a report.</summary>
    /// <param name="IsAbsent">The server said that it has no such file, so that asking again will not bring it.</param>
    public sealed record FileReply(byte[]? Bytes, bool IsAbsent, string Failure);

    private sealed class Patience
    {
        public int Seconds { get; set; } = TIME_UNIT;
    }
}
