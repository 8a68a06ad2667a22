/*
 * Opens the store page through the host, or closes the prompt by hiding it now and destroying it a
 * second later.
 */
namespace QzGamekit.Game;

/// <summary>The prompt that says a newer build has been published.</summary>
public sealed class QzNewBuild : Component
{
    public Node? m_NewBuildCanvas;

    public void DoNewBuildDownload() =>
        QzServerLog.Guard("QzNewBuild::DoNewBuildDownload", () => Stage.Host.OpenAddress(QzKit.Settings.Product.StorePageUrl));

    public void DestroyNewBuildCanvas() => QzServerLog.Guard("QzNewBuild::DestroyNewBuildCanvas", () =>
    {
        if (m_NewBuildCanvas is not { } canvas)
            return;

        canvas.Hide();
        // Cleared before the delayed destruction, so a second press in that time returns early.
        m_NewBuildCanvas = null;
        canvas.Destroy(afterSeconds: 1);
    });

    public void MakeClickSound(AudioClip? clip) =>
        QzServerLog.Guard("QzNewBuild::MakeClickSound", () => QzObjectReferences.PlayClick(clip));
}
