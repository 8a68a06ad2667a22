using Lumora.Testing;
using QzGamekit;

namespace Lumora.Bench;

/// <summary>A panel that is opened over the world, eases in, and is closed again at once.</summary>
internal static class PanelScene
{
    private const int FramesInARound = 20;

    /// <param name="button">The name of what the pupil taps.</param>
    public static Func<int, int, FrameScene> OpenedBy(string button) => (width, height) =>
    {
        var app = TestApp.SignedIn(width: width, height: height);
        app.Until(() => QzPrefs.HasClassStudentCursors);
        var place = app.Reach(app.Find(button));
        var pixel = app.Stage.ToPixels(place);
        return new FrameScene(app, frame =>
        {
            switch (frame % FramesInARound)
            {
                case 0:
                    app.Host.Send(new InputEvent.Pressed(pixel));
                    break;
                case 1:
                    app.Host.Send(new InputEvent.Released(pixel));
                    break;
                case FramesInARound - 1 when app.CanReach(app.Find(button)):
                    throw new InvalidOperationException($"No panel followed the tap on {button}.");
                case FramesInARound - 1:
                    app.Host.Send(new InputEvent.KeyDown(Key.Escape));
                    break;
            }
        });
    };
}
