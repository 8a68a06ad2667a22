/*
 * Starts a sheet with a single placeholder question, finds the shown page and presses its first
 * chip. The press is never released, so the chip stays held while the scene's action queues one
 * pointer move before each frame. All the set-up happens in Open, before the scene is handed over.
 */
using Lumora.Testing;
using Newtonsoft.Json.Linq;
using QzGamekit.Quiz.Placeholder;

namespace Lumora.Bench;

/// <summary>A chip carried up and down a page of ten, which scrolls at both edges, and over the blank.</summary>
internal static class ChipDragScene
{
    private const int FramesInARound = 180;

    public static FrameScene Open(int width, int height)
    {
        var app = TestApp.SignedIn(width: width, height: height);
        var question = new
        {
            type = "placeholder",
            order = "1",
            title = "เติมคำตอบให้ถูกต้อง",
            description = "พิซซ่าถาดนี้ถูกกินไปแล้วเท่าไร;;{1/8} + {2/8} = {___}",
            image = $"{app.Classroom.Url}/cdn/pictures/pie/3-8.png",
            answer = "{3/8}",
            choices = "{1/8}|{2/8}|{5/8}|{7/8}|{3/16}|{1/2}|{1/4}|{3/4}|{2/3}",
            cellPerRow = 2,
            cellHeight = 0,
        };
        app.StartSheet(JObject.FromObject(new { _docId = "Q-0002-000002", map = 2, order = 2, limit = 1, questions = new[] { question } }));
        var kind = app.ShownKind<QzPlaceholderQuiz>();
        var page = kind.m_Page.Scroll.Node.StageRect;
        app.Press(app.Reach(kind.Chips[0]));

        return new FrameScene(app, frame =>
        {
            // One round takes 180 frames. At frame 45 the sine is 1, so the point lies half a page
            // height from the centre, on one edge; at frame 135 it reaches the other.
            var angle = MathF.Tau * frame / FramesInARound;
            var point = page.Centre + new Vector2(60 * MathF.Cos(angle), page.Height / 2 * MathF.Sin(angle));
            app.Host.Send(new InputEvent.Moved(app.Stage.ToPixels(point)));
        });
    }
}
