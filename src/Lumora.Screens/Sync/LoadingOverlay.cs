/*
 * Builds the overlay hidden, with a progress view, a trouble dialog and a reset question inside
 * it. Signals from the loading component and the observer choose which one is seen. Visibility
 * components keep the three in step, so code that opens or closes the dialog need not touch the
 * progress view.
 */
using Lumora.Screens.Shell;
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Sync;

namespace Lumora.Screens.Sync;

/// <summary>Covers the launcher during the first sync. When that fails or stalls, it offers to retry, to go on or to reset.</summary>
public static class LoadingOverlay
{
    public static QzLoading Build(QzRealtimeObserver observer)
    {
        var loading = new QzLoading().Named("sync-loading").Fill().Hidden().With(new Modal());
        var progress = TitleParts.Progress(Words.Fetching, out loading.m_DownloadProgressBar, out loading.m_DownloadProgressText);
        var (mascot, caption) = (progress.Find<Figure>()!, progress.Find<Label>()!);
        var question = ResetQuestion.Build(loading.DoSystemReset).Named("sync-reset-question");
        var trouble = Trouble(loading, observer, question);
        loading.Holding(TitleParts.Backdrop(), TitleParts.Logo(), progress, trouble, question);

        // At 0.5 the caption stays on fetching and any trouble is hidden; at 1 the mascot cheers
        // too. A report of 0 leaves the dialog up, since nothing has arrived yet.
        loading.onProgress.Bind(done =>
        {
            caption.Text = done < 1 ? Words.Fetching : Words.Done;
            if (done == 1)
                mascot.Play(Motions.Cheer);
            if (done > 0)
                trouble.Node.Hide();
        });
        loading.onStalled.Bind(() =>
        {
            // A stall must not overwrite the more exact offline or disorder text already on show.
            if (!trouble.Node.Active)
                Explain(Words.SlowTitle, Words.SlowMessage);
        });
        observer.systemEvents.onRequireInternet.Bind(() => Explain(Words.OfflineTitle, Words.OfflineMessage));
        observer.systemEvents.onSystemDisorder.Bind(() => Explain(Words.DisorderTitle, Words.DisorderMessage));

        var (troubleView, questionView) = (trouble.Node.Add(new Visibility()), question.Node.Add(new Visibility()));
        // Only the opacity changes, because hiding the dialog would raise its Hidden signal and
        // bring the progress view back behind the question. It also stays active for the stall
        // check.
        questionView.Shown.Bind(() => trouble.Node.Opacity = 0);
        questionView.Hidden.Bind(() => trouble.Node.Opacity = 1);
        troubleView.Shown.Bind(progress.Hide);
        troubleView.Hidden.Bind(progress.Show);
        // Leaves both dialogs closed, so the next showing of the overlay starts with progress and
        // not with old trouble.
        loading.Node.Add(new Visibility()).Hidden.Bind(() =>
        {
            trouble.Node.Hide();
            question.Node.Hide();
        });
        return loading;

        void Explain(string title, string message)
        {
            (trouble.Title.Text, trouble.Message.Text) = (title, message);
            // The observer can report trouble while the overlay is hidden; the dialog then stays
            // closed instead of waiting inside it.
            trouble.Node.Active = loading.Node.Active;
        }
    }

    private static Popup Trouble(QzLoading loading, QzRealtimeObserver observer, Popup resetQuestion)
    {
        var retry = Button(Captions.Retry, Theme.Leaf, "retry").Named("sync-retry");
        var reset = SmallButton(Captions.Shell.Reset, Theme.Cream, "trash").Named("sync-reset");
        var goOn = SmallButton(Words.GoOn, Theme.Sky, "next").Named("sync-go-on");
        // Without a close button, the pupil has to choose one of the three buttons; Escape counts
        // as going on.
        var trouble = Dialog(Words.SlowTitle, Words.SlowMessage, Faces.Sad, retry).Named("sync-trouble").WithoutClose(escape: goOn);
        trouble.Body.AddChild(ButtonRow(reset, goOn));

        // Closing brings the progress view back through the Hidden signal, before the wait is
        // extended and the retry is raised.
        retry.Clicked.Bind(trouble.Close);
        retry.Clicked.Bind(loading.KeepWaiting);
        retry.Clicked.Bind(observer.RaiseRetry);
        reset.Clicked.Bind(resetQuestion.Open);
        goOn.Clicked.Bind(loading.DestroyLoadingCanvas);
        return trouble;
    }
}
