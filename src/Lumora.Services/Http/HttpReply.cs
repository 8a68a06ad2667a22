using System.Text;

namespace Lumora.Services.Http;

/// <summary>The end of one exchange. Without an answer the status is 0 and the body is empty.</summary>
public sealed record HttpReply(HttpOutcome Outcome, int Status, byte[] Body, string Error)
{
    public bool IsSuccess => Outcome == HttpOutcome.Success;

    /// <summary>True when trying again may help, because the server never had its say.</summary>
    public bool IsConnectionError => Outcome is HttpOutcome.ConnectionFailed or HttpOutcome.TimedOut;

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    /// <exception cref="ServiceException">The exchange failed.</exception>
    public HttpReply EnsureSuccess() => IsSuccess ? this : throw new ServiceException(Error, Status);
}
