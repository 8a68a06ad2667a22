/*
 * Builds the page that asks for the PIN and wires it to a QzSignInPIN. The pad and the row of
 * boxes feed that component, which checks the PIN and raises signInEvents. ShowOutcomes covers the
 * wait and most failures with a dialog, while a wrong PIN is told on the page itself. Hiding the
 * page clears what was typed, and the launcher decides through goBack and signOut where the
 * buttons lead.
 */
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using static Lumora.Screens.Launcher.LauncherParts;
using Words = Lumora.Screens.Captions.Launcher;

namespace Lumora.Screens.Launcher;

/// <summary>The launcher's page that asks for the PIN.</summary>
internal static class PinPage
{
    public static QzSignInPIN Build(Action goBack, Action signOut)
    {
        var back = IconButton("back", Theme.Berry).At(Anchor.TopLeft, 10, -10);
        var leave = SmallButton(Words.SwitchPupil, Theme.Cream, "sign-out").Named("pin-sign-out").At(Anchor.TopRight, -10, -10);
        var name = Row(8, PupilFigures.Portrait(40), Caption(size: 20).Named("Text").AtMost(230)).Named("pupil-name");
        var hint = Body(Words.PinHint).Named("pin-hint");
        var row = new PinRow();
        var submit = IconButton("check", Theme.Leaf, 56).Named("pin-submit");
        var pad = new PinPad(56, submit);
        var card = TitledCard(Words.PinTitle, name, hint, row.Node, pad.Spaced(new Insets(0, 6, 0, 0))).Wide(324);
        var warning = Notice(Words.PinEmptyTitle, "").Named("pin-warning");
        var note = DemoNote(Words.DemoPin(QzUIConst.DEFAULT_PIN));
        var page = Page("pin", back, leave, Column(10, Align.Centre, card, note).At(Anchor.Centre, 0, -32), warning);

        // The component works on the very controls laid out above, so a control replaced there has
        // to be replaced here too.
        var pin = page.Add(new QzSignInPIN
        {
            submitButton = submit,
            signOutButton = leave,
            warningPanelObj = warning,
            warningMessageText = warning.Message,
            viewTextBtn = row.Eye,
            eyeOpenImg = PinRow.EyeOpen,
            eyeCloseImg = PinRow.EyeClosed,
            studentDisplayName = name,
            pinButtons = row.Boxes,
        });

        pad.Digit.Bind(pin.InputPINText);
        pad.Delete.Clicked.Bind(pin.DeleteDisplayText);
        row.Eye.Clicked.Bind(pin.ViewPinText);
        PinRow.BindCursor(row.Boxes, pin.SetIndexToCursor);
        submit.Clicked.Bind(pin.RaiseSubmit);
        leave.Clicked.Bind(signOut);
        back.Clicked.Bind(goBack);
        // Both buttons become usable again whichever way the warning is closed, including the
        // Close call when the page is hidden.
        warning.Closed.Bind(() => submit.Interactable = leave.Interactable = true);
        page.With(new Shortcut(Key.Enter, submit.Click)).With(new Shortcut(Key.Escape, back.Click));

        // Comes before the lines below because it adds the Visibility that they require from the
        // page.
        ShowOutcomes(page, pin.signInEvents, Words.CheckingPin, (Words.InactiveTitle, Words.InactiveMessage), pin.RaiseCancel);
        pin.signInEvents.onSuccess.Bind(() => Sounds.Play("unlock"));
        var hidden = page.Require<Visibility>().Hidden;
        // Keeps a half-typed PIN from waiting in the boxes for the next pupil.
        hidden.Bind(() => QzPinBoxes.Clear(row.Boxes));
        hidden.Bind(warning.Close);
        ShowWrongPin(pin, row, hint, pad.Digit, hidden);
        return pin;
    }

    /// <summary>Says so in the hint's place, until the next digit or until the page goes.</summary>
    private static void ShowWrongPin(QzSignInPIN pin, PinRow row, Label hint, Signal<string> typed, Signal hidden)
    {
        // Only a digit brings the hint back; the delete key is not bound, so deleting leaves the
        // message up.
        typed.Bind(ShowHint);
        hidden.Bind(ShowHint);
        pin.signInEvents.onFailure.Bind(() =>
        {
            // Refused and Unreachable already have their dialog from ShowOutcomes, so the page
            // answers just the one reason left to it.
            if (pin.signInEvents.Reason != SignInFailure.WrongPin)
                return;
            (hint.Text, hint.Color) = (Words.PinWrong, Theme.Berry.Edge);
            pin.InitInput();
            row.Node.Shake();
            Sounds.Play("wrong");
        });

        void ShowHint() => (hint.Text, hint.Color) = (Words.PinHint, Theme.Ink);
    }
}
