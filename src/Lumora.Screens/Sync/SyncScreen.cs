using Lumora.Screens.Shell;
using QzGamekit.Game;

namespace Lumora.Screens.Sync;

/// <summary>The realtime observer, what shows that it is at work, and what it refreshes in the launcher and the world.</summary>
public static class SyncScreen
{
    public static void Build(RunScene scene)
    {
        var observer = new QzRealtimeObserver { m_NewBuildCanvasTemplate = NewBuildPrompt.Template };
        scene.References.RealtimeObserver = scene.Services.AddChild(observer.Named("realtime-observer"));
        scene.References.Menu_LoadingPanel = scene.Overlays.AddChild(WaitingPanel.Build());
        var loading = scene.References.Loading = scene.Overlays.AddChild(LoadingOverlay.Build(observer));

        MentionFailures(observer, loading);
        scene.Wire(() =>
        {
            observer.studentEvents.onCoinChanged.Bind(scene.Get<QzLauncher>().RaiseUpdateCoin);
            observer.contentEvents.onAvatarsChanged.Bind(scene.Get<QzMain>().LauncherAvatarRaiseUpdate);
        });
    }

    /// <summary>A pupil who has content to play is told once that no newer could be had, and is not held up.</summary>
    private static void MentionFailures(QzRealtimeObserver observer, QzLoading loading)
    {
        var isKnown = false;
        observer.systemEvents.onRequireInternet.Bind(() => Mention("offline"));
        observer.systemEvents.onSystemDisorder.Bind(() => Mention("warning"));
        observer.contentEvents.onMapsChanged.Bind(() => isKnown = false);

        void Mention(string icon)
        {
            if (!isKnown && !loading.Node.Active)
                Controls.Toast(Captions.Sync.NotUpdated, icon, seconds: 4);
            isKnown = true;
        }
    }
}
