/*
 * Drives single controls with presses, taps, keys and passing time, and checks their look, their
 * sounds and who receives the input. Each test shows its controls on the shared stage, acts
 * through that stage, and then reads the control's state or the recorded events. xUnit makes a new
 * instance for each test, so the stage and the list of heard clips start afresh and are disposed
 * of afterwards.
 */
using Lumora.Engine.Audio;
using Lumora.Screens;
using static Lumora.Engine.Layout.Layouts;

namespace Lumora.Tests.Shared;

public sealed class ControlTests : IDisposable
{
    private readonly TestStage _app = new();
    private readonly List<AudioClip> _heard = [];

    /// <summary>
    /// Listens before any test acts, so the list holds the clips in the order in which they
    /// started.
    /// </summary>
    public ControlTests() => _app.Stage.Host.Audio.Started += voice => _heard.Add(voice.Clip);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AButtonSinksAndClicksUntilItTurnsToStone()
    {
        var clicks = 0;
        var button = _app.Show(Controls.Button(Captions.Send, Theme.Leaf, "send").Doing(() => clicks++));

        // Press and Release are sent apart because the sunk state can only be read while the
        // button is held.
        _app.Press(TestStage.Middle(button));
        Assert.True(button.Look.Body.Sunk > 0);
        _app.Release(TestStage.Middle(button));
        Assert.Equal(0, button.Look.Body.Sunk);

        button.Interactable = false;
        // This tap must add neither a click nor a sound: the count stays at 1 and a single clip
        // has been heard in the whole test.
        _app.Tap(TestStage.Middle(button));
        Assert.Equal(Theme.Stone, button.Look.Body.Swatch);
        Assert.Equal(1, clicks);
        Assert.Equal([AudioClip.Named("click")], _heard);
    }

    [Fact]
    public void ALongCaptionShrinksAndStaysOnTheFaceBesideItsIcon()
    {
        // The width of 130 is tight enough to force the caption below its set size, which the
        // second check relies on.
        var button = _app.Show(Controls.Button(Captions.Retry, Theme.Sky, "retry").Wide(130));

        Assert.True(button.Caption.Fits);
        Assert.True(button.Caption.ShownSize < button.Caption.Size);
        Assert.True(button.Node.StageRect.Contains(button.Caption.Node.StageRect));
        Assert.False(button.Look.Icon!.Node.StageRect.Overlaps(button.Caption.Node.StageRect));
    }

    [Fact]
    public void CopiedControlsChangeTheirOwnLooksOnly()
    {
        // The template is not shown; only its copy is. Changing all three controls on the copy
        // shows up any state the two still share.
        var template = Column(8, Controls.Button(Captions.Buy, Theme.Sun), Controls.Stars(1), Controls.Tabs(Theme.Sky, "ก", "ข"));
        var copy = _app.Show(template.Copy().Wide(200));
        var chosen = new List<int>();
        copy.Find<TabBar>()!.Changed.Listen(chosen.Add);

        copy.Find<Button>()!.Interactable = false;
        copy.Find<StarRow>()!.Count = 3;
        _app.Tap("tab1");
        // Choosing the tab that is already chosen must not raise Changed again, so the list ends
        // as a single 1.
        _app.Tap("tab1");

        Assert.Equal((Theme.Stone, 3, 1), State(copy));
        Assert.Equal((Theme.Sun, 1, 0), State(template));
        Assert.Equal([1], chosen);

        static (Swatch, int, int) State(Node row) =>
            (row.Find<Raised>()!.Swatch, row.Find<StarRow>()!.Count, row.Find<TabBar>()!.Selected);
    }

    [Fact]
    public void PanelsBlockWhatLiesBeneathAndCloseFromTheFront()
    {
        // The order of showing sets the depth: the button lowest, then the sheet, then the dialog
        // in front.
        var beneath = _app.Show(Controls.IconButton("menu", Theme.Sky).At(Anchor.TopLeft));
        var sheet = _app.Show(Controls.Sheet("ตั้งค่า"));
        var dialog = _app.Show(Controls.Dialog("ถาม", "แน่ใจไหม", mascot: null));
        var closed = new List<Popup>();
        foreach (var popup in new[] { sheet, dialog })
        {
            popup.Closed.Bind(() => closed.Add(popup));
            popup.Open();
        }

        _app.Press(Key.Escape);
        Assert.Equal([dialog], closed);
        // With the dialog closed the sheet still covers the button; it can be reached only once
        // both are gone.
        Assert.False(_app.CanReach(beneath));

        _app.Tap("sheet/close");
        Assert.Equal([dialog, sheet], closed);
        Assert.True(_app.CanReach(beneath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADialogWithoutCloseGivesEscapeToItsButtonOrToNobody(bool hasWayBack)
    {
        var clicked = false;
        var later = Controls.Button(Captions.Later, Theme.Cream).Doing(() => clicked = true);
        var sheet = _app.Show(Controls.Sheet("ตั้งค่า"));
        // With a way back, Escape clicks that button, whose action here only sets a flag, so the
        // dialog stays. Without one the key does nothing, and must not fall through to close the
        // sheet behind.
        var dialog = _app.Show(Controls.Dialog("ถาม", "แน่ใจไหม", "happy", later).WithoutClose(hasWayBack ? later : null));
        sheet.Open();
        dialog.Open();

        _app.Press(Key.Escape);

        Assert.Equal(hasWayBack, clicked);
        Assert.True(dialog.IsLive && sheet.IsLive);
        Assert.False(_app.IsShown("dialog/close"));
    }

    [Fact]
    public void StarsLandOneByOneWithTheirChimes()
    {
        var row = _app.Show(Controls.Stars());

        row.Land(2);
        // Stops at the first chime, when the second star must still have a scale of 0. The two
        // seconds that follow let it land.
        _app.Until(() => _heard.Count == 1);
        Assert.Equal(0, row.Stars[1].Scale.X, 3);
        _app.RunFor(2);

        Assert.Equal([AudioClip.Named("star1"), AudioClip.Named("star2")], _heard);
        Assert.Equal([1, 1], row.Stars.Where(star => star.IsShown).Select(star => star.Scale.X));
    }

    [Fact]
    public void ANewToastReplacesTheOldOneAndLeavesByItself()
    {
        Controls.Toast("หนึ่ง");
        _app.RunFor(2);
        Controls.Toast("สอง");
        Assert.Equal(["สอง"], _app.Texts());

        // A toast lasts between two and three seconds here. Had the second kept the time of the
        // first, it would be gone by now, four seconds after the first began.
        _app.RunFor(2);
        Assert.True(_app.Shows("สอง"));
        _app.RunFor(1);
        Assert.Null(_app.Stage.Canvas.Find("toast"));
    }
}
