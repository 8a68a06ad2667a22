using Lumora.Services.Http;

namespace QzGamekit.v2;

/// <summary>POSTs a percent-escaped text, once, and answers with the body whatever the outcome.</summary>
public static class QzHttpPost
{
    public static async Task<string> Request(string url, string body, IReadOnlyDictionary<string, string>? headers = null) =>
        (await Post(url, body, headers)).Text;

    public static async Task<byte[]> RequestBytes(string url, string body) => (await Post(url, body, null)).Body;

    private static Task<HttpReply> Post(string url, string body, IReadOnlyDictionary<string, string>? headers) =>
        QzBackend.Send(HttpMethod.Post, url, Uri.EscapeDataString(body), headers: headers);
}
