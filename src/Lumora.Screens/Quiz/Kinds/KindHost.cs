using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>What a runner's screen gives the kinds of question that it shows.</summary>
/// <param name="Area">The room between the screen's HUD and its bottom bar, which every kind's layout fills.</param>
/// <param name="DragLayer">Covers the screen, above everything that a chip may be carried over.</param>
public sealed record KindHost(QzBaseQuiz Runner, Node Area, Node DragLayer, TutorialOverlay Tutorial)
{
    public bool IsDuel { get; init; }

    /// <summary>The button that a tutorial points at once the answer is ready.</summary>
    public Func<Node?> Submit { get; init; } = () => null;
}
