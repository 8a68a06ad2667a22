/*
 * Draws, pans, erases and clears on the note board in its quiz and duel forms. Results are checked
 * twice: Strokes reads the lines kept in the sheet, and AssertInk reads the pixels really drawn.
 * Open puts a board on a fresh stage, where the black pencil is ready to draw. The points are
 * stage positions, so ink has to appear where the pointer was, whatever the sheet's offset.
 */
using Lumora.Screens.Quiz;

namespace Lumora.Tests.Quiz.Tools;

public sealed class NoteBoardTests
{
    private static readonly Vector2 From = new(-100, -40);
    private static readonly Vector2 To = new(60, 80);
    /// <summary>
    /// Ink here shows that the line is joined up and not just marked at its ends.
    /// </summary>
    private static readonly Vector2 Halfway = (From + To) / 2;

    /// <summary>
    /// The quiz board pans at 0.6 of the pointer's way, so a drag of (70, -110) moves its ink by
    /// (42, -66). The duel board follows the pointer fully.
    /// </summary>
    [Theory]
    [InlineData(NoteBoard.Quiz, 0.6f)]
    [InlineData(NoteBoard.Duel, 1)]
    public void A_stroke_lands_under_the_pointer_after_a_pan_and_after_a_resize(NoteBoard board, float panSpeed)
    {
        using var stage = Open(board);
        stage.Drag(From, To);
        AssertInk(stage, SKColors.Black, From, Halfway, To);

        var pan = new Vector2(70, -110);
        stage.Tap("hand");
        stage.Drag(To, To + pan);
        AssertInk(stage, SKColors.Black, From + pan * panSpeed, To + pan * panSpeed);
        // Panning must not leave a stroke of its own.
        Assert.Single(Strokes(stage));

        stage.Tap("pencil-red");
        // The sheet is now off its origin, so the stroke is right only if that offset is taken out
        // of the pointer's position.
        stage.Drag(From, To);
        AssertInk(stage, SKColors.Red, From, Halfway, To);

        stage.Stage.Resize(700, 1500);
        stage.Tap("pencil-green");
        stage.Press(From);
        stage.Glide(From, -To);
        // The stroke is checked before the release too, as it must be visible while it is drawn.
        // Lime is pure green in SKColors, whose Green is darker.
        AssertInk(stage, SKColors.Lime, From, -To);
        stage.Release(-To);
        AssertInk(stage, SKColors.Lime, From, -To);
        AssertInk(stage, SKColors.Red, Halfway, To);
    }

    [Theory]
    [InlineData(NoteBoard.Quiz)]
    [InlineData(NoteBoard.Duel)]
    public void A_finger_leaves_a_dot_the_eraser_covers_it_and_clearing_brings_a_blank_sheet_home(NoteBoard board)
    {
        using var stage = Open(board);
        stage.Press(To, pointer: 1);
        stage.Move(To + new Vector2(5, 5), pointer: 1);
        stage.Release(To + new Vector2(5, 5), pointer: 1);
        // The small slip of the finger still leaves a short stroke of two points.
        Assert.Equal(2, Assert.Single(Strokes(stage)).Points.Count);
        AssertInk(stage, SKColors.Black, To);

        stage.Tap("eraser");
        // The tool in use is the one button that cannot be pressed.
        Assert.Equal(["eraser"], stage.Find("bar").FindAll<Button>().Where(button => !button.Interactable).Select(button => button.Node.Name));
        // The eraser leaves white ink and is wide enough to cover a point seven units away.
        stage.Tap(To + new Vector2(7, 0));
        AssertInk(stage, SKColors.White, To);

        // The sheet is moved first, so that clearing has an offset to undo as well as strokes to
        // remove.
        stage.Tap("hand");
        stage.Drag(From, To);
        stage.Tap("pencil-black");
        stage.Tap("clear");
        Assert.Empty(stage.Find("sheet").Children);
        Assert.Equal(Vector2.Zero, stage.Find("sheet").Position);
        stage.Tap(From);
        AssertInk(stage, SKColors.Black, From);
        Assert.Single(Strokes(stage));
    }

    [Fact]
    public void Leaving_the_paper_ends_a_stroke_or_a_pan_and_brings_the_usual_pointer_back()
    {
        using var stage = Open(NoteBoard.Quiz);
        var bar = TestStage.Middle(stage.Find("bar"));
        stage.Press(From);
        Assert.Equal(new CursorShape(Art.Load("cursors/pencil-black"), Vector2.Zero), stage.Host.Cursor);
        stage.Glide(From, bar);
        Assert.Null(stage.Host.Cursor);
        var points = Assert.Single(Strokes(stage)).Points.Count;
        // The pointer comes back while still held down. The stroke ended at the bar, so it must
        // gain no more points.
        stage.Move(To);
        stage.Release(To);
        Assert.Equal(points, Assert.Single(Strokes(stage)).Points.Count);

        stage.Tap("hand");
        stage.Drag(From, bar);
        var resting = stage.Find("sheet").Position;
        // This glide has no press, so the sheet must rest where the pan ended while the hand
        // pointer returns.
        stage.Glide(From, To);
        Assert.Equal(resting, stage.Find("sheet").Position);
        Assert.Equal(new CursorShape(Art.Load("cursors/hand"), new Vector2(0.5f)), stage.Host.Cursor);
    }

    /// <summary>
    /// After closing and reopening, the quiz board still has its one stroke, and the duel board
    /// shows white paper at the same place.
    /// </summary>
    [Theory]
    [InlineData(NoteBoard.Quiz, 1)]
    [InlineData(NoteBoard.Duel, 0)]
    public void Closing_gives_the_pointer_back_and_only_the_quiz_board_keeps_its_strokes(NoteBoard board, int kept)
    {
        using var stage = Open(board);
        var screen = stage.Stage.Canvas.Children[^1];
        stage.Drag(From, To);
        Assert.NotNull(stage.Host.Cursor);
        stage.Press(Key.Escape);
        Assert.False(screen.IsShown);
        Assert.Null(stage.Host.Cursor);

        screen.Show();
        Assert.Equal(kept, Strokes(stage).Count);
        AssertInk(stage, kept > 0 ? SKColors.Black : SKColors.White, Halfway);
    }

    private static TestStage Open(NoteBoard board)
    {
        var stage = new TestStage();
        stage.Show(NoteScreen.Template(board, () => null).Create()).Show();
        stage.Step();
        return stage;
    }

    private static IReadOnlyList<LineStroke> Strokes(TestStage stage) => stage.Find("sheet").Require<StrokeLayer>().Strokes;

    /// <summary>Near enough: a line of the paper's squares may cross the point.</summary>
    private static void AssertInk(TestStage stage, SKColor ink, params Vector2[] points)
    {
        // The frame must be drawn before its pixels are read, or the bitmap would show an earlier
        // state.
        stage.Host.Draw();
        Assert.All(points, point =>
        {
            var pixel = stage.Stage.ToPixels(point);
            var seen = stage.Host.Bitmap.GetPixel((int)pixel.X, (int)pixel.Y);
            // This is the straight distance between two colours in RGB. Black and white are about
            // 441 apart and red and black 255, so 125 forgives a blended pixel without mixing up
            // the inks.
            var distance = new Vector3(seen.Red - ink.Red, seen.Green - ink.Green, seen.Blue - ink.Blue).Length();
            Assert.True(distance < 125, $"{seen} at {point} is not {ink}");
        });
    }
}
