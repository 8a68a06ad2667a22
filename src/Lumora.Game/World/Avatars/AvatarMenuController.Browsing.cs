/*
 * Fills the avatar menu from the stored catalogue and keeps one selection, a group and an
 * evolution, in step with what is drawn. InitAvatars builds the group buttons and then lets
 * GetUsingAvatar select what the pupil wears; a pressed button moves the selection through its
 * event. Both paths end in CreateAvatarModel, which redraws the details and the model and then
 * calls UpdateAvatarButtons. Levels is computed from currentAvatarGroup, so the group has to be
 * set before Levels is read.
 */
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

// The two rows of buttons and the model. Browsing changes only the selection, never the store.
public sealed partial class AvatarMenuController
{
    /// <summary>From one group button to the next.</summary>
    public const float GROUP_PITCH = 75;

    public IEnumerable<JObject> Groups => avatarsData.Records("avatars");

    public IEnumerable<JObject> Levels => AvatarCatalogue.EvolutionsOf(currentAvatarGroup);

    public void InitAvatars()
    {
        // Read once and then kept, so enabling the menu again rebuilds the buttons from the same
        // catalogue.
        avatarsData ??= QzPrefs.GetAvatarsV2();
        SetAvatarGroupButton();
        GetUsingAvatar();
    }

    public void SetAvatarGroupButton()
    {
        RemoveAllAvatarGroupButton();
        foreach (var group in Groups)
        {
            var button = avatarGroupSelectButtonTemplate.Create(avatarGroupButtonContainer).Require<AvatarGroupSelectButton>();
            button.OnSelectedGroup += AvatarGroupSelectButton_OnSelectedGroup;
            button.groupId = group.Text("id");
            button.groupName = group.Text("name");
        }
    }

    public void GetUsingAvatar()
    {
        var worn = QzPrefs.HasAvatar ? QzPrefs.GetAvatarID() : null;
        var groups = Groups.ToList();
        // FindIndex gives -1 when no group holds the worn avatar, and Max turns that into 0, the
        // first group. With no groups at all, ElementAtOrDefault leaves the group null.
        var index = Math.Max(0, groups.FindIndex(group => AvatarCatalogue.EvolutionsOf(group).WithId(worn) is not null));
        currentAvatarGroup = groups.ElementAtOrDefault(index);
        currentSelectAvatar = Levels.WithId(worn) ?? Levels.FirstOrDefault();
        SetAvatarSelectButton();
        CreateAvatarModel(worn ?? SelectedId);
        StartRoutine(UpdateSelectedAvatarGroup(index));
    }

    public void SetAvatarSelectButton()
    {
        RemoveAllAvatarSelectButton();
        foreach (var level in Levels)
        {
            var button = avatarSelectButtonTemplate.Create(avatarSelectButtonContainer).Require<AvatarSelectButton>();
            button.OnSelectedAvatar += AvatarSelectButton_OnSelectedAvatar;
            button.avatarId = level.Text("id");
            // The setter also sizes the button and picks its picture; a missing level counts as 1.
            button.avatarLevel = level.Int("level") ?? 1;
        }
    }

    public void CreateAvatarModel(string avatarId)
    {
        RemoveAvatarModel();
        SetAvatarDetail();
        if (currentSelectAvatar is not null)
            avatarsTemplate(avatarId)?.Create(avatarContainer);
        UpdateAvatarButtons();
    }

    private void RemoveAllAvatarGroupButton() => QzRows.RemoveFrom(avatarGroupButtonContainer, 0);

    private void RemoveAllAvatarSelectButton() => QzRows.RemoveFrom(avatarSelectButtonContainer, 0);

    private void RemoveAvatarModel() => QzRows.RemoveFrom(avatarContainer, 0);

    private void SetAvatarDetail()
    {
        avatarNameText.Text = currentSelectAvatar.Text("name");
        avatarHpText.Text = currentSelectAvatar.Text("hp");
    }

    private void AvatarGroupSelectButton_OnSelectedGroup(object? sender, AvatarGroupSelectButton.SelectedGroupEventArgs args)
    {
        currentAvatarGroup = Groups.WithId(args.groupId) ?? currentAvatarGroup;
        currentSelectAvatar = Levels.FirstOrDefault();
        SetAvatarSelectButton();
        CreateAvatarModel(SelectedId);
    }

    private void AvatarSelectButton_OnSelectedAvatar(object? sender, AvatarSelectButton.SelectedAvatarEventArgs args)
    {
        // The group stays the same, so the level buttons are not rebuilt.
        currentSelectAvatar = Levels.WithId(args.avatarId) ?? currentSelectAvatar;
        CreateAvatarModel(args.avatarId);
    }

    private IEnumerable<Wait> UpdateSelectedAvatarGroup(int groupIndex)
    {
        yield return Wait.EndOfFrame;
        // For the third group the index is 2, so the row scrolls to 75 * 2 = 150.
        avatarGroupButtonContainer.FindAbove<ScrollView>()?.Offset = GROUP_PITCH * groupIndex;
    }
}
