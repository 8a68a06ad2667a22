/*
 * Shows the verdict on an answer and runs the caller's action once it closes. Right, Wrong and
 * Finale each fill the strip through Open and then start one of three delays; when that delay runs
 * out, EndAfterLesson waits for the tutorial and calls End. A tap anywhere or the Enter key goes
 * through Skip, the next button straight to End. These paths meet in End, which runs the action
 * that Open stored.
 */
using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>
/// Takes the bar's place while the fighters act, and says what came of the answer. It ends by itself, or sooner at a tap
/// once the blow has landed.
/// </summary>
internal sealed class Interlude : IHasNode
{
    private readonly DelayBFNext _delay = new() { time1 = 1.9f, time2 = 2.2f, time3 = 2.4f };
    private readonly TutorialOverlay _tutorial;
    private readonly Raised _strip = new(Theme.Milk, 24) { IsGlossy = false };
    private readonly Raised _mark = new Raised(Theme.Leaf).Named("mark").Sized(46, 50);
    private readonly Picture _icon = Controls.Icon("check", 28).At(Anchor.Centre, 0, 2);
    private readonly Label _title = Controls.Caption(size: 21, align: Align.Start).Named("verdict");
    private readonly Label _note = Controls.Body(align: Align.Start);
    private readonly Button _next = Controls.IconButton("next", Theme.Sky, 48);
    private Action? _then;

    public Interlude(TutorialOverlay tutorial)
    {
        _tutorial = tutorial;
        var strip = Row(10, _mark.Holding(_icon), Column(-2, _title, _note).Stretch(), _next).Named("strip").With(_strip)
            .High(102).Padded(new Insets(14, 4, 14, 28)).AlongBottom(new Insets(0, 0, 0, -26)).With(new Entrance(76));
        var anywhere = new Button().Named("interlude").Hidden().Holding(strip).With(new Modal()).With(_delay);
        Node = anywhere.With(new Shortcut(Key.Enter, Skip));

        anywhere.Clicked.Bind(Skip);
        _next.Clicked.Bind(End);
        foreach (var due in (Signal[])[_delay.m_OnDelay1, _delay.m_OnDelay2, _delay.m_OnDelay3])
            due.Bind(() => Node.StartRoutine(EndAfterLesson()));
    }

    public Node Node { get; }

    public void Right(string note, Action then)
    {
        Open(Theme.Leaf, "check", Captions.Runner.Praise(), note, then);
        Sounds.Play("correct");
        _delay.RaiseDelay1();
    }

    public void Wrong(string note, Action then)
    {
        Open(Theme.Berry, "cross", Captions.Runner.Wrong, note, then);
        // Must come after Open, which sets the radius back to 25 for each verdict; 10 gives the
        // wrong mark squarer corners.
        _mark.Radius = 10;
        _mark.Node.Shake(6, 0.6f);
        Sounds.Play("wrong");
        _delay.RaiseDelay2();
    }

    public void Finale(string icon, string title, string note, Action then)
    {
        Open(Theme.Plum, icon, title, note, then);
        _delay.RaiseDelay3();
    }

    private void Open(Swatch swatch, string icon, string title, string note, Action then)
    {
        Node.Hide();
        (_title.Text, _title.Color, _note.Text, _then) = (title, swatch.Edge, note, then);
        (_strip.Swatch, _mark.Swatch, _mark.Radius) = (new Swatch(swatch.Pale, swatch.Face) { Rim = 3 }, swatch, 25);
        _icon.Art = Art.Load($"icons/{icon}");
        // Doubles as the lock on skipping: Skip looks at whether this button is active, so a tap
        // does nothing until it is shown, 0.2 seconds after the impact.
        _next.Node.Hide();
        Node.Show();
        Node.After(Arena.SecondsToImpact + 0.2f, _next.Node.Show);
    }

    private void Skip()
    {
        if (_next.Node.Active)
            End();
    }

    private IEnumerable<Wait> EndAfterLesson()
    {
        // Only the timed end waits for a running tutorial step; a tap or the button does not, so
        // End has to stop the tutorial itself.
        yield return Wait.Until(() => _tutorial.Step is null);
        End();
    }

    private void End()
    {
        _tutorial.Stop();
        // Hidden before the action runs, so that an action which opens the next interlude does not
        // have it hidden again.
        Node.Hide();
        _then?.Invoke();
    }
}
