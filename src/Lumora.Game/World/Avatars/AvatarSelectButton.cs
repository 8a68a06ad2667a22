namespace QzGamekit.Game;

/// <summary>One evolution level of the group that the avatar menu shows.</summary>
public sealed class AvatarSelectButton : Component
{
    private const float FIRST_LEVEL_WIDTH = 30;

    /// <summary>Makes the narrow first button wide enough for a finger.</summary>
    private const float TOUCH_SCALE = 1.8f;

    public required Picture buttonImage;

    /// <summary>The pictures of levels 1 to 5.</summary>
    public required IReadOnlyList<Art> levelTextures;

    public event EventHandler<SelectedAvatarEventArgs>? OnSelectedAvatar;

    public string avatarId { get; set; } = "";

    public int avatarLevel
    {
        get;
        set
        {
            field = value;
            SetWidth();
            SetButtonImageByLevel();
        }
    }

    public void SetWidth()
    {
        if (avatarLevel == 1)
            Node.Width = FIRST_LEVEL_WIDTH * TOUCH_SCALE;
    }

    public void SetButtonImageByLevel() => buttonImage.Art = levelTextures.ElementAtOrDefault(avatarLevel - 1) ?? levelTextures[0];

    public void OnSelectAvatarClicked() => OnSelectedAvatar?.Invoke(this, new SelectedAvatarEventArgs(avatarId));

    public sealed record SelectedAvatarEventArgs(string avatarId);
}
