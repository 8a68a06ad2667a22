namespace Lumora.Services.Push;

/// <summary>A message sent to a topic. One without a notification has nothing to show.</summary>
public sealed record PushMessage(string Topic, PushNotification? Notification);
