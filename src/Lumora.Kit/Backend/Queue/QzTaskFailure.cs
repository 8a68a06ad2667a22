namespace QzGamekit;

/// <summary>A queued call that went out and did not succeed. It goes out again while it is still queued.</summary>
/// <param name="IsNotCarriedOut">
/// The backend answered with a failure, so it has not carried the call out: it knows each call by its nonce, and answers one
/// that it carried out before as a success. Without an answer it may have carried it out, and only the next answer will tell.
/// </param>
/// <param name="IsQueued">
/// It still waits to be sent. A newer call of its kind may have taken its place, or its file may have been set aside, and
/// then it will never be sent or answered again.
/// </param>
public sealed record QzTaskFailure(QzFirebaseTask Task, bool IsNotCarriedOut, bool IsQueued);
