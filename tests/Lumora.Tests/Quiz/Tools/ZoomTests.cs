/*
 * Plays one session on the zoom screen of a question's picture with scripted fingers, wheel,
 * slider and buttons, checking scale, position and rotation along the way. The steps share one
 * picture and must keep their order, since a wheel turn or a drag starts from what the step before
 * left. Pictured takes the question from the demo's content.
 */
using Lumora.Classroom.Content;
using Newtonsoft.Json.Linq;
using QzGamekit.Quiz;

namespace Lumora.Tests.Quiz.Tools;

public sealed class ZoomTests
{
    [Fact]
    public void Pinch_wheel_and_slider_zoom_within_the_range_and_the_picture_pans_and_turns()
    {
        using var app = TestApp.SignedIn();
        app.StartSheet(Sheets.Of(2, 1, Pictured(app)));
        var art = app.Find("image").Require<Picture>().Art;
        app.Screenshot("tools-buttons");
        Assert.False(app.Stage.Input.MultiTouch);
        app.Tap("magnifier");
        var (picture, slider) = (app.Find("zoom/picture"), app.Find("zoom/slider").Require<Slider>());
        var middle = app.Reach(picture.Parent!);
        Assert.Same(art, picture.Require<Picture>().Art);
        AssertScale(1);
        app.Screenshot("zoom");

        app.Press(middle - new Vector2(30), pointer: 1);
        app.Press(middle + new Vector2(30), pointer: 2);
        Spread(45, 45);
        // The gap between the fingers grows from 60√2 to 90√2, that is by 30√2 ≈ 42.4; at 0.02 a
        // unit the scale goes from 1 to about 1.85.
        AssertScale(1 + 0.02f * new Vector2(30).Length());
        // Only the second finger moves now, and the scale must stay although the gap grows.
        Spread(45, 90);
        AssertScale(1 + 0.02f * new Vector2(30).Length());
        // At 0.02 a unit this much closing would take the scale below zero, so it stops at the
        // lower limit of 0.5.
        Spread(5, 5);
        AssertScale(0.5f);
        app.Release(middle + new Vector2(5), pointer: 2);
        app.Release(middle - new Vector2(5), pointer: 1);
        Assert.Equal(Vector2.Zero, picture.Position);

        // Three steps add 0.6 to 0.5; 99 more would go far past 4, the upper limit.
        app.Wheel(picture, 3);
        AssertScale(1.1f);
        app.Wheel(picture, 99);
        AssertScale(4);
        // The middle of the slider lies halfway between 0.5 and 4, at 2.25.
        app.Drag(TestStage.Middle(slider.Handle!), TestStage.Middle(slider) + new Vector2(0, 9));
        AssertScale(2.25f);
        Assert.Equal(Vector2.Zero, picture.Position);

        app.Drag(middle, middle + new Vector2(100, 50));
        Assert.True(Vector2.Distance(new Vector2(60, 30), picture.Position) < 0.01f, $"{picture.Position}");
        app.Tap("zoom/open-note");
        // A drag while the note is open must not pan the picture below it.
        app.Drag(new Vector2(-60, -40), new Vector2(70, -150));
        app.Screenshot("zoom-note");
        app.Press(Key.Escape);
        Assert.True(Vector2.Distance(new Vector2(60, 30), picture.Position) < 0.01f, $"{picture.Position}");

        app.Tap("rotate");
        Assert.Equal(90, picture.Rotation);
        app.Screenshot("zoom-turned");
        app.Tap("rotate");
        app.Tap("refit");
        Assert.Equal((0, Vector2.Zero, Vector2.One), (picture.Rotation, picture.Position, picture.Scale));

        // Opened again at once, while the old screen still waits to be destroyed.
        app.Tap("zoom/close");
        Assert.False(app.Stage.Input.MultiTouch);
        app.Tap("magnifier");
        app.RunFor(1.5);
        Assert.True(picture.IsDestroyed);
        // Destroying the old screen must not clear the Instance that the new one has set.
        Assert.Same(art, QzZoomImage.Instance?.Node.Require<Picture>().Art);

        void AssertScale(float scale)
        {
            Assert.Equal(scale, picture.Scale.X, 0.01f);
            // The slider counts quarters of the scale, so it runs from 2 to 16 and its tolerance
            // is four times as wide.
            Assert.Equal(4 * scale, slider.Value, 0.04f);
        }

        void Spread(float first, float second)
        {
            app.Host.Send(new InputEvent.Moved(app.Stage.ToPixels(middle - new Vector2(first)), 1));
            app.Move(middle + new Vector2(second), pointer: 2);
        }
    }

    /// <summary>A question of the demo's fractions map that has a picture.</summary>
    internal static JToken Pictured(TestApp app) => DemoContent.Shared.Quizzes("M-0004", $"{app.Classroom.Url}/cdn")!
        .SelectMany(sheet => sheet["questions"]!)
        .First(question => (string?)question["type"] == "placeholder" && (string?)question["image"] is { Length: > 0 }).DeepClone();
}
