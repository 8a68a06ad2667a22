/*
 * Sets up the realtime observer and spreads what it reports to the rest of the program. Build adds
 * the observer, the waiting panel and the loading overlay to the scene at once, while everything
 * that fetches another screen with scene.Get waits in the callback given to scene.Wire. There the
 * pupil and content events are bound to the refresh methods of the world, launcher and map
 * selector, and the status pills go to the HUD. Failure notices are bound straight away, as they
 * need only the observer and the overlay.
 */
using Lumora.Screens.Shell;
using Lumora.Screens.World;
using QzGamekit;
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
            RefreshOnChanges(scene, observer);

            var (offline, sending, download) = (StatusPills.Offline(), StatusPills.Sending(), StatusPills.Download(observer, loading));
            scene.Get<WorldHud>().Status.Holding(offline, sending, download);
            scene.Services.AddChild(new QzNetworkChecker { OfflineIcon = offline, SyncingIcon = sending }.Named("network-checker"));
            scene.Get<QzMain>().m_OnSignOut.Bind(download.Hide);
        });
    }

    private static void RefreshOnChanges(RunScene scene, QzRealtimeObserver observer)
    {
        var (pupil, content) = (observer.studentEvents, observer.contentEvents);
        var (world, selector) = (scene.Get<QzWorld>(), scene.Get<QzMapSelector>());

        // The world writes the launcher's and the quiz's coin labels too.
        pupil.onCoinChanged.Bind(world.RaiseUpdateCoin);
        // The switcher is told which avatar is stored now, as the event itself brings no id.
        pupil.onAvatarChanged.Bind(() => QzAvatarSwitcher.Notify(QzPrefs.GetAvatarID()));
        pupil.onAvatarChanged.Bind(world.RaiseUpdate);
        pupil.onSheetsChanged.Bind(world.RaiseUpdateSheets);
        content.onAvatarsChanged.Bind(scene.Get<QzMain>().LauncherAvatarRaiseUpdate);
        content.onNamesChanged.Bind(world.RaiseUpdateLeaderboard);
        content.onLeaderboardsChanged.Bind(world.RaiseUpdateLeaderboard);
        content.onMapsChanged.Bind(world.RaiseUpdate);
        content.onMapsChanged.Bind(selector.WhileLive(selector.RaiseUpdate));
    }

    /// <summary>A pupil who has content to play is told once that no newer could be had, and is not held up.</summary>
    private static void MentionFailures(QzRealtimeObserver observer, QzLoading loading)
    {
        // Captured by all three handlers below, so offline and disorder share one mention until
        // the maps change.
        var isKnown = false;
        observer.systemEvents.onRequireInternet.Bind(() => Mention("offline"));
        observer.systemEvents.onSystemDisorder.Bind(() => Mention("warning"));
        observer.contentEvents.onMapsChanged.Bind(() => isKnown = false);

        void Mention(string icon)
        {
            // A failure under the loading overlay shows no toast but still counts as known:
            // offline while loading, then a disorder afterwards, stays silent until onMapsChanged
            // resets the flag.
            if (!isKnown && !loading.Node.Active)
                Controls.Toast(Captions.Sync.NotUpdated, icon, seconds: 4);
            isKnown = true;
        }
    }
}
