using Lumora.Services.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumora.Services.Functions;

/// <summary>Calls backend functions by name. The base address may hold "{region}".</summary>
public sealed class FunctionsClient(HttpGateway http, string baseUrl)
{
    public const string DefaultRegion = "us-central1";

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(70);

    /// <summary>The function's result. The game's functions answer with one text, which <c>ToString()</c> gives unquoted.</summary>
    /// <exception cref="FunctionsException">Any failure, a lost connection and a time-out included.</exception>
    public async Task<JToken> CallAsync(string name, JObject arguments, string region = DefaultRegion)
    {
        var url = $"{baseUrl.Replace("{region}", region, StringComparison.Ordinal).TrimEnd('/')}/{Uri.EscapeDataString(name)}";
        var body = new JObject { ["data"] = arguments.DeepClone() };
        return Read(await http.SendJsonAsync(HttpMethod.Post, url, body, Timeout).ConfigureAwait(false));
    }

    private static JToken Read(HttpReply reply)
    {
        if (reply.Outcome == HttpOutcome.TimedOut)
            throw new FunctionsException(FunctionsErrorCode.DeadlineExceeded, reply.Error);
        if (reply.Outcome is HttpOutcome.ConnectionFailed or HttpOutcome.Incomplete)
            throw new FunctionsException(FunctionsErrorCode.Unavailable, reply.Error);

        var body = ParseOrNull(reply.Text);
        if (body?["error"] is JObject error)
        {
            var code = error["status"] is JValue { Value: string name }
                ? CallableProtocol.CodeOf(name)
                : CallableProtocol.CodeOf(reply.Status);
            throw new FunctionsException(code, error["message"]?.ToString() ?? CallableProtocol.NameOf(code), IsUntaken(code));
        }

        if (!reply.IsSuccess)
        {
            var code = CallableProtocol.CodeOf(reply.Status);
            throw new FunctionsException(code, reply.Error, IsUntakenWithoutRecord(reply.Status));
        }

        return (body?["result"] ?? body?["data"]) is { } result
            ? CallableProtocol.Unwrap(result)
            : throw new FunctionsException(FunctionsErrorCode.Internal, "The reply holds no result.");
    }

    /// <summary>
    /// Whether the function's error record of the code leaves the call untaken: the function stopped at its checks, before
    /// acting. Any other code may come after a write: an uncaught error (INTERNAL, UNKNOWN), a transaction given up (ABORTED),
    /// a deadline that cut the function short, and UNAVAILABLE too, which a function may throw when a service it uses fails.
    /// </summary>
    private static bool IsUntaken(FunctionsErrorCode code) => code is FunctionsErrorCode.InvalidArgument
        or FunctionsErrorCode.FailedPrecondition or FunctionsErrorCode.OutOfRange or FunctionsErrorCode.Unauthenticated
        or FunctionsErrorCode.PermissionDenied or FunctionsErrorCode.NotFound or FunctionsErrorCode.AlreadyExists
        or FunctionsErrorCode.ResourceExhausted or FunctionsErrorCode.Unimplemented;

    /// <summary>
    /// Whether a status without an error record, which the service in front of the function gives, leaves the call untaken:
    /// the request was turned away as it came (4xx), for want of room (503), or for a method not served (501). A 499, 500,
    /// 502, 504 or any other status may come after the function had the call: a crash, a bad or a late answer from it.
    /// </summary>
    private static bool IsUntakenWithoutRecord(int status) => status is (>= 400 and < 500 and not 499) or 501 or 503;

    private static JObject? ParseOrNull(string text)
    {
        try
        {
            return JsonText.ParseObject(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
