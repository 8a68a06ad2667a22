/*
 * Builds the tutorial overlay once and leaves the changing parts to its StepShown handler, which
 * swaps the text, shows or hides the tap note and pulses the frame.
 */
namespace Lumora.Screens;

public static partial class Controls
{
    /// <summary>The overlay in which the mascot explains a screen. Make it the screen's last child.</summary>
    public static TutorialOverlay Tutorial()
    {
        // Caption allows one line that shrinks to 65% of its size; the next statement overrides
        // those limits so that a long explanation can wrap.
        var text = Caption(align: Align.Start).Named("tutorial-text");
        (text.Wrap, text.MaxLines, text.MinSize) = (true, 0, 0);
        var goOn = Row(2, Align.End, Note(Captions.TapToGoOn), Icon("right", 12, Theme.SoftInk));
        var mascot = Mascot(104, Faces.Happy).Spaced(new Insets(-6, -12, -6, 0));
        var frame = Row(8, mascot, Column(2, text, goOn).Stretch()).Named("tutorial-frame")
            .Wide(332).Padded(new Insets(10, 12, 16, 13))
            .With(new Raised(new Swatch(Theme.Paper, Theme.Sun.Face) { Rim = 3 }, 24) { IsGlossy = false, CatchesPointer = true });

        var overlay = new TutorialOverlay(
            new Spotlight { Color = Theme.Scrim, RingColor = Theme.Sun.Face },
            frame,
            Icon("tutorial-arrow", 42).Named("tutorial-arrow"),
            Icon("pointing-hand", 58).Named("tutorial-hand").Pivoted(new Vector2(0.4f, 0.93f))).Named("tutorial");
        overlay.StepShown.Bind(said =>
        {
            text.Text = said;
            // With no current step the pattern fails too, so the note shows only on a step without
            // the hand.
            goOn.Active = overlay.Step is { ShowsHand: false };
            frame.Pulse(0.04f, 0.2f);
            Sounds.Play("pop");
        });
        return overlay;
    }
}
