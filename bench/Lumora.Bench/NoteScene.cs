/*
 * Fills a board with strokes by sending pointer events, then returns a scene that either goes on
 * drawing or drags the board about. Both scenes share Open, which runs 8000 frames before any is
 * measured, and Scribble, which turns a frame number into one pointer event.
 */
using Lumora.Screens.Quiz;
using Lumora.Testing;

namespace Lumora.Bench;

/// <summary>A note board, as large as it gets, that holds two hundred strokes.</summary>
internal static class NoteScene
{
    private const int Strokes = 200;
    private const int FramesInAStroke = 40;

    public static FrameScene Drawing(int width, int height)
    {
        var game = Open(width, height);
        // Frame numbers start at 0 again, so new strokes begin where the first ones did.
        return new FrameScene(game, frame => Scribble(game, frame));
    }

    public static FrameScene Panning(int width, int height)
    {
        var game = Open(width, height);
        game.Tap("hand");
        // The pointer goes down where the circle starts and is never released, so every later move
        // drags.
        game.Press(Circling(0));
        return new FrameScene(game, frame => game.Host.Send(new InputEvent.Moved(game.Stage.ToPixels(Circling(frame)))));

        static Vector2 Circling(int frame) => 140 * new Vector2(MathF.Cos(frame / 20f), MathF.Sin(frame / 20f));
    }

    private static TestStage Open(int width, int height)
    {
        var game = new TestStage(width: width, height: height);
        game.Show(NoteScreen.Template(NoteBoard.Quiz, () => null).Create()).Show();
        game.Step();
        for (var frame = 0; frame < Strokes * FramesInAStroke; frame++)
        {
            Scribble(game, frame);
            game.Step();
        }

        // Guards the figures: a board that missed strokes would be measured with too little on it.
        if (game.Find("sheet").Require<StrokeLayer>().Strokes.Count != Strokes)
            throw new InvalidOperationException("The board did not take the strokes.");
        return game;
    }

    /// <summary>Loops like handwriting, each stroke in another place.</summary>
    private static void Scribble(TestStage game, int frame)
    {
        // Frame 85 is step 5 of stroke 2, which starts at x = -140 + 74 = -66 and y = -200 + 106 =
        // -94.
        var (stroke, step) = Math.DivRem(frame, FramesInAStroke);
        var start = new Vector2(-140 + stroke * 37 % 160, -200 + stroke * 53 % 460);
        var pixel = game.Stage.ToPixels(start + new Vector2(3 * step, 0) + 28 * new Vector2(MathF.Cos(step / 2f), MathF.Sin(step / 2f)));
        game.Host.Send(step switch
        {
            0 => new InputEvent.Pressed(pixel),
            FramesInAStroke - 1 => new InputEvent.Released(pixel),
            _ => new InputEvent.Moved(pixel),
        });
    }
}
