namespace QzGamekit.Game;

/// <summary>Starts the program when the main scene starts, and carries out a sign-out or a system reset.</summary>
public sealed class QzMain : Component
{
    /// <summary>Raised while the leaving pupil is still in the store.</summary>
    public readonly Signal m_OnSignOut = new();

    private static QzLauncher Launcher =>
        QzObjectReferences.Instance?.Launcher ?? throw new InvalidOperationException("The scene has no launcher.");

    public void BuildLauncherCanvas() => QzServerLog.Guard("QzMain::BuildLauncherCanvas", () =>
    {
        Launcher.Node.Show();
        Launcher.m_SelectTutorialPrompt = false;
        Launcher.RaiseLoad();
    });

    public void DestroyLauncherCanvas() => QzServerLog.Guard("QzMain::DestroyLauncherCanvas", () => Launcher.Node.Hide());

    public void RaiseSignOut()
    {
        if (!QzPrefs.HasUser)
            return;

        Unsubscribe();
        m_OnSignOut.Raise();
        ForgetPupil();
        BuildLauncherCanvas();
    }

    /// <summary>The way out of a broken state, so no step's failure keeps the next from running.</summary>
    public void RaiseResetPersonal()
    {
        Attempt(Unsubscribe);
        Attempt(m_OnSignOut.Raise);
        Attempt(QzPrefs.ClearPersonal);
        Attempt(BuildLauncherCanvas);
    }

    public void LauncherRequireInternetSetActive(bool isActive) =>
        QzObjectReferences.Instance?.Launcher?.RequireInternetSetActive(isActive);

    public void LauncherSystemDisorderSetActive(bool isActive) =>
        QzObjectReferences.Instance?.Launcher?.SystemDisorderSetActive(isActive);

    public void LauncherAvatarRaiseUpdate() => QzObjectReferences.Instance?.Launcher?.AvatarSelectorRaiseUpdate();

    public void LauncherSetSoundIcon(bool isOn) => QzObjectReferences.Instance?.Launcher?.SetSoundIcon(isOn);

    /// <summary>Clears the store. The privacy notice was accepted for the device, so that outlives the pupil.</summary>
    internal static void ForgetPupil() => QzPrefs.ForgetPupil();

    internal static void Unsubscribe() => QzObjectReferences.Instance?.RealtimeObserver?.Unsubscribe();

    protected override void OnStart()
    {
        CheckObjectReferences();
        StartProgram();
    }

    private static void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            QzLog.Log($"A step of the reset failed: {e.Message}");
        }
    }

    private void CheckObjectReferences() => QzServerLog.Guard("QzMain::CheckObjectReferences", () =>
    {
        QzObjectReferences.Instance ??=
            Stage.Window.Find("ObjectReferences")?.Get<QzObjectReferences>() ?? Stage.Window.Find<QzObjectReferences>();
    });

    private void StartProgram()
    {
        Stage.Input.MultiTouch = false;
        QzFirebaseTaskDispatcher.Initialize();
        BuildLauncherCanvas();
    }
}
