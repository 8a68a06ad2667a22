namespace Lumora.Services.Http;

/// <summary>How an exchange ended.</summary>
public enum HttpOutcome
{
    Success,

    /// <summary>The server answered with an error status.</summary>
    ErrorStatus,

    /// <summary>No answer came: the host could not be reached or hung up.</summary>
    ConnectionFailed,

    TimedOut,

    /// <summary>The answer began, but its body did not arrive whole.</summary>
    Incomplete,
}
