namespace Lumora.Services.Functions;

/// <summary>A function refused a call, or could not be reached.</summary>
/// <param name="isAnswered">
/// The answer says that the call was turned down or turned away before anything was done, so it was surely not carried out.
/// An error after a write, a time-out, a lost connection or a reply cut short leaves that open: the function may have run.
/// </param>
public sealed class FunctionsException(FunctionsErrorCode errorCode, string message, bool isAnswered = false) : Exception(message)
{
    public FunctionsErrorCode ErrorCode { get; } = errorCode;

    public bool IsAnswered { get; } = isAnswered;
}
