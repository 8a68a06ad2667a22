/*
 * Each assignment to the id, name or selection repaints its own graphic at once, while a click
 * only raises an event with the group's id and leaves the selection to other code.
 */
namespace QzGamekit.Game;

/// <summary>One creature in the avatar menu's row of groups.</summary>
public sealed class AvatarGroupSelectButton : Component
{
    public required Picture groupImage;
    public required Label groupNameText;
    public required Graphic selectedImage;
    public required IReadOnlyList<Art> groupImageSprites;
    public SKColor selectedColor = SKColors.Lime;

    public event EventHandler<SelectedGroupEventArgs>? OnSelectedGroup;

    /// <summary>
    /// The initial empty string bypasses the setter, so nothing is drawn until an id is assigned;
    /// groupImage and groupImageSprites must be set by then.
    /// </summary>
    public string groupId
    {
        get;
        set
        {
            field = value;
            SetAvatarImage();
        }
    } = "";

    public string groupName
    {
        get;
        set
        {
            field = value;
            SetAvatarNameText();
        }
    } = "";

    public bool isSelected
    {
        get;
        set
        {
            field = value;
            SetIsSelect();
        }
    }

    public void SetAvatarImage()
    {
        // An id without a slot leaves the previous picture standing.
        if (AvatarGroupTable.SlotOf(groupId) is { } slot)
            groupImage.Art = groupImageSprites[slot];
    }

    public void SetAvatarNameText() => groupNameText.Text = groupName;

    /// <summary>
    /// A later change to selectedColor shows only once this runs again.
    /// </summary>
    public void SetIsSelect() => selectedImage.Color = isSelected ? selectedColor : SKColors.White;

    public void OnSelectGroupClicked() => OnSelectedGroup?.Invoke(this, new SelectedGroupEventArgs(groupId));

    public sealed record SelectedGroupEventArgs(string groupId);
}
