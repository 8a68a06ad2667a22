using QzGamekit.Game;

namespace Lumora.Screens.Shell;

/// <summary>The title with a progress bar, while the main scene is being built.</summary>
public static class PreLoaderScreen
{
    public static void Build(Node root)
    {
        root.Holding(TitleParts.Backdrop(), TitleParts.Logo(), TitleParts.Progress(Captions.Loading, out var bar, out var percent));

        var view = root.Add(new PercentLoadingView { m_DownloadProgressBar = bar, m_DownloadProgressText = percent });
        root.Add(new ScenePreLoader { percentLoadingView = view, sceneName = RunScene.Name });
    }
}
