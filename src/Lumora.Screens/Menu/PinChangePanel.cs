/*
 * Lays out the PIN sheet and leaves the entry and checking of digits to QzPINChange, which
 * receives the boxes, eyes, buttons and warning. Digits and deletions go from the pad to _change,
 * and submitting goes through RaiseSubmit. Its onPinChange signal starts CallFirebaseSetPin, whose
 * progress comes back through pinChangeEvents. ShowOutcomes turns those events into a waiting
 * scrim, a result dialog or, once the pupil has left the sheet, a toast.
 */
using QzGamekit;
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Menu;

namespace Lumora.Screens.Menu;

/// <summary>The sheet on which a pupil changes the PIN: three rows of boxes above the digit pad.</summary>
internal sealed class PinChangePanel
{
    private const float BoxSize = 46;
    private const float KeyHeight = 56;

    private readonly Button _submit = IconButton("check", Theme.Leaf, KeyHeight).Named("pin-change-submit");
    private readonly Popup _warning = Notice(Words.PinWarningTitle, "").Named("pin-change-warning");
    private readonly QzPINChange _change;

    public PinChangePanel()
    {
        var (old, chosen, again) = (new PinRow(BoxSize), new PinRow(BoxSize), new PinRow(BoxSize));
        var pad = new PinPad(KeyHeight, _submit);
        var rows = Column(12,
            Titled(Words.OldPin, old).Named("old-pin"),
            Titled(Words.NewPin, chosen).Named("new-pin"),
            Titled(Words.NewPinAgain, again).Named("new-pin-again"));
        // Qualified with Controls because the property Sheet of this class hides the statically
        // imported method of the same name.
        Sheet = Controls.Sheet(Words.ChangePin, Theme.Leaf, rows.Stretch(), pad).Named("pin-change");
        rows.Require<ColumnLayout>().Along = Align.Centre;
        _change = Sheet.Holding(_warning).Node.Add(new QzPINChange
        {
            submitButton = _submit,
            cancelButton = Sheet.CloseButton,
            oldPinButtons = old.Boxes,
            newPinButtons = chosen.Boxes,
            new2PinButtons = again.Boxes,
            oldViewTextBtn = old.Eye,
            newViewTextBtn = chosen.Eye,
            new2ViewTextBtn = again.Eye,
            eyeOpenImg = PinRow.EyeOpen,
            eyeCloseImg = PinRow.EyeClosed,
            warningPanelObj = _warning,
            warningMessageText = _warning.Message,
        });

        pad.Digit.Bind(_change.InputPINText);
        pad.Delete.Clicked.Bind(_change.DeleteDisplayText);
        old.Eye.Clicked.Bind(_change.OldViewPinText);
        chosen.Eye.Clicked.Bind(_change.NewViewPinText);
        again.Eye.Clicked.Bind(_change.New2ViewPinText);
        PinRow.BindCursor(_change.pinButtons, _change.SetIndexToCursor);
        // Enter clicks the button itself, so the key and the tap share one path to RaiseSubmit.
        _submit.With(new Shortcut(Key.Enter, _submit.Click)).Clicked.Bind(_change.RaiseSubmit);
        // Closing the warning makes both buttons usable again, so the pupil can correct the entry
        // or leave.
        _warning.Closed.Bind(() => _submit.Interactable = Sheet.CloseButton.Interactable = true);
        _change.pinChangeEvents.onPinChange.Bind(_change.CallFirebaseSetPin);
        ShowOutcomes();
    }

    public Popup Sheet { get; }

    private static Node Titled(string title, PinRow row) =>
        Column(0, Caption(title, 15, Align.Start).Spaced(new Insets(6, 0, 0, 0)), row.Node).Spaced(new Insets(26, 0));

    private void ShowOutcomes()
    {
        // On a network that leads nowhere the wait lasts minutes, so the pupil may leave it running.
        var leave = SmallButton(Captions.Back, Theme.Sky, "back").Named("leave-waiting").Doing(Sheet.Close);
        var busy = Scrim().Named("busy").Hidden().With(new Shortcut(Key.Escape, leave.Click))
            .Holding(Column(14, Align.Centre, Waiting(Words.SavingPin), leave));
        var ok = OkButton().Named("ok");
        var done = Remark(Words.PinChangedTitle, Words.PinChanged, Faces.Happy, ok).Named("pin-changed")
            .With(new Shortcut(Key.Enter, ok.Click));
        var failed = Notice(Words.PinNotChanged, "").Named("pin-not-changed");
        // Clears the results when the sheet goes away, so that an old one is not waiting at the
        // next visit. The busy scrim is left alone on purpose: if a change is still running, it is
        // there again on return until End hides it.
        Sheet.Holding(busy, done, failed).Node.Add(new Visibility()).Hidden.Bind(() =>
        {
            done.Node.Hide();
            failed.Node.Hide();
            // Closed and not just hidden, because the Closed handler is what enables the submit
            // and close buttons.
            _warning.Close();
        });

        var events = _change.pinChangeEvents;
        events.onStart.Bind(busy.Node.Show);
        events.onSuccess.Bind(() => End(done, Words.PinChanged, Words.PinChanged));
        events.onFailure.Bind(() => End(failed, Captions.Launcher.OfflineMessage, Words.PinNotChanged));
        events.onDllNotFounded.Bind(() => End(failed, Captions.Launcher.DisorderMessage, Words.PinNotChanged));
        done.Opened.Bind(() => Sounds.Play("unlock"));
        // Only success closes the sheet. After a failure it stays open, so the pupil can try
        // again.
        done.Closed.Bind(Sheet.Close);

        // Ends the wait in one of three ways. With the sheet in view, the dialog opens with
        // message. If the pupil has left but QzPrefs is ready, a toast shows the shorter ifLeft:
        // an offline failure then reads PinNotChanged, not OfflineMessage. Otherwise nothing is
        // shown, as the result no longer concerns whoever is at the screen.
        void End(Popup dialog, string message, string ifLeft)
        {
            busy.Node.Hide();
            dialog.Message.Text = message;
            if (Sheet.IsLive)
                dialog.Open();
            else if (QzPrefs.IsReady)
                Toast(ifLeft, "key", seconds: 5);
        }
    }
}
