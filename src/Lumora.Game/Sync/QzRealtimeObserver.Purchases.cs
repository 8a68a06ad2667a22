namespace QzGamekit.Game;

// What the queue's answers change in what the store shows.
public sealed partial class QzRealtimeObserver
{
    private void ListenToTheQueue(bool isListening)
    {
        if (isListening)
        {
            QzFirebaseTaskDispatcher.onQueued.Listen(QzPendingPurchases.OnQueued);
            QzFirebaseTaskDispatcher.onSending.Listen(QzPendingPurchases.OnSending);
            QzFirebaseTaskDispatcher.onAnswered.Listen(OnTaskAnswered);
        }
        else
        {
            QzFirebaseTaskDispatcher.onQueued.Unlisten(QzPendingPurchases.OnQueued);
            QzFirebaseTaskDispatcher.onSending.Unlisten(QzPendingPurchases.OnSending);
            QzFirebaseTaskDispatcher.onAnswered.Unlisten(OnTaskAnswered);
        }
    }

    private void OnTaskAnswered(QzTaskAnswer answer)
    {
        var (task, isMine) = (answer.Task, QzPendingPurchases.IsMine(answer.Task));
        if (answer.IsRefused && QzPendingPurchases.IsPurchase(task.name))
        {
            // Only the pupil who bought is told; another is set right by the class's data at the next sign-in.
            if (isMine)
                studentEvents.onPurchaseRefused.Raise();
            else
                QzLog.Log($"A purchase of another pupil was refused: {task.name} {task.id}");
        }

        var reread = QzPendingPurchases.OnAnswered(answer);
        if (!m_Listening || reread == QzPendingPurchases.Part.None)
            return;

        // A read asked now holds the call; what came before may not.
        if ((reread & (QzPendingPurchases.Part.Coins | QzPendingPurchases.Part.Avatar)) != 0)
            ListenToInfo();
        if (reread.HasFlag(QzPendingPurchases.Part.Unlocks))
            ListenToUnlocks();
        if (reread.HasFlag(QzPendingPurchases.Part.Rewards))
            Subscription.Job(GetRewards, longestPause: QzSyncJob.FIRST_PAUSE).Ask();
    }
}
