using System.Globalization;

namespace QzGamekit.Game;

/// <summary>A progress as a bar and in per cent.</summary>
public sealed class PercentLoadingView : Component
{
    public required Slider m_DownloadProgressBar;
    public required Label m_DownloadProgressText;

    /// <summary>Shows a progress from 0 to 1 on whichever of the two there is. The percentage is cut, never rounded up.</summary>
    public static void Show(float progress, Slider? bar, Label? text)
    {
        text?.Text = ((int)(progress * 100)).ToString(CultureInfo.InvariantCulture) + "%";
        bar?.Value = progress;
    }

    public void SetPercent(float progress) => Show(progress, m_DownloadProgressBar, m_DownloadProgressText);
}
