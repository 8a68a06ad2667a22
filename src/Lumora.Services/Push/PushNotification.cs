namespace Lumora.Services.Push;

/// <summary>The part of a push message that the pupil reads.</summary>
public sealed record PushNotification(string Title, string Body);
