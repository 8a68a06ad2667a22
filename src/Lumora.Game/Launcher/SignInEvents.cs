using Lumora.Services.Functions;

namespace QzGamekit.Game;

/// <summary>How a sign-in goes, with the class or with the PIN.</summary>
[CopiedWithOwner]
public sealed class SignInEvents
{
    public readonly Signal onStart = new();
    public readonly Signal onSuccess = new();
    public readonly Signal onFailure = new();

    /// <summary>Also stands for every failure that is not the backend's.</summary>
    public readonly Signal onDllNotFounded = new();

    /// <summary>Why <see cref="onFailure"/> was last raised.</summary>
    public SignInFailure Reason { get; private set; }

    /// <summary>The name that ends the tag of a failure's report.</summary>
    internal static string KindOf(Exception failure) => failure switch
    {
        DllNotFoundException => nameof(DllNotFoundException),
        AggregateException => nameof(AggregateException),
        FunctionsException => nameof(FunctionsException),
        _ => nameof(Exception),
    };

    internal void Fail(SignInFailure reason)
    {
        Reason = reason;
        onFailure.Raise();
    }

    /// <summary>Reports a failure under the tag of its kind, and raises that kind's event.</summary>
    /// <param name="tagsOfKind">Given the kind's name, such as "FunctionsException".</param>
    internal void Fail(Exception failure, Func<string, string[]> tagsOfKind)
    {
        QzServerLog.LogException(failure, tagsOfKind(KindOf(failure)));

        if (failure is FunctionsException refusal && IsAboutThePupil(refusal.ErrorCode))
            Fail(SignInFailure.Refused);
        else if (failure is FunctionsException or AggregateException)
            Fail(SignInFailure.Unreachable);
        else
            onDllNotFounded.Raise();
    }

    private static bool IsAboutThePupil(FunctionsErrorCode code) => code
        is FunctionsErrorCode.NotFound
        or FunctionsErrorCode.InvalidArgument
        or FunctionsErrorCode.PermissionDenied
        or FunctionsErrorCode.FailedPrecondition;
}
