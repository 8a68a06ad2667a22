/*
 * Asks QzContentfulRx for a single page of at most 100 avatar entries, ordered by creation time,
 * and flattens each into a plain object for the caller.
 */
using Newtonsoft.Json.Linq;

namespace QzGamekit;

/// <summary>Fetches the content service's avatar catalogue, as entries of "id", "title", "description", "price" and "hp".</summary>
public static class QzContentfulQueryAvatars
{
    public static void Get(Action<JArray> onSuccess, Action<Exception> onError) => QzContentfulRx.Get(
        QzContentfulRx.CORE_SPACE_ID,
        QzContentfulRx.CORE_ACCESS_TOKEN,
        "/entries",
        [new("content_type", "avatar"), new("order", "sys.createdAt"), new("include", "0"), new("limit", "100"), new("skip", "0")],
        reply =>
        {
            // A failed exchange arrives as an empty object, so it throws here instead of passing
            // for an empty catalogue.
            var items = reply["items"] ?? throw new InvalidDataException("The content service sent no avatars.");
            onSuccess(new JArray(items.Select(AvatarEntry)));
        },
        onError);

    /// <summary>
    /// A path that the entry lacks still yields its key, with a JSON null.
    /// </summary>
    private static JObject AvatarEntry(JToken item) => new()
    {
        ["id"] = item.SelectToken("sys.id"),
        ["title"] = item.SelectToken("fields.title"),
        ["description"] = item.SelectToken("fields.description"),
        ["price"] = item.SelectToken("fields.price"),
        ["hp"] = item.SelectToken("fields.hp"),
    };
}
