/*
 * Builds the three panels that RunnerScreen's constructor stores and Assemble lays over the
 * picture. Each is built once and then shown or hidden by the load, ready and cannotStart handlers
 * or by AskToLeave.
 */
using Lumora.Screens.Shell;
using QzGamekit.Game;

namespace Lumora.Screens.Quiz;

// The panels that stand in for a question: loading, "leave?" and "cannot start".
public sealed partial class RunnerScreen
{
    private Node BuildLoading()
    {
        var title = Controls.Outlined().Named("map-title").With(new QzMapTitleOnQuiz()).AlongTop(new Insets(20, 150, 20, 0));
        var progress = TitleParts.Progress(Captions.Runner.Preparing, out var bar, out var percent);
        // While this panel is showing, AskToLeave ends the run at once without the dialog, as no
        // play would be lost.
        var back = Controls.IconButton("close", Theme.Berry).Named("leave").At(Anchor.TopLeft, 8, -8).Doing(AskToLeave);

        return TitleParts.Backdrop("backdrops/quiz").Named("quiz-loading").Hidden().Holding(title, progress, back)
            .With(new QzQuizLoading { m_ProgressImage = bar, m_ProgressText = percent })
            .With(new Modal()).With(new Shortcut(Key.Escape, AskToLeave));
    }

    private Popup BuildLeave()
    {
        var leave = Controls.Button(Captions.Runner.Leave, Theme.Berry, "home").Named("yes");
        var stay = Controls.Button(Captions.Runner.Stay, Theme.Leaf, "play").Named("no");
        var dialog = Controls.Dialog(Captions.Runner.LeaveTitle, Captions.Runner.LeaveMessage, Faces.Sad, leave, stay);

        // Only this button ends the run; staying just closes the dialog, and the play goes on.
        leave.Clicked.Bind(_runner.DestroyItSelf);
        stay.Clicked.Bind(dialog.Close);
        return dialog.Named("dialog-leave");
    }

    private Popup BuildCannotStart()
    {
        // The way back to the map takes the place of the usual close button, because there is no
        // question to return to behind this dialog.
        var back = Controls.Button(Captions.Runner.BackToMap, Theme.Sky, "map").Named("to-map").Doing(_runner.DestroyItSelf);
        return Controls.Dialog(Captions.Runner.CannotStartTitle, Captions.Runner.CannotStartMessage, Faces.Sad, back)
            .WithoutClose(back).Named("cannot-start");
    }
}
