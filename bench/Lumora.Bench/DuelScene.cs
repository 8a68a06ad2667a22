/*
 * Starts a duel of thirty equal questions, begins the fight and returns a scene that plays it
 * without any pointer or key input. The scene's action ignores the frame number and watches the
 * duel instead.
 */
using Lumora.Testing;
using Newtonsoft.Json.Linq;
using QzGamekit.Game;

namespace Lumora.Bench;

/// <summary>An unbroken combo against a boss at full strength, with questions so high that the arena opens for each attack.</summary>
internal static class DuelScene
{
    private const int Questions = 30;
    private const int FramesToThink = 30;

    public static FrameScene Open(int width, int height)
    {
        var app = TestApp.SignedIn(width: width, height: height);
        var questions = Enumerable.Repeat(new
        {
            type = "drag-drop",
            order = "Random",
            title = "เลือกคำตอบที่ถูกต้อง",
            description = "{1/8} + {2/8} = ?",
            answer = "{3/8}",
            choices = "{1/8}|{2/8}|{5/8}|{7/8}|{3/16}",
            cellPerRow = 2,
            cellHeight = 0,
        }, Questions);
        app.StartDuel(JObject.FromObject(
            new { _docId = "Q-0002-000022", map = 2, order = 22, level = "hard", limit = Questions, questions }));
        app.Fight();

        var (duel, thought) = (app.Get<QzQuizBoss>(), 0);
        return new FrameScene(app, _ =>
        {
            // The increment stands behind the &&, so only frames that await an answer are counted.
            // The count is not reset between questions: the cheat is queued at 30, 60 and 90 such
            // frames.
            if (duel.AwaitsAnswer && ++thought % FramesToThink == 0)
                app.Stage.Window.After(0, duel.EditorCheatRaiseNext);
        });
    }
}
