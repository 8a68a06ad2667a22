namespace QzGamekit;

/// <summary>A queued call that went out and did not succeed. It goes out again while it is still queued.</summary>
/// <param name="IsUntaken">
/// The call is untaken, surely not carried out: the answer to this sending, and to every one before, said that the backend
/// stopped before acting. Where a sending went without an answer, or with an error that may come after a write, the backend
/// may have carried the call out, and only a success will tell.
/// </param>
/// <param name="IsQueued">
/// It still waits to be sent. A newer call of its kind may have taken its place, or its file may have been set aside, and
/// then it will never be sent or answered again.
/// </param>
public sealed record QzTaskFailure(QzFirebaseTask Task, bool IsUntaken, bool IsQueued);
