namespace QzGamekit.Game;

/// <summary>What the avatar picker and the avatar menu announce.</summary>
[CopiedWithOwner]
public sealed class AvatarSelectEvents
{
    /// <summary>The pupil's first avatar was chosen.</summary>
    public readonly Signal onCreate = new();
    public readonly Signal onChange = new();
    public readonly Signal onAvatarToChatIconChanged = new();

    /// <summary>Lets the screen show the choice before anything closes it.</summary>
    public IEnumerable<Wait> DelaySelectEvent(bool hadAvatar)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        (hadAvatar ? onChange : onCreate).Raise();
    }
}
