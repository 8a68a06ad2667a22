/*
 * Plays tutorial steps over a small screen with a button at the top and one at the bottom, and
 * checks which taps get through and when the steps go on. The constructor builds the screen for
 * each test, with the overlay last in the group so that it lies over both buttons. Button clicks
 * and the tutorial's end go into one list, which therefore also proves their order.
 */
using Lumora.Screens;
using static Lumora.Engine.Layout.Layouts;

namespace Lumora.Tests.Shared;

public sealed class TutorialTests : IDisposable
{
    private readonly TestStage _app = new();
    private readonly List<string> _happened = [];
    private readonly Button _top;
    private readonly Button _bottom;
    private readonly TutorialOverlay _tutorial;
    private readonly Node _screen;

    public TutorialTests()
    {
        _top = Controls.IconButton("map", Theme.Leaf).At(Anchor.Top, 0, -10).Doing(() => _happened.Add("top"));
        _bottom = Controls.IconButton("flag", Theme.Sky).At(Anchor.Bottom, 0, 10).Doing(() => _happened.Add("bottom"));
        _tutorial = Controls.Tutorial();
        _tutorial.Finished.Bind(() => _happened.Add("finished"));
        _screen = _app.Show(Group("screen", _top, _bottom, _tutorial).Fill());
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void OnlyTheTargetIsUsableAndAnyTapGoesOn()
    {
        _tutorial.Play(new TutorialStep("หนึ่ง", () => _top), TutorialStep.Tap("สอง", () => _bottom));

        // A plain step goes on at a tap anywhere, and the button under that tap must not hear it.
        // The Tap step that follows lets its target be clicked, and the click comes before the
        // finish.
        _app.Tap(TestStage.Middle(_bottom));
        Assert.Empty(_happened);
        Assert.True(_app.Shows("สอง"));

        _app.Tap(_bottom);
        Assert.Equal(["bottom", "finished"], _happened);
        Assert.True(_app.CanReach(_top));
    }

    [Fact]
    public void TheOverlayStandsAsideDuringADrag()
    {
        var slider = Controls.Slider(Theme.Sky).Wide(200);
        // Index 0 puts the slider beneath the buttons and the overlay, which would otherwise be
        // covered by it.
        _screen.AddChild(slider).Node.SiblingIndex = 0;
        _tutorial.Play(TutorialStep.Drag("ลาก", () => slider, by: new Vector2(80, 0)), new TutorialStep("เก่งมาก"));

        _app.Press(Vector2.Zero);
        // The slider is 200 wide and centred, so its end lies 100 from the middle; gliding to 150
        // passes it and the value stops at 1.
        _app.Glide(Vector2.Zero, new Vector2(150, 0));
        Assert.Equal(1, slider.Value);
        Assert.True(_app.CanReach(_top));
        Assert.False(_app.Shows("ลาก"));

        _app.Release(new Vector2(150, 0));
        Assert.True(_app.Shows("เก่งมาก"));
        Assert.False(_app.CanReach(_top));
    }

    [Fact]
    public void StepsThatTheTargetStartsAreNotSkippedByTheSameTap()
    {
        // The new steps begin while the tap on the target is still being handled. The five frames
        // below give that same tap time to skip them by mistake.
        _top.Clicked.Bind(() => _tutorial.Play(TutorialStep.Tap("สอง", () => _bottom)));
        _tutorial.Play(TutorialStep.Tap("หนึ่ง", () => _top));

        _app.Tap(_top);
        _app.Step(5);

        Assert.True(_app.Shows("สอง"));
    }

    [Theory]
    [InlineData(290, -290)]
    [InlineData(290, 100)]
    [InlineData(-290, -100)]
    [InlineData(60, -60)]
    public void TheFrameKeepsClearOfTargetsThatMove(float from, float to)
    {
        _tutorial.Play(TutorialStep.Drag("ลากคำตอบไปวางในช่องว่างเลย", () => _top, () => _bottom));
        // The targets move after the step has begun, so the frame has to follow them. The cases
        // put them far apart, to one side, and close around the middle.
        _top.At(Anchor.Centre, 0, from);
        _bottom.At(Anchor.Centre, 0, to);
        _app.RunFor(0.5);

        Assert.True(_app.CanReach(_top) && _app.CanReach(_bottom));
        Assert.True(_screen.StageRect.Contains(_app.Find("tutorial-frame").StageRect));
    }

    [Fact]
    public void NobodyIsHeldByAMissingTargetOrAScreenThatWasLeft()
    {
        _tutorial.Play(TutorialStep.Tap("หนึ่ง", () => null), new TutorialStep("สอง"));
        Assert.False(_app.IsShown("tutorial-hand"));
        // Escape ends the whole tutorial, not just one step: a second step was waiting, yet only
        // the finish is recorded.
        _app.Press(Key.Escape);
        Assert.Equal(["finished"], _happened);

        _tutorial.Play(new TutorialStep("สาม"));
        _screen.Hide();
        _screen.Show();
        Assert.True(_app.CanReach(_top));
    }
}
