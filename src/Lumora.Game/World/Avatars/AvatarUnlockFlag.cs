namespace QzGamekit.Game;

/// <summary>What a purchase writes under the avatar's id.</summary>
public sealed record AvatarUnlockFlag(bool isActive = true);
