namespace Lumora.Services.Functions;

/// <summary>A function refused a call, or could not be reached.</summary>
public sealed class FunctionsException(FunctionsErrorCode errorCode, string message) : Exception(message)
{
    public FunctionsErrorCode ErrorCode { get; } = errorCode;
}
