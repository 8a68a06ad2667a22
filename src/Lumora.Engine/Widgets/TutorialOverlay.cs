namespace Lumora.Engine.Widgets;

/// <summary>
/// Plays tutorial steps above a screen. A step ends when the pupil has used its target or tapped anywhere else,
/// and Escape ends them all, so nobody is ever held in a tutorial.
/// </summary>
public sealed partial class TutorialOverlay : Component, IUpdated, IClickHandler, IHitFilter
{
    private const float HoleMargin = 6;

    private readonly Queue<TutorialStep> _waiting = new();
    private readonly Spotlight _spotlight;
    private readonly Node _frame;
    private readonly Node _arrow;
    private readonly Node _hand;
    private bool _isTargetInUse;
    private double _stepBegan;

    /// <param name="frame">Holds the text, which follows <see cref="StepShown"/>.</param>
    /// <param name="arrow">Points down.</param>
    /// <param name="hand">Its pivot is the fingertip.</param>
    public TutorialOverlay(Spotlight spotlight, Node frame, Node arrow, Node hand)
    {
        (_spotlight, _frame, _arrow, _hand) = (spotlight, frame, arrow.IgnoringPointer(), hand.IgnoringPointer());
        this.Fill().Hidden().With(new Shortcut(Key.Escape, Stop)).Holding(spotlight.Fill().Holding(frame, arrow, hand));
    }

    /// <summary>The step that shows; none while the overlay is hidden.</summary>
    public TutorialStep? Step { get; private set; }

    /// <summary>Raised with each step's text.</summary>
    public Signal<string> StepShown { get; } = new();

    /// <summary>The last step ended, or the steps were stopped.</summary>
    public Signal Finished { get; } = new();

    /// <summary>Shows the steps in turn, in place of any that are showing.</summary>
    public void Play(params ReadOnlySpan<TutorialStep> steps)
    {
        _waiting.Clear();
        foreach (var step in steps)
            _waiting.Enqueue(step);
        Next();
    }

    public void Next()
    {
        if (!_waiting.TryDequeue(out var step))
        {
            Stop();
            return;
        }

        (Step, _stepBegan, _isTargetInUse) = (step, Stage.Time, false);
        Node.Show();
        _spotlight.Node.Show();
        StepShown.Raise(step.Text);
        Follow(step);
    }

    public void Stop()
    {
        if (Step is null)
            return;
        Dismiss();
        Finished.Raise();
    }

    public void OnClick(Pointer pointer) => Next();

    public bool Catches(Vector2 stagePoint) => !_isTargetInUse && _spotlight.Catches(stagePoint);

    public void OnUpdate()
    {
        if (Step is null)
            return;
        var input = Stage.Input;
        if (_isTargetInUse && !input.IsHeld)
        {
            Next();
        }
        else if (input.WasPressed && IsOnTarget(input.Pointer))
        {
            // Out of the way while the pupil acts: a dragged chip must be seen, and may be dropped anywhere.
            _isTargetInUse = true;
            _spotlight.Node.Hide();
        }
        else if (!_isTargetInUse)
        {
            Follow(Step);
        }
    }

    // Steps do not outlive their screen: they would point at things that are gone when it shows again.
    protected override void OnDisable() => Dismiss();

    private void Dismiss()
    {
        _waiting.Clear();
        Step = null;
        Node.Hide();
    }

    private bool IsOnTarget(Pointer pointer) => !_spotlight.Catches(pointer.Position) && pointer.PressedNode?.IsWithin(Node) != true;

    private Rect HoleAround(Func<Node?>? find) =>
        find?.Invoke() is { IsShown: true } target ? target.RectIn(Node).Inflate(HoleMargin).Intersect(Node.Rect) : default;
}
