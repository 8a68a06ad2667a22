namespace QzGamekit;

/// <summary>A queued call that went out and did not succeed. It goes out again while it is still queued.</summary>
/// <param name="IsNotCarriedOut">
/// The backend answered with a failure, and no earlier sending went without an answer: the call has surely not been carried
/// out. Otherwise the backend may have carried it out, and only its next answer will tell.
/// </param>
/// <param name="IsQueued">
/// It still waits to be sent. A newer call of its kind may have taken its place, or its file may have been set aside, and
/// then it will never be sent or answered again.
/// </param>
public sealed record QzTaskFailure(QzFirebaseTask Task, bool IsNotCarriedOut, bool IsQueued);
