namespace Lumora.Engine.Platform;

/// <summary>Delivers notifications when their time has come, and has the desktop point the window out. It has no looks.</summary>
public sealed class Notifier : Component, IUpdated
{
    private readonly List<Notification> _pending = [];

    public NotificationChannel? Channel { get; private set; }

    public Signal<Notification> Delivered { get; } = new();

    public void Initialize(NotificationChannel channel) => Channel = channel;

    /// <summary>It is delivered once, in the first frame that is not before its time.</summary>
    public void Schedule(Notification notification) =>
        _pending.Add(Channel is null ? throw new InvalidOperationException("The notifier has no channel yet.") : notification);

    /// <summary>Drops what has not been delivered yet.</summary>
    public void CancelAll() => _pending.Clear();

    public void OnUpdate()
    {
        if (_pending.Count == 0 || _pending.Find(IsDue) is not { } due)
            return;

        _pending.Remove(due);
        Stage.Host.RequestAttention();
        Delivered.Raise(due);
    }

    private bool IsDue(Notification notification) => notification.DeliveryTime <= Stage.Clock.GetLocalNow().DateTime;
}
