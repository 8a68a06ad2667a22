using QzGamekit;
using QzGamekit.Game;
using static Lumora.Screens.Controls;

namespace Lumora.Screens.Launcher;

/// <summary>What the launcher's pages have in common.</summary>
internal static class LauncherParts
{
    public static Node Page(string name, params ReadOnlySpan<Node> children) => Group(name, children).Fill().Hidden();

    /// <summary>A card under a ribbon, which pops in whenever its page is shown.</summary>
    public static Node TitledCard(string title, params ReadOnlySpan<Node> children) =>
        Card([Ribbon(title, Theme.Sky).Floating().At(Anchor.Top, 0, 42), new Node("room").High(8), .. children]).With(new Entrance());

    /// <summary>Tells a visitor what to type; a real classroom's pupils never see it.</summary>
    public static Node DemoNote(string text)
    {
        var label = Note(text, Align.Start);
        label.Color = Theme.Ink;
        var note = Row(8, Icon("info", 20, Theme.Sun.Edge), label).Named("demo-note").Padded(new Insets(10, 5, 12, 5))
            .With(new Box(Theme.Sun.Pale, 14) { BorderColor = Theme.Sun.Face, BorderWidth = 2 });
        note.Active = QzKit.Settings.EmbeddedClassroom;
        return note;
    }

    /// <summary>
    /// Covers a page while it waits for the backend, and says what went wrong unless the page says it itself. A wait that
    /// looks stuck offers to give up, back to the page.
    /// </summary>
    /// <param name="refusal">What to say when the backend turns the pupil down.</param>
    /// <param name="giveUp">Drops the answer that the page waits for.</param>
    /// <returns>The dialog that says it.</returns>
    public static Popup ShowOutcomes(
        Node page, SignInEvents events, string waiting, (string Title, string Message) refusal, Action giveUp)
    {
        var cancel = SmallButton(Captions.Cancel, Theme.Sky, "back").Named("cancel-waiting");
        var wait = Waiting(waiting, cancel);
        var busy = page.AddChild(Scrim().Named("busy").Hidden().Holding(wait)).Node;
        var dialog = page.AddChild(Notice("", "").Named("sign-in-failed"));

        cancel.Clicked.Bind(giveUp);
        cancel.Clicked.Bind(busy.Hide);
        events.onStart.Bind(busy.Show);
        events.onStart.Bind(wait.Require<WayOut>().Restart);
        foreach (var end in new[] { events.onSuccess, events.onFailure, events.onDllNotFounded })
            end.Bind(busy.Hide);
        events.onDllNotFounded.Bind(() => Say((Captions.Launcher.DisorderTitle, Captions.Launcher.DisorderMessage)));
        events.onFailure.Bind(() =>
        {
            if (events.Reason == SignInFailure.Refused)
                Say(refusal);
            else if (events.Reason == SignInFailure.Unreachable)
                Say((Captions.Launcher.OfflineTitle, Captions.Launcher.OfflineMessage));
        });
        page.Add(new Visibility()).Hidden.Bind(() =>
        {
            busy.Hide();
            dialog.Node.Hide();
        });
        return dialog;

        void Say((string Title, string Message) words)
        {
            (dialog.Title.Text, dialog.Message.Text) = words;
            dialog.Open();
        }
    }
}
