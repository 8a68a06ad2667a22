namespace Lumora.Classroom.Http;

/// <summary>Ends a request with an error status.</summary>
internal sealed class HttpError(int status, string message) : Exception(message)
{
    public int Status { get; } = status;

    public static HttpError BadRequest(string message) => new(400, message);

    public static HttpError NotFound() => new(404, "Not found.");
}
