namespace QzGamekit.Game;

// What the queue's answers change in what the store shows.
public sealed partial class QzRealtimeObserver
{
    private void ListenToTheQueue(bool isListening)
    {
        if (isListening)
        {
            QzFirebaseTaskDispatcher.onSending.Listen(QzPendingPurchases.OnSending);
            QzFirebaseTaskDispatcher.onAnswered.Listen(OnTaskAnswered);
        }
        else
        {
            QzFirebaseTaskDispatcher.onSending.Unlisten(QzPendingPurchases.OnSending);
            QzFirebaseTaskDispatcher.onAnswered.Unlisten(OnTaskAnswered);
        }
    }

    private void OnTaskAnswered(QzTaskAnswer answer)
    {
        var changed = QzPendingPurchases.OnAnswered(answer);
        if (changed != QzPendingPurchases.Part.None)
            QzPrefs.Save();
        if (changed.HasFlag(QzPendingPurchases.Part.Coins))
            studentEvents.onCoinChanged.Raise();
        if (changed.HasFlag(QzPendingPurchases.Part.Unlocks))
            studentEvents.onAvatarUnlocksChanged.Raise();
        if (changed.HasFlag(QzPendingPurchases.Part.Rewards))
            studentEvents.onRewardChanged.Raise();
        if (answer.IsRefused && QzPendingPurchases.IsPurchase(answer.Task.name))
            studentEvents.onPurchaseRefused.Raise();
    }
}
