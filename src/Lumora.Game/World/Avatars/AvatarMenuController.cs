using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>The menu in which the pupil browses the avatar groups and their evolutions, buys them and wears them.</summary>
public sealed partial class AvatarMenuController : Component
{
    public readonly AvatarSelectEvents selectEvents = new();

    /// <summary>The selection, or what can be done with it, has changed.</summary>
    public readonly Signal onButtonsUpdated = new();
    public readonly Signal onPurchased = new();

    public required Func<string, Template?> avatarsTemplate;
    public required Template avatarGroupSelectButtonTemplate;
    public required Template avatarSelectButtonTemplate;
    public required Node avatarContainer;
    public required Node avatarGroupButtonContainer;
    public required Node avatarSelectButtonContainer;
    public required Label avatarNameText;
    public required Label avatarHpText;
    public required Node lockButton;
    public required Node buyButton;
    public required Node selectButton;
    public required Node activeButton;
    public required Node downloadingPopup;
    public required Label buyButtonPriceText;

    private JObject? avatarsData;

    public JObject? currentAvatarGroup { get; private set; }

    public JObject? currentSelectAvatar { get; private set; }

    public bool isAvatarDownloaded { get; private set; }

    public int SelectedPrice => currentSelectAvatar.Int("price") ?? 0;

    /// <summary>How many coins the pupil lacks for the selected avatar.</summary>
    public int CoinsShort => Math.Max(0, SelectedPrice - QzPrefs.GetCoin());

    /// <summary>The avatar that must be owned before the selected one can be bought, if there is one.</summary>
    public string? MissingRequirement => AvatarWardrobe.MissingRequirement(QzPrefs.GetAvatarUnlocks(), currentSelectAvatar);

    private string SelectedId => currentSelectAvatar.Text("id");

    public static bool IsOwnAvatar(string id) => AvatarWardrobe.Owns(id);

    public void UpdateAvatarButtons()
    {
        var shown = currentSelectAvatar is null ? null
            : SelectedId == QzPrefs.GetAvatarID() ? activeButton
            : IsOwnAvatar(SelectedId) ? selectButton
            : MissingRequirement is not null ? lockButton
            : buyButton;
        if (shown == buyButton)
            buyButtonPriceText.Text = currentSelectAvatar.Text("price");
        foreach (var button in new[] { activeButton, selectButton, lockButton, buyButton })
            button.Active = button == shown;
        onButtonsUpdated.Raise();
    }

    public void BuyAvatar()
    {
        var purchase = new BuyAvatarV2Data { groupId = currentAvatarGroup.Text("id"), avatarId = SelectedId };
        if (currentSelectAvatar is null || !AvatarWardrobe.TryBuy(SelectedId, SelectedPrice, QzFirebaseTasks.BuyAvatarV2, purchase))
            return;

        selectEvents.onAvatarToChatIconChanged.Raise();
        UpdateAvatarButtons();
        onPurchased.Raise();
    }

    public void UseAvatar()
    {
        if (IsOwnAvatar(SelectedId))
            AvatarWardrobe.Wear(SelectedId, this, selectEvents, UpdateAvatarButtons);
    }

    protected override void OnCreate()
    {
        downloadingPopup.Show();
        QzFirebaseQueryAvatars.Get(catalogue =>
        {
            // A reply without groups must not take the place of a catalogue that works.
            if (catalogue.Records("avatars").Any())
                QzPrefs.SetAvatarsV2(catalogue);
            QzPrefs.Save();
            EndDownload();
        }, _ => EndDownload());
    }

    protected override void OnEnable()
    {
        if (isAvatarDownloaded)
            InitAvatars();
    }

    private void EndDownload()
    {
        isAvatarDownloaded = true;
        downloadingPopup.Hide();
        Stage.Guard(InitAvatars);
    }
}
