/*
 * Builds capsules that start hidden and pop in whenever they are shown. The offline and sending
 * ones are left for the caller to switch, while the download one follows the loading component's
 * progress by itself.
 */
using QzGamekit.Game;
using Words = Lumora.Screens.Captions.Sync;

namespace Lumora.Screens.Sync;

/// <summary>The small capsules under the pupil's name: offline, sending, and new lessons on their way.</summary>
public static class StatusPills
{
    /// <summary>Seconds for which a finished download still shows; most are too quick to be read otherwise.</summary>
    private const float Afterglow = 1.5f;

    public static Node Offline() => Capsule("status-offline", Icon("offline", Theme.Berry), Caption(Words.Offline));

    public static Node Sending() => Capsule("status-sending", Icon("sync", Theme.Sky).With(Idling.Spin(1.4f)), Caption(Words.Sending));

    public static Node Download(QzRealtimeObserver observer, QzLoading loading)
    {
        var bar = Controls.ProgressBar(Theme.Leaf, 10).Wide(60);
        var pill = Capsule("status-download", Icon("download", Theme.Leaf), Caption(Words.Updating), bar);
        // The pending hide of a finished download, kept so that newer progress can cancel it.
        Routine? fading = null;
        loading.onProgress.Bind(progress =>
        {
            // If 1 is followed by 0.2 within the 1.5 seconds, the old timer would otherwise hide
            // the pill in the middle of the new download.
            fading?.Stop();
            (bar.Value, pill.Active) = (progress, progress > 0);
            // The timer runs on the window, not on the overlay or the pill.
            if (progress == 1)
                fading = loading.Stage.Window.After(Afterglow, pill.Hide);
        });
        // After a disorder no further progress may come to hide it.
        observer.systemEvents.onSystemDisorder.Bind(pill.Hide);
        return pill;
    }

    private static Picture Icon(string name, Swatch swatch) => Controls.Icon(name, 18, swatch.Face);

    private static Label Caption(string text) => Controls.Caption(text, Theme.NoteSize);

    private static Node Capsule(string name, params ReadOnlySpan<Node> content)
    {
        // A radius of 14 is half the height of 28, which rounds the ends fully.
        var pill = Row(5, content).Named(name).High(28).Padded(new Insets(8, 0, 11, 0)).Hidden()
            .With(new Box(Theme.Paper, 14) { CatchesPointer = false, BorderColor = Theme.Sand, BorderWidth = 1.5f });
        pill.Add(new Visibility()).Shown.Bind(() => pill.PopIn());
        return pill;
    }
}
