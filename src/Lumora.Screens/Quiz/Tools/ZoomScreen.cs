/*
 * Covers both ends of zooming a picture: the button that opens the zoom screen and the screen
 * itself. Magnifier lays a button over a card's picture and hands the screen's template to a
 * QzMagnifierToZoom, whose BuildZoomCanvas runs on a click. Build runs when the template is
 * instantiated and connects slider, wheel and buttons to one QzZoomImage, which also carries the
 * note screen's template so that notes can be opened from here.
 */
using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>The zoom screen, and the magnifier that opens it.</summary>
public static class ZoomScreen
{
    /// <summary>How far the buttons beside the slider move it.</summary>
    private const float ZoomStep = 2;

    /// <summary>A badge for a picture's corner. The whole picture takes the tap, so the badge can be small.</summary>
    public static Node Magnifier(Template zoomScreen)
    {
        var badge = new Raised(Theme.Plum, 15) { Depth = 3 }.Sized(30, 33).At(Anchor.BottomRight, 9, -2)
            .Holding(Controls.Icon("zoom-in", 19).At(Anchor.Centre, 0, 1.5f));
        var button = new Button().Named("magnifier").Floating().Fill().Holding(badge);
        var magnifier = button.Node.Add(new QzMagnifierToZoom { m_ZoomImageCanvasTemplate = zoomScreen });

        // This bare button has no ButtonLook, so its sinking and its sound are wired by hand.
        // Sinking by 2 leaves 1 of the badge's depth of 3, as ButtonLook does with Depth - 1.
        button.StateChanged.Bind(() => badge.Sunk = button.IsPressed ? 2 : 0);
        button.Clicked.Bind(Sounds.Click);
        button.Clicked.Bind(magnifier.BuildZoomCanvas);
        return button;
    }

    public static Template Template(Template noteScreen) => new("zoom", () => Build(noteScreen));

    private static Node Build(Template noteScreen)
    {
        // The range set below, 2 to 16, is seven presses of a stepper from end to end.
        var slider = Controls.Slider(Theme.Plum).Stretch();
        (slider.Min, slider.Max) = (2, 16);
        var rotate = Controls.DockButton(Captions.Tools.Rotate, "turn-left", Theme.Sky).Named("rotate");
        var refit = Controls.DockButton(Captions.Tools.Refit, "fit", Theme.Sky).Named("refit");
        var note = Controls.DockButton(Captions.Tools.Note, "pencil", Theme.Plum).Named("open-note");

        var picture = new Picture().Named("picture").Fill(4);
        // The viewer gets both turn icons, which share the face of the rotate button; the
        // clockwise one starts hidden so that they do not overlap.
        var viewer = picture.Node.Add(new QzZoomImage
        {
            m_TakeNoteCanvasTemplate = noteScreen,
            zoomSlider = slider,
            iconCCW90 = rotate.Look.Icon!,
            iconCW90 = rotate.Look.Content.AddChild(Controls.Icon("turn-right", 26).Hidden()),
        });
        var frame = new Box(SKColors.White).Named("frame").Fill(3).Clipped().With(new WheelRelay(viewer)).Holding(picture);

        var sheet = Controls.Sheet(Captions.Tools.ZoomTitle, Theme.Plum,
            new Box(Theme.Sand, 6).Stretch().Holding(frame),
            Controls.Note(Captions.Tools.ZoomHint),
            Row(6, Stepper("zoom-out", slider, -ZoomStep), slider, Stepper("zoom-in", slider, ZoomStep)),
            Controls.ButtonRow(rotate, refit, note));

        // The steppers only change the slider's value, so the viewer learns of their zooming
        // through this binding.
        slider.Changed.Bind(viewer.OnZoom);
        rotate.Clicked.Bind(viewer.RotateImageCounterCW90);
        refit.Clicked.Bind(viewer.OnRefresh);
        note.Clicked.Bind(() => viewer.TakeNoteSetActive(true));
        // Closing the sheet leaves its removal to the viewer, by the same method that QuizTools
        // calls when it puts the tools away.
        sheet.Closed.Bind(viewer.DestroyZoomImageCanvas);
        return sheet;
    }

    /// <summary>
    /// The sign of the step gives the direction. The limits are left to the slider: from 16, a step
    /// of 2 asks it for 18.
    /// </summary>
    private static Button Stepper(string icon, Slider slider, float step) =>
        Controls.IconButton(icon, Theme.Cream).Doing(() => slider.Value += step);

    /// <summary>The wheel zooms anywhere in the frame, also where the picture has been moved away.</summary>
    private sealed class WheelRelay(QzZoomImage viewer) : Component, IWheelHandler
    {
        public void OnWheel(Vector2 notches) => viewer.OnScroll(notches);
    }
}
