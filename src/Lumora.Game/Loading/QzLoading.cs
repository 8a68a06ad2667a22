namespace QzGamekit.Game;

/// <summary>The overlay of the first sync. It shows how far the maps have come, and notices when they come no further.</summary>
public sealed class QzLoading : Component, IUpdated
{
    /// <summary>Seconds without progress after which the pupil is offered a way out.</summary>
    public const float PATIENCE = 8;

    public readonly Signal onStalled = new();

    /// <summary>Raised with each progress shown, also with the 0 of every opening.</summary>
    public readonly Signal<float> onProgress = new();

    public Slider? m_DownloadProgressBar;
    public Label? m_DownloadProgressText;

    private float m_Patience;

    public void ShowMapLoadingProgress(float progress)
    {
        // A further download is no reason to keep the pupil waiting.
        if (progress == 0 && m_DownloadProgressBar?.Value == 1)
            Node.Hide();

        Show(progress);
    }

    /// <summary>Begins the wait for progress anew.</summary>
    public void KeepWaiting() => Show(m_DownloadProgressBar?.Value ?? 0);

    public void DoSystemReset() =>
        QzServerLog.Guard("QzLoading::DoSystemReset", () => QzObjectReferences.Instance?.Main?.Get<QzMain>()?.RaiseResetPersonal());

    public void MakeClickSound(AudioClip? clip) =>
        QzServerLog.Guard("QzLoading::MakeClickSound", () => QzObjectReferences.PlayClick(clip));

    public void DestroyLoadingCanvas() => QzServerLog.Guard("QzLoading::DestroyLoadingCanvas", Node.Hide);

    void IUpdated.OnUpdate()
    {
        if (m_Patience > 0 && (m_Patience -= Stage.SecondsPerFrame) <= 0)
            onStalled.Raise();
    }

    // The bar that the last pupil left full would hide the overlay at the next pupil's first step.
    protected override void OnEnable() => Show(0);

    private void Show(float progress)
    {
        m_Patience = PATIENCE;
        PercentLoadingView.Show(progress, m_DownloadProgressBar, m_DownloadProgressText);
        onProgress.Raise(progress);
    }
}
