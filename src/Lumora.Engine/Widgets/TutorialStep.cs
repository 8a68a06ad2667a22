namespace Lumora.Engine.Widgets;

/// <summary>One thing that a tutorial says. Targets are looked up while the step shows, so they may be built later.</summary>
/// <param name="Target">Highlighted, with an arrow; without it the text stands alone.</param>
public sealed record TutorialStep(string Text, Func<Node?>? Target = null)
{
    /// <summary>Whether a hand shows what to do, in place of the arrow.</summary>
    public bool ShowsHand { get; private init; }

    /// <summary>Where the hand drags the target; highlighted too.</summary>
    public Func<Node?>? Destination { get; private init; }

    /// <summary>How far the hand drags when there is no destination, as on a wheel or a list.</summary>
    public Vector2 Swipe { get; private init; }

    /// <summary>What the pupil has to see to follow the step, such as the question. No part is dimmed, and the first is not covered.</summary>
    public IReadOnlyList<Node> Subject { get; init; } = [];

    public static TutorialStep Tap(string text, Func<Node?> target) => new(text, target) { ShowsHand = true };

    public static TutorialStep Drag(string text, Func<Node?> target, Func<Node?> to) => Tap(text, target) with { Destination = to };

    public static TutorialStep Drag(string text, Func<Node?> target, Vector2 by) => Tap(text, target) with { Swipe = by };
}
