/*
 * Carries calls from the launcher to the world, menu, reward, chat and message screens. The
 * targets are looked up through References at each call and never kept, so a relay reaches what
 * the scene holds at that moment; only the avatar selector comes from the launcher's own field.
 * WaitForLoadWorld runs several of the relays as its build steps, and OnStart begins with
 * InitWorld.
 */
namespace QzGamekit.Game;

// How the launcher's screen reaches the others. Each relay does nothing when its target is not in the scene.
public sealed partial class QzLauncher
{
    /// <summary>
    /// Null if the references, the world's node or its QzWorld is missing. Methods that make
    /// several calls on one condition take it into a local first, so all of them go to the same
    /// world.
    /// </summary>
    private static QzWorld? World => References?.World?.Get<QzWorld>();

    public void WorldSetActive(bool isActive) => References?.WorldCanvas?.Active = isActive;

    public void WorldAudioThemeSetActive(bool isActive) => References?.World_AudioTheme?.Active = isActive;

    public void MenuSetActive(bool isActive) => References?.MenuCanvas?.Active = isActive;

    public void AvatarSelectorRaiseUpdate() => m_AvatarSelector?.Get<QzAvatarSelector>()?.RaiseUpdate();

    public void WorldAdjustSettingByProfile()
    {
        // Without a world the shared scroll bar choice is left alone too.
        if (World is not { } world)
            return;
        world.OnAdjustMusicVolume(QzPrefs.GetMusicVolume());
        world.RaiseMusicVolumeChanged(QzPrefs.GetMusicVolume());
        world.RaiseSFXVolumeChanged(QzPrefs.GetSFXVolume());
        // A quiz screen reads this choice when it starts, so it is set as well as passed to the
        // world.
        QzScrollController.IsShowScrollBar = QzPrefs.GetShowScroll();
        world.ChangeShowScroll(QzPrefs.GetShowScroll());
        world.ChangeScreenAR(QzPrefs.GetScreenAR());
    }

    public void WorldRaiseCreate()
    {
        QzLog.Log("WorldRaiseCreate");
        if (World is not { } world)
            return;

        // If the log has the line above but not this one, the scene had no world to build.
        QzLog.Log("_world != null");
        world.RaiseCreate();
    }

    public void WorldRaisePreBoss() => World?.RaisePreBoss();

    public void WorldRaiseAdjustable() => World?.RaiseAdjustable();

    public void WorldDestroyQuizCanvas() => World?.DestroyQuizCanvas();

    public void WorldDestroyQuizBossCanvas() => World?.DestroyQuizBossCanvas();

    public void WorldOnClearClassStudentList() => World?.OnClearClassStudentList();

    public void WorldRaiseSFXVolumeChanged(Slider slider) => World?.RaiseSFXVolumeChanged(slider);

    public void WorldRaiseMusicVolumeChanged(Slider slider) => World?.RaiseMusicVolumeChanged(slider);

    public void WorldOnAdjustMusicVolume(Slider slider) => World?.OnAdjustMusicVolume(slider);

    public void RewardInventoryRaiseUpdate() => References?.RewardInventory?.Get<QzRewardInventory>()?.RaiseUpdate();

    public void RewardInventoryRaiseInit() => References?.RewardInventory?.Get<QzRewardInventory>()?.RaiseInit();

    public void RewardShopRaiseUpdate() => References?.RewardShop?.Get<QzRewardShop>()?.RaiseUpdate();

    public void ChatOnClearContentMessages() => References?.ChatCanvas?.Get<QzChatRoom>()?.ClearContent();

    public void MessageOnSignIn() => References?.MessageNotification?.Get<QzMessageNotification>()?.OnSignIn();

    public void MessageOnSignOut() => References?.MessageNotification?.Get<QzMessageNotification>()?.OnSignOut();

    public void MenuLoadingPanelSetText(float waitTime) =>
        References?.Menu_LoadingPanel?.Get<QzDataLoading>()?.SetLoadingText(waitTime);

    /// <summary>
    /// Can run more than once for the same pupil: RaiseLoad and RaiseLaunch both call it when a
    /// user is stored.
    /// </summary>
    private static void Subscribe() => References?.RealtimeObserver?.Subscribe();

    private static void InitWorld()
    {
        World?.InitMusicAudioSource();
        World?.RaiseUpdateCoin();
    }
}
