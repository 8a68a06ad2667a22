namespace QzGamekit;

/// <summary>A queued call that went out and did not succeed. It goes out again while it is still queued.</summary>
/// <param name="IsNotCarriedOut">
/// The backend has surely not carried the call out: it turned this sending down or away before acting, and every one before.
/// Where a sending went without an answer, or with an error that may come after a write, it may have carried the call out,
/// and only a success will tell.
/// </param>
/// <param name="IsQueued">
/// It still waits to be sent. A newer call of its kind may have taken its place, or its file may have been set aside, and
/// then it will never be sent or answered again.
/// </param>
public sealed record QzTaskFailure(QzFirebaseTask Task, bool IsNotCarriedOut, bool IsQueued);
