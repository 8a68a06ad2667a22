using Lumora.Testing;
using static Lumora.Engine.Layout.Layouts;

namespace Lumora.Bench;

/// <summary>A list of a hundred Thai rows, scrolled up and down by the wheel.</summary>
internal static class ListScene
{
    public static FrameScene Open(int width, int height)
    {
        var game = new TestStage(width: width, height: height);
        game.Show(new Picture("backdrops/quiz") { Fit = Picture.Fitting.Cover, IsSolid = true }.Fill());
        game.Show(new ScrollView(Column(6, [.. Enumerable.Range(1, 100).Select(BuildRow)])).Fill(12));
        return new FrameScene(game, frame => TurnWheel(game, frame));
    }

    /// <summary>Keeps whatever lies in the middle of the screen scrolling, turning round every four seconds.</summary>
    public static void TurnWheel(TestStage game, int frame) =>
        game.Host.Send(new InputEvent.Wheel(game.Stage.ToPixels(Vector2.Zero), new Vector2(0, frame / 240 % 2 == 0 ? -0.3f : 0.3f)));

    private static Node BuildRow(int number) =>
        Row(8, new Picture("icons/star").Sized(32), new Label($"อันดับที่ {number} น้องต้นกล้า ป่าฝั่งน้ำ").Stretch())
            .With(new Box(SKColors.Ivory, 14)).Padded(8).High(52);
}
