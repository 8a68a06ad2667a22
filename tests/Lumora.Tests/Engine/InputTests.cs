/*
 * Sends taps, drags, wheel turns and keys through the test stage and checks which control reacts.
 * Positions are canvas units from the centre with y pointing up, so Vector2.Zero hits whatever
 * Show placed in the middle. The buttons made by CountingButton all add to _clicks, which starts
 * at zero for each test because xUnit creates a new instance of the class per test. Most checks
 * compare the running total, so a tap that should be swallowed shows as an unchanged count.
 */
using static Lumora.Engine.Layout.Layouts;

namespace Lumora.Tests.Engine;

public sealed class InputTests : IDisposable
{
    private readonly TestStage _test = new();
    private int _clicks;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_button_clicks_only_when_pressed_and_released_on_it_uncovered_and_interactable()
    {
        var button = _test.Show(CountingButton().Sized(60));
        _test.Tap(Vector2.Zero);
        Assert.Equal(1, _clicks);

        // The button reaches 30 units from the centre, so a release at 100 is off it. This drag,
        // the tap while not interactable and the tap on the cover must all fail for the count to
        // remain 1.
        _test.Drag(Vector2.Zero, new Vector2(100, 0));
        button.Interactable = false;
        _test.Tap(Vector2.Zero);
        button.Interactable = true;
        var cover = _test.Show(new Box(SKColors.Black).Fill());
        _test.Tap(Vector2.Zero);
        Assert.Equal(1, _clicks);

        cover.IgnoringPointer();
        _test.Tap(Vector2.Zero);
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void A_tap_just_after_a_cover_went_by_itself_lands_on_nothing_unless_something_came_in_its_place()
    {
        _test.Show(CountingButton().Sized(60));
        var cover = _test.Show(new Box(SKColors.Black).Sized(80)).Node;
        // With this flag, a tap right after the node has gone counts as aimed at the node and is
        // swallowed for InputRouter.LingerSeconds. The overlay further down goes the same way
        // without the flag, and a tap then reaches the button at once.
        cover.LeavesByItself = true;
        cover.After(1, cover.Hide);
        _test.Until(() => !cover.IsShown);
        _test.Tap(Vector2.Zero);
        Assert.Equal(0, _clicks);
        _test.RunFor(InputRouter.LingerSeconds);
        _test.Tap(Vector2.Zero);
        Assert.Equal(1, _clicks);

        // What only covered the screen while something was awaited, such as a loading overlay, is not what the pupil aims at.
        var overlay = _test.Show(new Box(SKColors.Black).Sized(80)).Node;
        overlay.After(1, overlay.Hide);
        _test.Until(() => !overlay.IsShown);
        _test.Tap(Vector2.Zero);
        Assert.Equal(2, _clicks);
        // Destroying takes effect in a later step, so one is run before the next scene is set up.
        overlay.Destroy();
        _test.Step();

        var successor = _test.Show(CountingButton().Sized(60)).Node.Hidden();
        cover.BringToFront();
        cover.Show();
        // Both switches happen in the same call, so the successor is there as soon as the cover is
        // gone. The tap then counts although the cover still has LeavesByItself set.
        cover.After(1, () => (cover.Active, successor.Active) = (false, true));
        _test.Until(() => !cover.IsShown);
        _test.Tap(Vector2.Zero);
        Assert.Equal(3, _clicks);

        // What the pupil's own tap sends away stays in its place only for the second tap of a double tap.
        var closer = _test.Show(new Button().Sized(80));
        // The first tap hides the closer, and the second, at the same spot, is swallowed although
        // a counting button now lies open there.
        closer.Clicked.Bind(closer.Node.Hide);
        _test.Tap(Vector2.Zero);
        _test.Tap(Vector2.Zero);
        Assert.Equal(3, _clicks);
        // This tap is far enough away to be a new one, yet must still hit the 60 unit button,
        // which ends 30 units from the centre. The test therefore relies on DoubleTapReach being
        // no more than about 26.
        _test.Tap(new Vector2(InputRouter.DoubleTapReach + 4, 0));
        Assert.Equal(4, _clicks);
    }

    [Fact]
    public void Dragging_a_row_scrolls_its_list_without_clicking_and_coasts_to_a_stop_within_the_content()
    {
        var rows = Enumerable.Range(0, 40).Select(_ => (Node)CountingButton().High(50)).ToArray();
        var list = _test.Show(new ScrollView(Column(0, rows)).Sized(300, 400));

        _test.Drag(Vector2.Zero, new Vector2(0, 100));
        Assert.Equal(0, _clicks);
        Assert.DoesNotContain(rows, row => row.Require<Button>().IsPressed);
        _test.RunFor(3);
        // The drag alone moves the list by 100; anything beyond that comes from coasting, which
        // must have ended within the three seconds.
        Assert.InRange(list.Offset, 150, 600);
        Assert.Equal(0, list.Velocity);

        _test.Wheel(list, -100);
        _test.RunFor(1);
        // Forty rows of 50 make 2000 units, of which 400 are visible, so the offset stops at 1600,
        // where the normalized position is 0. Row 30 covers 1500 to 1550 and is out of view above.
        Assert.Equal((1600, 0), (list.Offset, list.NormalizedPosition));
        Assert.False(_test.CanReach(rows[30]));

        rows[^1].Hide();
        _test.Step();
        // Without the last row the content is 1950 high, so the offset has to be pulled back to
        // 1950 - 400 = 1550.
        Assert.Equal(1550, list.Offset);
    }

    [Fact]
    public void A_press_and_release_that_arrive_together_are_seen_in_separate_frames()
    {
        var input = _test.Stage.Input;
        _test.Host.Send(new InputEvent.Pressed(Vector2.One));
        _test.Host.Send(new InputEvent.Released(Vector2.One));

        // Both events are waiting before the first step, yet the release is held back for the
        // second one. Otherwise a quick tap would be over within a frame and code that polls
        // IsHeld would miss it.
        _test.Step();
        Assert.Equal((true, true, false), (input.WasPressed, input.IsHeld, input.WasReleased));
        _test.Step();
        Assert.Equal((false, false, true), (input.WasPressed, input.IsHeld, input.WasReleased));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_second_finger_never_reaches_a_control(bool multiTouch, int touches)
    {
        _test.Stage.Input.MultiTouch = multiTouch;
        _test.Show(CountingButton().Sized(60));

        // The first finger lands beside the button and the second on it. With MultiTouch the
        // second is listed in Touches, without it it is not; in neither case may it click.
        _test.Press(new Vector2(100, 100), pointer: 1);
        _test.Press(Vector2.Zero, pointer: 2);
        Assert.Equal(touches, _test.Stage.Input.Touches.Count);
        _test.Release(Vector2.Zero, pointer: 2);
        _test.Release(new Vector2(100, 100), pointer: 1);

        Assert.Equal((0, 0), (_clicks, _test.Stage.Input.Touches.Count));
    }

    [Fact]
    public void A_key_goes_to_the_foremost_taker_and_not_past_a_modal_panel()
    {
        var heard = new List<string>();
        _test.Show(new Node().With(new Shortcut(Key.Escape, () => heard.Add("back"))).With(new Shortcut(Key.Enter, () => heard.Add("enter"))));
        var panel = _test.Show(new Node().With(new Modal()));
        // The panel takes Escape but not Enter. Enter therefore stops at the modal panel unheard,
        // the first Escape closes the panel, and only the second reaches the node behind.
        panel.Add(new Shortcut(Key.Escape, panel.Hide));

        _test.Press(Key.Enter);
        _test.Press(Key.Escape);
        Assert.Empty(heard);
        _test.Press(Key.Escape);
        Assert.Equal(["back"], heard);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_range()
    {
        var handle = new Node().Sized(10);
        var slider = _test.Show(new Slider { Min = 1, Max = 5, WholeNumbers = true, Handle = handle }.Sized(200, 44).Holding(handle));

        _test.Tap(new Vector2(45, 0));
        // The slider spans -100 to 100, so 45 lies at 145/200 of the way: 1 + 0.725 * 4 = 3.9,
        // rounded to 4. The handle goes to the place of the rounded value, 3/4 of the way or x =
        // 50, and not to the pointer.
        Assert.Equal((4, 50), (slider.Value, handle.StagePosition.X));
        _test.Drag(Vector2.Zero, new Vector2(-170, 90));
        // The drag ends beyond the left end and far below the 44 unit high slider; it still
        // counts, and the value stops at Min.
        Assert.Equal(1, slider.Value);
    }

    private Button CountingButton()
    {
        var button = new Button();
        button.Clicked.Bind(() => _clicks++);
        return button;
    }
}
