namespace Lumora.Services.Functions;

/// <summary>A function failed a call, or could not be reached.</summary>
/// <param name="isUntaken">
/// The call is untaken, surely not carried out: the answer says that it was stopped before anything was done. An error that
/// may come after a write, a time-out, a lost connection or a reply cut short leaves that open: the function may have run.
/// </param>
public sealed class FunctionsException(FunctionsErrorCode errorCode, string message, bool isUntaken = false) : Exception(message)
{
    public FunctionsErrorCode ErrorCode { get; } = errorCode;

    public bool IsUntaken { get; } = isUntaken;
}
