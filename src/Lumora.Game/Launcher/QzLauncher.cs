/*
 * Decides what the pupil must do next and raises the matching signal. RaiseLoad is the hub:
 * OnStart, RaiseRetry, RaiseSignOut and every finished download end in it. It gives way to a
 * missing catalogue first, then looks at user, avatar and network, and Announce raises a single
 * outcome. From the play button on, RaiseLaunch takes over, sharing the store,
 * m_SelectTutorialPrompt and the loading progress with the code here.
 */
using System.Globalization;

namespace QzGamekit.Game;

/// <summary>The main scene's first screen. It decides the pupil's next step from what the store holds.</summary>
public sealed partial class QzLauncher : Component
{
    public readonly LauncherEvents launcherEvents = new();
    public readonly SceneEvents sceneEvents = new();

    public Node? m_AvatarLoader;
    public Node? m_SignInPIN;
    public Node? m_AvatarSelector;
    public Node? m_RequireInternetPanel;
    public Node? m_SystemDisorderPanel;
    public Picture? m_SoundIcon;
    public Art? m_SoundON;
    public Art? m_SoundOFF;
    public Node? m_CartoonLoading;
    public Slider? m_LoadingProgressBar;
    public Label? m_LoadingProgressText;
    /// <summary>
    /// The share last shown, from 0 to 1. ShowCartoonLoadingProgress writes it, and
    /// WaitForLoadWorld reads it to resume the bar.
    /// </summary>
    public float cartoonProgress;
    public Label?[] m_CoinTexts = [];
    public AudioSource[] m_LauncherAudioThemes = [];

    /// <summary>The pupil has answered the tutorial prompt since the launcher was last shown.</summary>
    public bool m_SelectTutorialPrompt;

    private static QzObjectReferences? References => QzObjectReferences.Instance;

    public void RaiseLoad()
    {
        // A wait that was begun for a pupil who has left since must not open the PIN panel or the world.
        m_Waiting?.Stop();
        QzPrefs.SetReady(0);
        launcherEvents.onLoading.Raise();
        // EndDownload calls RaiseLoad again after each success, so with all three catalogues
        // missing the fourth pass is the first to get beyond this line.
        if (DownloadWhatIsMissing())
            return;

        if (QzPrefs.HasUser)
            Subscribe();

        // The order matters. A stored pupil with an avatar is ready even without a network; the
        // network is asked about only when an avatar must be chosen or someone must sign in.
        if (QzPrefs.HasUser && QzPrefs.HasAvatar)
            Announce("Ready", launcherEvents.onReady);
        else if (!QzBackend.HasNetwork)
            Announce("Require Internet", launcherEvents.onRequireInternet);
        else if (QzPrefs.HasUser)
            Announce("Require User Avatar Selection", launcherEvents.onRequireAvatar);
        else
            Announce("Require Auth", launcherEvents.onRequireAuth);
    }

    public void RaiseSignOut()
    {
        if (!QzPrefs.HasUser)
            return;

        m_SelectTutorialPrompt = false;
        // The listeners of onSignOut run before ForgetPupil, while the pupil's data is still in
        // the store. RaiseLoad comes last because it decides from what is left there.
        QzMain.Unsubscribe();
        launcherEvents.onSignOut.Raise();
        QzMain.ForgetPupil();
        RaiseLoad();
    }

    public void DoSystemReset() =>
        QzServerLog.Guard("QzLauncher::DoSystemReset", () => References?.Main?.Get<QzMain>()?.RaiseResetPersonal());

    public void RaiseUpdateCoin()
    {
        foreach (var label in m_CoinTexts)
            label?.Text = QzPrefs.GetCoin().ToString(CultureInfo.InvariantCulture);
    }

    public void SetSelectTutorialPrompt(bool value) => m_SelectTutorialPrompt = value;

    public void RequireInternetSetActive(bool isActive) => m_RequireInternetPanel?.Active = isActive;

    public void SystemDisorderSetActive(bool isActive) => m_SystemDisorderPanel?.Active = isActive;

    public void SetSoundIcon(bool isOn)
    {
        // If the wanted state has no art, the icon keeps the picture it has.
        if ((isOn ? m_SoundON : m_SoundOFF) is { } art)
            m_SoundIcon?.Art = art;
    }

    public void MakeClickSound(AudioClip? clip) => QzObjectReferences.PlayClick(clip);

    protected override void OnStart()
    {
        // The three steps share one guard, so an exception in InitWorld skips the avatar selector
        // and the sound icon as well.
        QzServerLog.Guard("QzLauncher::Start", () =>
        {
            InitWorld();
            AvatarSelectorRaiseUpdate();
            InitSoundIcon();
        });
        RaiseLoad();
    }

    private void InitSoundIcon()
    {
        // Copies the picture that the menu's icon has now, so the two agree at the start; without
        // a menu icon the launcher's stays as it is.
        if (References?.Menu_SoundIcon?.Get<Picture>() is { } icon)
            m_SoundIcon?.Art = icon.Art;
    }

    private void Announce(string step, Signal signal)
    {
        QzLog.Log(step);
        signal.Raise();
        // When the network is missing, the loading overlay and its progress stay as they are. Each
        // other outcome hides the overlay and sets the bar back to 0, ready for the next
        // DoLoadWorld.
        if (signal == launcherEvents.onRequireInternet)
            return;

        m_CartoonLoading?.Hide();
        ShowCartoonLoadingProgress(0);
    }

    public sealed class LauncherEvents
    {
        public readonly Signal onLoading = new();
        public readonly Signal onRequireInternet = new();
        public readonly Signal onRequireAuth = new();
        public readonly Signal onRequireAvatar = new();
        public readonly Signal onReady = new();
        public readonly Signal onRequireTutorial = new();
        public readonly Signal onSystemDisorder = new();
        public readonly Signal onSignOut = new();
    }

    public sealed class SceneEvents
    {
        public readonly Signal onLoadAuth = new();
        public readonly Signal onLoadAvatar = new();
        public readonly Signal onLoadWorld = new();
        public readonly Signal onLoadAuthPIN = new();
    }
}
