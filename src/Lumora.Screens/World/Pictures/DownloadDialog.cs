/*
 * Runs one download's popup through three states: running, failed and finished. Follow ties the
 * dialog to a download and its start and cancel actions, and has to come before Start, which
 * otherwise opens the popup with nothing to invoke. Start and the retry button share one path, and
 * the download's events lead to Finish or Fail.
 */
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Pictures;

namespace Lumora.Screens.World;

/// <summary>Shows how far a download is, and what went wrong if it fails. Closing it cancels the download.</summary>
internal sealed class DownloadDialog
{
    private readonly Node _mascot = MascotOnDisc(Faces.Happy);
    private readonly Slider _bar = ProgressBar(Theme.Sky);
    private readonly Label _advice = Body(Words.CheckInternet);
    private readonly Button _retry = Button(Captions.Retry, Theme.Leaf, "retry").Named("retry");
    private Action? _start;
    /// <summary>
    /// True from Start until Finish or Fail; the Closed handler reads it to tell giving up from
    /// merely dismissing a result.
    /// </summary>
    private bool _isRunning;

    public DownloadDialog()
    {
        var cancel = Button(Captions.Cancel, Theme.Cream).Named("cancel");
        Popup = Dialog(Captions.World.Downloads, Theme.Sky, _mascot, Label, _bar, _advice, ButtonRow(cancel, _retry))
            .Named("download-progress").WithoutClose(cancel);
        _retry.Stretch(1.5f);

        cancel.Clicked.Bind(Popup.Close);
        _retry.Clicked.Bind(Start);
    }

    public Popup Popup { get; }

    public Label Label { get; } = Caption(Words.Progress).Named("download-status");

    public void Follow(QzPictureDownload download, Action start, Action cancel)
    {
        _start = start;
        download.onProgress.Bind(share => _bar.Value = share);
        download.onUnreachable.Bind(Fail);
        download.onFinished.Bind(Finish);
        Popup.Closed.Bind(() =>
        {
            if (_isRunning)
                cancel();
        });
    }

    public void Start()
    {
        Show(isRunning: true);
        Popup.Open();
        _start?.Invoke();
    }

    private void Finish(int missed)
    {
        // With 3 missed, the popup stays open with that count in its label, and Fail offers the
        // retry.
        if (missed > 0)
        {
            Label.Text = Words.Missed(missed);
            Fail();
            return;
        }
        // Cleared before Close, or the Closed handler would cancel a download that has just
        // finished.
        _isRunning = false;
        Popup.Close();
        Sounds.Play("unlock");
        Toast(Words.Done, "check");
    }

    private void Fail()
    {
        Show(isRunning: false);
        Sounds.Play("error");
    }

    private void Show(bool isRunning)
    {
        _bar.Node.Active = _isRunning = isRunning;
        _advice.Node.Active = _retry.Node.Active = !isRunning;
        _mascot.Find<Figure>()!.Face = isRunning ? Faces.Happy : Faces.Sad;
    }
}
