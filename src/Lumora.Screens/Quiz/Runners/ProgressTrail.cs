using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>The bar along which the pupil's avatar walks from question to question.</summary>
public static class ProgressTrail
{
    private const float WalkSeconds = 0.6f;

    public static Slider Build()
    {
        var bar = Controls.ProgressBar(Theme.Sun, 18, SKColors.White.WithAlpha(190));
        var walker = new Node(QzBaseQuiz.MODEL_HOLDER).Sized(46).Floating();
        walker.Position = new Vector2(0, 3);
        bar.Holding(Group("rail", walker).Fill(new Insets(14, 0))).Handle = walker;

        // The slider has just put its parts at the new value; they are taken back, and walk there.
        var shown = 0f;
        bar.StateChanged.Bind(() =>
        {
            var (from, to) = (Math.Min(shown, bar.Fraction), bar.Fraction);
            walker.Tween(from < to ? WalkSeconds : 0, t => Place(float.Lerp(from, to, t), walks: t < 1), Ease.InOut, channel: "walk");
        });
        return bar;

        void Place(float fraction, bool walks)
        {
            shown = fraction;
            bar.FillNode?.Anchored(Vector2.Zero, new Vector2(fraction, 1));
            walker.Anchored(new Vector2(fraction, 0.5f), new Vector2(fraction, 0.5f));
            walker.Find<Figure>()?.SetBool(Motions.Walk, walks);
        }
    }
}
