/*
 * Builds the page where a pupil signs in with a class code and an id. The code is typed into an
 * ordinary field and the id through the on-screen keyboard. Submit checks that both are filled and
 * hands over to QzLauncherSignIn, whose events drive the waiting cover and the failure dialog.
 * Success, or closing that dialog, calls decideAgain.
 */
using Lumora.Screens.Shell;
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using static Lumora.Screens.Launcher.LauncherParts;
using Words = Lumora.Screens.Captions.Launcher;

namespace Lumora.Screens.Launcher;

/// <summary>The launcher's page that asks for the class code and the pupil id.</summary>
internal static class SignInPage
{
    private const int LongestCode = 64;
    private const int LongestId = 32;

    /// <param name="decideAgain">The launcher's next step.</param>
    public static QzLauncherSignIn Build(Action decideAgain)
    {
        var code = TextField(Words.ClassCodeHint).Named("class-code");
        // The field ignores the pointer so that a tap reaches the button around it, which opens
        // the keyboard.
        var id = KeyboardPanel.ReadOnlyField(Words.PupilIdHint).Fill().IgnoringPointer();
        var openKeyboard = new Button().Named("pupil-id").High(48).Holding(id);
        var submit = Button(Words.SignIn, Theme.Leaf, "next").Named("sign-in-submit").Spaced(new Insets(0, 6, 0, 0));
        var card = Card(Heading("home", Words.ClassCode), code, Heading("person", Words.PupilId), openKeyboard, submit);
        var keyboard = KeyboardPanel.Build(id, Words.PupilId, DemoNote(Words.DemoClass));
        var page = Page("sign-in",
            Column(10, Align.Centre,
                TitleParts.Logo(260, fromTop: 0).Spaced(new Insets(0, 0, 0, 12)),
                card.Wide(312).With(new Entrance()),
                DemoNote(Words.DemoClass)),
            keyboard);
        code.Line.Size = id.Line.Size = 19;
        (code.CharacterLimit, id.CharacterLimit) = (LongestCode, LongestId);

        var signIn = page.Add(new QzLauncherSignIn { m_SpaceField = code, m_CustomIDField = id });
        var events = signIn.signInEvents;
        // Giving up leaves the page in view, so its Shown signal does not come again and Begin has
        // to be called here.
        var failure = ShowOutcomes(page, events, Words.SigningIn, (Words.UnknownTitle, Words.UnknownMessage), () =>
        {
            signIn.RaiseCancel();
            Begin();
        });

        openKeyboard.Clicked.Bind(Sounds.Click);
        openKeyboard.Clicked.Bind(OpenKeyboard);
        code.Submitted.Bind(OpenKeyboard);
        submit.Clicked.Bind(Submit);
        page.With(new Shortcut(Key.Tab, OpenKeyboard)).With(new Shortcut(Key.Enter, submit.Click));
        // The page's Visibility was added by ShowOutcomes, so this cannot move above that call.
        page.Require<Visibility>().Shown.Bind(Begin);
        // Empties both fields so that the next pupil does not find them filled.
        events.onSuccess.Bind(() => code.Text = id.Text = "");
        events.onSuccess.Bind(decideAgain);

        // A sign-in that broke off has emptied the store, catalogues and all.
        failure.Closed.Bind(decideAgain);
        return signIn;

        void Begin()
        {
            code.Interactable = true;
            // A code that is still there after a failed try keeps its text and is not focused, as
            // the id is the likelier thing to change.
            if (code.Text == "")
                page.After(0, code.Focus);
        }

        void OpenKeyboard()
        {
            // Takes the focus off the class code before the keyboard for the other field opens.
            code.Unfocus();
            keyboard.RaiseOpen();
        }

        void Submit()
        {
            if (code.Text != "" && id.Text != "")
            {
                signIn.RaiseSubmit();
                return;
            }

            (code.Text == "" ? code.Node : openKeyboard.Node).Shake();
            Toast(Words.FillBoth);
        }
    }

    private static Node Heading(string icon, string text) =>
        Row(6, Align.Start, Icon(icon, 22, Theme.Plum.Face), Caption(text)).Spaced(new Insets(4, 0, 0, -4));
}
