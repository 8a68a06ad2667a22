namespace Lumora.Services.Http;

/// <summary>The database, the file storage or the push service could not be reached, or refused a request.</summary>
public sealed class ServiceException(string message, int status) : Exception(message)
{
    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int Status { get; } = status;
}
