/*
 * Builds the query's address from the settings and the caller's parts, requests it, and hands the
 * parsed object to the callbacks through QzBackend.Deliver.
 */
using System.Globalization;
using Lumora.Services;
using Newtonsoft.Json.Linq;
using QzGamekit.v2;

namespace QzGamekit;

/// <summary>Reads a query from the content-delivery service. A failed exchange reads as an empty object.</summary>
public static class QzContentfulRx
{
    public static string CORE_SPACE_ID => QzKit.Settings.Secrets.ContentSpaceId;

    public static string CORE_ACCESS_TOKEN => QzKit.Settings.Secrets.ContentToken;

    public static void Get(
        string spaceId,
        string accessToken,
        string path,
        IEnumerable<KeyValuePair<string, object>>? queries,
        Action<JObject> onSuccess,
        Action<Exception> onError) =>
        QzBackend.Deliver(async () =>
        {
            // Each pair starts with "&" because the token already follows the "?", as in
            // "&limit=100&skip=0". Only values are escaped, so keys and the path must come ready
            // for an address.
            var query = string.Concat((queries ?? []).Select(entry => $"&{entry.Key}={Escape(entry.Value)}"));
            var space = $"{QzKit.Settings.Services.ContentUrl}/spaces/{Escape(spaceId)}/environments/master";
            return JsonText.ParseObject(await QzHttpGet.RequestOr($"{space}{path}?access_token={accessToken}{query}", "{}"));
        }, onSuccess, onError);

    /// <summary>
    /// The invariant culture keeps 1.5 from becoming "1,5" on some devices.
    /// </summary>
    private static string Escape(object value) => Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
}
