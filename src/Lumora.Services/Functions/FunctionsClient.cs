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
            throw new FunctionsException(code, error["message"]?.ToString() ?? CallableProtocol.NameOf(code), IsSureNotCarriedOut(code));
        }

        if (!reply.IsSuccess)
        {
            var code = CallableProtocol.CodeOf(reply.Status);
            throw new FunctionsException(code, reply.Error, IsSureNotCarriedOut(code));
        }

        return (body?["result"] ?? body?["data"]) is { } result
            ? CallableProtocol.Unwrap(result)
            : throw new FunctionsException(FunctionsErrorCode.Internal, "The reply holds no result.");
    }

    // A deadline that passed, the function's own or a gateway's, may have cut the function short after it had written.
    private static bool IsSureNotCarriedOut(FunctionsErrorCode code) => code != FunctionsErrorCode.DeadlineExceeded;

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
