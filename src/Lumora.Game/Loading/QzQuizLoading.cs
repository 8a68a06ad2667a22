/*
 * Copies the downloader's ratio to a bar and a percentage at each update, starting from 0.
 */
namespace QzGamekit.Game;

/// <summary>The quiz screen's loading bar, which follows the downloader.</summary>
public sealed class QzQuizLoading : Component, IUpdated
{
    public Label? m_ProgressText;
    public Slider? m_ProgressImage;

    void IUpdated.OnUpdate() => Show(QzDownload.DownloadProgressRatio);

    protected override void OnEnable() => Show(0);

    protected override void OnStart()
    {
        // References already set are kept. Show(0) is repeated below because a bar found only here
        // has missed any earlier 0.
        var bar = Node.Child("ProgressBar");
        m_ProgressText ??= bar?.Child("Text")?.Get<Label>();
        m_ProgressImage ??= bar?.Child("Bar")?.Get<Slider>();
        Show(0);
    }

    private void Show(float progress) => PercentLoadingView.Show(progress, m_ProgressImage, m_ProgressText);
}
