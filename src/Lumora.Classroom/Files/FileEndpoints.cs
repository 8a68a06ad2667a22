/*
 * Serves downloads from two sources: files published in the library's folder and the built-in demo
 * content. Only the CDN looks in the folder; entries and clips come from the demo content alone. A
 * missing item is thrown as an HttpError, which DemoClassroom turns into a JSON error reply, while
 * a wrong token or space gets the content service's own error body.
 */
using System.Globalization;
using Lumora.Classroom.Content;
using Lumora.Classroom.Http;
using Microsoft.AspNetCore.StaticFiles;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Files;

/// <summary>The three services that only hand things out: the CDN, the content service and the file storage.</summary>
internal sealed class FileEndpoints(Library library, ClassroomSettings settings)
{
    private const string ClipType = "audio/mpeg";

    /// <summary>
    /// A published file wins over demo content at the same path, so a teacher's maps.json replaces
    /// the built-in one.
    /// </summary>
    public async Task CdnAsync(Exchange exchange, string[] segments)
    {
        var path = string.Join('/', segments);
        if (library.Published(path) is { } file)
        {
            var known = new FileExtensionContentTypeProvider().TryGetContentType(file, out var type);
            await exchange.ReplyAsync(await File.ReadAllBytesAsync(file), known ? type! : "application/octet-stream");
            return;
        }

        await (segments switch
        {
            ["maps.json"] => exchange.ReplyAsync(DemoContent.Shared.Maps()),
            ["quizzes", var name] when Path.GetExtension(name) == ".json" => exchange.ReplyAsync(
                DemoContent.Shared.Quizzes(Path.GetFileNameWithoutExtension(name), exchange.CdnUrl) ?? throw HttpError.NotFound()),
            _ => exchange.ReplyAsync(DemoContent.Shared.Picture(path) ?? throw HttpError.NotFound(), "image/png"),
        });
    }

    public Task EntriesAsync(Exchange exchange, string space)
    {
        var token = settings.ContentToken;
        // The token may come in the query or the Authorization header, and one match is enough. It
        // is checked before the space, so a wrong token gets 401 even for an unknown space.
        if (exchange.Query("access_token") != token && exchange.Headers.Authorization != $"Bearer {token}")
            return exchange.ReplyAsync(ContentError("AccessTokenInvalid", "The access token is wrong."), 401);
        if (space != settings.ContentSpaceId)
            return exchange.ReplyAsync(ContentError("NotFound", "There is no such space."), 404);

        // An unknown content type is not an error: it yields an empty list with status 200.
        var entries = exchange.Query("content_type") is null or "avatar" ? DemoContent.Shared.AvatarEntries() : [];
        var (skip, limit) = (ReadCount(exchange, "skip", 0), ReadCount(exchange, "limit", 100));
        // The total counts the entries before paging, so a skip past the end gives no items but
        // still the full total.
        return exchange.ReplyAsync(new JObject
        {
            ["sys"] = new JObject { ["type"] = "Array" },
            ["total"] = entries.Count,
            ["skip"] = skip,
            ["limit"] = limit,
            ["items"] = new JArray(entries.Skip(skip).Take(limit)),
        });
    }

    /// <summary>The demo's clips are public, so their metadata names no download token.</summary>
    public static Task StorageAsync(Exchange exchange, string name)
    {
        var clip = DemoContent.Shared.Clip(name) ?? throw HttpError.NotFound();
        return exchange.Query("alt") == "media"
            ? exchange.ReplyAsync(clip, ClipType)
            : exchange.ReplyAsync(new JObject { ["name"] = name, ["contentType"] = ClipType, ["size"] = $"{clip.Length}" });
    }

    private static JObject ContentError(string id, string message) =>
        new() { ["sys"] = new JObject { ["type"] = "Error", ["id"] = id }, ["message"] = message };

    /// <summary>
    /// NumberStyles.None takes digits only, so "-1", "+5" and an empty value end in 400; the
    /// fallback applies only when the parameter is absent.
    /// </summary>
    private static int ReadCount(Exchange exchange, string name, int fallback) =>
        exchange.Query(name) is not { } text ? fallback
        : int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) ? count
        : throw HttpError.BadRequest($"{name} must be a number.");
}
