namespace QzGamekit.Game;

// How the launcher's screen reaches the others. Each relay does nothing when its target is not in the scene.
public sealed partial class QzLauncher
{
    public void WorldSetActive(bool isActive) => References?.WorldCanvas?.Active = isActive;

    public void WorldAudioThemeSetActive(bool isActive) => References?.World_AudioTheme?.Active = isActive;

    public void MenuSetActive(bool isActive) => References?.MenuCanvas?.Active = isActive;

    public void AvatarSelectorRaiseUpdate() => m_AvatarSelector?.Get<QzAvatarSelector>()?.RaiseUpdate();

    public void WorldAdjustSettingByProfile() { }

    public void WorldRaiseCreate() => QzLog.Log("WorldRaiseCreate");

    public void WorldRaisePreBoss() { }

    public void WorldRaiseAdjustable() { }

    public void WorldDestroyQuizCanvas() { }

    public void WorldDestroyQuizBossCanvas() { }

    public void WorldOnClearClassStudentList() { }

    public void WorldRaiseSFXVolumeChanged(Slider slider) { }

    public void WorldRaiseMusicVolumeChanged(Slider slider) { }

    public void WorldOnAdjustMusicVolume(Slider slider) { }

    public void RewardInventoryRaiseUpdate() => References?.RewardInventory?.Get<QzRewardInventory>()?.RaiseUpdate();

    public void RewardInventoryRaiseInit() => References?.RewardInventory?.Get<QzRewardInventory>()?.RaiseInit();

    public void RewardShopRaiseUpdate() => References?.RewardShop?.Get<QzRewardShop>()?.RaiseUpdate();

    public void ChatOnClearContentMessages() { }

    public void MessageOnSignIn() { }

    public void MessageOnSignOut() { }

    public void MenuLoadingPanelSetText(float waitTime) => References?.Menu_LoadingPanel?.Get<QzDataLoading>()?.SetLoadingText(waitTime);

    private static void Subscribe() => References?.RealtimeObserver?.Subscribe();

    private static void InitWorld() { }
}
