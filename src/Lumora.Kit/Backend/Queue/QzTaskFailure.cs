namespace QzGamekit;

/// <summary>A queued call that went out and did not succeed. It goes out again while it is still queued.</summary>
/// <param name="IsNotCarriedOut">
/// The backend has surely not carried the call out: it answered this sending, and every one before, with a failure. Where a
/// sending went without an answer it may have carried the call out, and only a success will tell.
/// </param>
/// <param name="IsQueued">
/// It still waits to be sent. A newer call of its kind may have taken its place, or its file may have been set aside, and
/// then it will never be sent or answered again.
/// </param>
public sealed record QzTaskFailure(QzFirebaseTask Task, bool IsNotCarriedOut, bool IsQueued);
