namespace Lumora.Screens.Quiz;

/// <summary>A fighter's hit points, with its emblem at the outer end. A change shows when the blow lands, not when it is dealt.</summary>
internal sealed class HealthBar : IHasNode
{
    private const float EmblemRoom = 22;

    /// <param name="isOnRight">The boss's bar is the mirror image of the pupil's.</param>
    public HealthBar(Swatch swatch, Node emblem, bool isOnRight)
    {
        Bar = Controls.ProgressBar(swatch, 20, SKColors.Transparent).Fill(2);
        Bar.Node.Scale = new Vector2(isOnRight ? -1 : 1, 1);
        var track = new Box(Theme.Ink, 12) { BorderColor = SKColors.White.WithAlpha(90), BorderWidth = 1 }.Holding(Bar, Number)
            .High(24).Anchored(Anchor.Left, Anchor.Right)
            .Spaced(isOnRight ? new Insets(0, 0, EmblemRoom, 0) : new Insets(EmblemRoom, 0, 0, 0));
        Node = Group("health", track, emblem.At(isOnRight ? Anchor.Right : Anchor.Left)).High(40);

        // The runner has just written the new values; the old ones are put back until the blow lands.
        var shown = (Fraction: 0f, Text: "");
        Bar.Changed.Bind(() =>
        {
            var (from, to) = (shown, (Bar.Fraction, Number.Text));
            shown = to;
            Node.Tween(0.3f, t =>
            {
                var fraction = float.Lerp(from.Fraction, to.Fraction, t);
                Bar.FillNode!.Anchored(Vector2.Zero, new Vector2(fraction, 1)).Active = fraction > 0;
                Number.Text = t > 0 ? to.Text : from.Text;
                Number.Node.Scale = new Vector2(1 + 0.6f * Ease.ThereAndBack(t));
            }, Ease.Linear, Arena.SecondsToImpact, channel: "health");
        });
    }

    public Node Node { get; }

    public Slider Bar { get; }

    public Label Number { get; } = Controls.Outlined(size: 16).Named("hit-points");
}
