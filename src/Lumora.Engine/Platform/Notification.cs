namespace Lumora.Engine.Platform;

/// <summary>Something to tell the player at a local time, whatever screen is open. Its icons are given by name.</summary>
public sealed record Notification(string Title, string Body, string Group, DateTime DeliveryTime, string SmallIcon, string LargeIcon)
{
    public int? BadgeNumber { get; init; }
}
