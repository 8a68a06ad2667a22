namespace Lumora.Engine.Platform;

/// <summary>Whom notifications come from.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
