using static QzGamekit.Game.QzWaitingCalls;

namespace QzGamekit.Game;

// What the queue's answers, and its failures, change in what the store shows.
public sealed partial class QzRealtimeObserver
{
    private void ListenToTheQueue(bool isListening)
    {
        if (isListening)
        {
            QzFirebaseTaskDispatcher.onSending.Listen(OnSending);
            QzFirebaseTaskDispatcher.onAnswered.Listen(OnTaskAnswered);
            QzFirebaseTaskDispatcher.onFailed.Listen(OnTaskFailed);
        }
        else
        {
            QzFirebaseTaskDispatcher.onSending.Unlisten(OnSending);
            QzFirebaseTaskDispatcher.onAnswered.Unlisten(OnTaskAnswered);
            QzFirebaseTaskDispatcher.onFailed.Unlisten(OnTaskFailed);
        }
    }

    private void OnTaskAnswered(QzTaskAnswer answer)
    {
        var (task, isMine) = (answer.Task, IsMine(answer.Task));
        if (answer.IsRefused && IsPurchase(task.name))
        {
            // Only the pupil who bought is told; another is set right by the class's data at the next sign-in.
            if (isMine)
                studentEvents.onPurchaseRefused.Raise();
            else
                QzLog.Log($"A purchase of another pupil was refused: {task.name} {task.id}");
        }

        Reread(OnAnswered(answer));
    }

    private void OnTaskFailed(QzTaskFailure failure)
    {
        var (changed, reread) = OnFailed(failure);
        Reread(reread);
        Announce(changed);
    }

    /// <summary>A read of the pupil found nothing: the calls answered before it was asked hold nothing back any more.</summary>
    private void OnNothingOf(Part parts, long askedAt) => Announce(TakeNothing(parts, askedAt));

    private void Announce(Part changed)
    {
        if (changed == Part.None)
            return;

        QzPrefs.Save();
        if (changed.HasFlag(Part.Coins))
            studentEvents.onCoinChanged.Raise();
        if (changed.HasFlag(Part.Avatar))
            studentEvents.onAvatarChanged.Raise();
        if (changed.HasFlag(Part.Unlocks))
            studentEvents.onAvatarUnlocksChanged.Raise();
        if (changed.HasFlag(Part.Rewards))
            studentEvents.onRewardChanged.Raise();
    }

    // A read asked now holds the call; what came before may not.
    private void Reread(Part parts)
    {
        if (!m_Listening || parts == Part.None)
            return;

        if ((parts & (Part.Coins | Part.Avatar)) != 0)
            ListenToInfo();
        if (parts.HasFlag(Part.Unlocks))
            ListenToUnlocks();
        if (parts.HasFlag(Part.Rewards))
            Subscription.Job(GetRewards, longestPause: QzSyncJob.FIRST_PAUSE).Ask();
    }
}
