/*
 * Paints a level's button from the state of its LevelButton, layer by layer from the boss at the
 * back to the middle star in front. The button's StateChanged triggers a repaint, and Draw then
 * reads the level, its grade and the press afresh. Finished discs are kept in a static cache that
 * the buttons share, so a new picture is needed only for a new pair of colour and press.
 */
using System.Collections.Concurrent;
using System.Globalization;
using QzGamekit.Game;

namespace Lumora.Screens.World;

/// <summary>
/// Draws a whole level button: the boss behind it, the disc, its number or lock, and its stars. A map has hundreds of
/// buttons and is rebuilt often, so each is one node and no more. Its colour is the disc's face.
/// </summary>
internal sealed class LevelLook : Graphic
{
    public const float Width = 58;
    public const float Height = 56;

    private const float Depth = 6;
    private const float BossSide = 68;
    private const float StarSide = 22;

    private static readonly Swatch[] Swatches = [Theme.Leaf, Theme.Sky, Theme.Berry, Theme.Sun, Theme.Plum, Theme.Wood, Theme.Stone];
    private static readonly ConcurrentDictionary<(SKColor Face, bool IsSunk), Art> Discs = new();

    private readonly LevelButton _button;

    public LevelLook(LevelButton button)
    {
        (_button, Color) = (button, Theme.Wood.Face);
        button.StateChanged.Bind(Repaint);
    }

    /// <summary>
    /// The drawing spills over the node's 58 by 56: the middle star ends at 68.5, and a boss starts
    /// at -50. Whatever is drawn further out needs wider bounds here.
    /// </summary>
    protected override SKRect InkBounds(SKSize size) =>
        new(-10, _button.Level is { IsBoss: true } ? -BossSide : 0, Width + 10, Height + 14);

    protected override void Draw(SKCanvas canvas, SKSize size)
    {
        if (_button.Level is not { } level)
            return;

        // A boss ducks while the avatar stands on its level.
        if (level.IsBoss && Node.Find<Figure>() is null)
            LevelBoss.Still(level).Draw(canvas, SKRect.Create((Width - BossSide) / 2, 18 - BossSide, BossSide, BossSide));

        // A press lowers the face by 4 of the 6 that the edge shows, leaving a rim of 2. With just
        // these two positions, a flag is enough for the cache key.
        var sunk = _button.IsPressed ? Depth - 2 : 0;
        Discs.GetOrAdd((Color, sunk > 0), key => Disc(key.Face, sunk)).Draw(canvas, SKRect.Create(-4, 0, Width + 8, Height + 6));

        // The centre of the face, not of the node: 25 from the top at rest, 29 when pressed, so
        // number and lock sink along with it.
        var middle = new SKPoint(Width / 2, (Height - Depth) / 2 + sunk);
        if (level.IsOpen)
            DrawNumber(canvas, level.LevelNum, middle);
        else
            Art.Load("icons/lock").Draw(canvas, Around(middle, 26));

        if (level.Grade <= 0)
            return;
        // Grade 1 earns the middle star, 2 adds the left and 3 the right. The middle one comes
        // last because it overlaps its neighbours.
        DrawStar(canvas, -1, level.Grade > 1);
        DrawStar(canvas, 1, level.Grade > 2);
        DrawStar(canvas, 0, isEarned: true);
    }

    private static SKRect Around(SKPoint middle, float side) => SKRect.Create(middle.X - side / 2, middle.Y - side / 2, side, side);

    /// <summary>
    /// A face from the known swatches gets that swatch's edge; any other colour is mixed with ink.
    /// </summary>
    private static SKColor EdgeOf(SKColor face) =>
        Array.FindIndex(Swatches, swatch => swatch.Face == face) is >= 0 and var known
            ? Swatches[known].Edge
            : Theme.Mix(face, Theme.Ink, 0.3f);

    private static Art Disc(SKColor color, float sunk) => Art.Painted(new SKSize(Width + 8, Height + 6), canvas =>
    {
        // The face starts 4 in from the picture's left, which Draw makes up for by placing the
        // picture at -4.
        var face = SKRect.Create(4, sunk, Width, Height - Depth);
        canvas.DrawOval(new SKRect(0, 18, Width + 8, Height + 5), Paints.Fill(Theme.Ink.WithAlpha(30)));
        canvas.DrawOval(SKRect.Create(4, Depth, Width, Height - Depth), Paints.Fill(EdgeOf(color)));
        canvas.DrawOval(face, Paints.Fill(color));
        canvas.DrawOval(SKRect.Create(face.MidX - 18, face.Top + 4, 36, 17), Paints.Fill(SKColors.White.WithAlpha(66)));
    });

    private static void DrawStar(SKCanvas canvas, int side, bool isEarned) =>
        Art.Load(isEarned ? "icons/star" : "icons/star-empty")
            .Draw(canvas, Around(new SKPoint(Width / 2 + side * 20, Height - 4 * Math.Abs(side)), side == 0 ? StarSide + 3 : StarSide));

    private void DrawNumber(SKCanvas canvas, int number, SKPoint middle)
    {
        var text = TextBlock.Lay(number.ToString(CultureInfo.InvariantCulture), Font.Caption, number < 100 ? 24 : 19);
        var corner = middle - new SKPoint(text.Width / 2, text.Height / 2);
        text.Draw(canvas, corner, new TextPaint(SKColors.White, EdgeOf(Color), 2.4f));
    }
}
