using Lumora.Testing;
using QzGamekit;

namespace Lumora.Bench;

/// <summary>The end of a sheet, over and over: the result is stored, its panel opens, the stars land and both figures cheer.</summary>
internal static class ResultScene
{
    private const int FramesInARound = 150;

    public static FrameScene Open(int width, int height)
    {
        var app = TestApp.SignedIn(width: width, height: height);
        var sheet = QzPrefs.GetMapQuiz("M-0002", "Q-0002-000003")!;
        sheet["limit"] = 1;
        app.StartSheet(sheet);
        return new FrameScene(app, frame =>
        {
            if (frame % FramesInARound != 0)
                return;
            if (frame > 0)
                app.Tap("result/retry");
            app.Answer();
            app.RunFor(0.5);
            app.Host.Draw();
            app.Host.Send(new InputEvent.KeyDown(Key.Enter));
        });
    }
}
