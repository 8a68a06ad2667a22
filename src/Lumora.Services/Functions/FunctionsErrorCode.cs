namespace Lumora.Services.Functions;

/// <summary>Why a function call failed. On the wire a code is its name in upper snake case.</summary>
public enum FunctionsErrorCode
{
    Cancelled = 1,
    Unknown,
    InvalidArgument,
    DeadlineExceeded,
    NotFound,
    AlreadyExists,
    PermissionDenied,
    ResourceExhausted,
    FailedPrecondition,
    Aborted,
    OutOfRange,
    Unimplemented,
    Internal,
    Unavailable,
    DataLoss,
    Unauthenticated,
}
