/*
 * Adds what the launcher opens over its pages: the tutorial prompt, the sign-out question and the
 * two error panels. The constructor calls these methods once, and each puts its popups into
 * _dialogs, where Turn finds and hides them. Answers go back to _launcher through its Raise
 * methods.
 */
using Lumora.Screens.Shell;
using static Lumora.Screens.Controls;
using static Lumora.Screens.Launcher.LauncherParts;
using Words = Lumora.Screens.Captions.Launcher;

namespace Lumora.Screens.Launcher;

// What opens above the pages. Turning the page closes all of it.
public sealed partial class LauncherScreen
{
    private void AddTutorialPrompt()
    {
        var skip = Button(Words.Skip, Theme.Cream, "next").Named("tutorial-skip");
        var practise = Button(Words.Practise, Theme.Leaf, "bulb").Named("tutorial-play");
        var prompt = _dialogs.AddChild(Dialog(Words.TutorialTitle, Words.TutorialMessage, Faces.Happy, skip, practise))
            .Named("tutorial-prompt").With(new Shortcut(Key.Enter, practise.Click));

        Events.onRequireTutorial.Bind(prompt.Open);
        skip.Clicked.Bind(_launcher.RaiseSkipTutorial);
        practise.Clicked.Bind(_launcher.RaiseTutorial);
    }

    /// <returns>What asks it.</returns>
    private Action AddSignOutQuestion() =>
        _dialogs.AddChild(SignOutQuestion.Build(_launcher.RaiseSignOut)).Named("launcher-sign-out-question").Open;

    private void AddErrorPanels()
    {
        // The panel is handed to the launcher, which opens it through RequireInternetSetActive
        // when the event comes.
        _launcher.m_RequireInternetPanel = AddErrorPanel("require-internet", Words.OfflineTitle, Words.OfflineMessage);
        Events.onRequireInternet.Bind(() => _launcher.RequireInternetSetActive(true));

        var disorder = AddErrorPanel("system-disorder", Words.DisorderTitle, Words.DisorderMessage);
        var question = _dialogs.AddChild(ResetQuestion.Build(_launcher.DoSystemReset).Named("launcher-reset-question"));
        // The button only opens the question; DoSystemReset is left to the answer given there.
        // Opening the question does not turn the page, so the error panel stays beneath it.
        disorder.Body.AddChild(SmallButton(Captions.Shell.Reset, Theme.Cream, "trash").Named("system-reset").Doing(question.Open));
        _launcher.m_SystemDisorderPanel = disorder;
        Events.onSystemDisorder.Bind(() => _launcher.SystemDisorderSetActive(true));
    }

    private Popup AddErrorPanel(string name, string title, string message)
    {
        var panel = _dialogs.AddChild(Notice(title, message).Named(name));
        panel.CloseButton.Hidden();
        // Unlike the other dialogs, an error panel counts as a page: opening it hides the rest,
        // and closing it calls RaiseLoad so that the launcher decides its next step again.
        panel.Opened.Bind(() => Turn(panel));
        panel.Closed.Bind(_launcher.RaiseLoad);
        return panel;
    }
}
