namespace Lumora.Engine.Scenes;

// Nothing on the canvas can draw beside it, so whatever dims the whole canvas is repeated over the sides of a wide window.
public sealed partial class Stage
{
    private readonly Box[] _sideShades = [new(SKColors.Transparent), new(SKColors.Transparent)];

    /// <summary>The colour that a node and those below it, as far as they fill the canvas, lay over an earlier shade.</summary>
    private SKColor ShadeOf(Node node, SKColor shade, float opacity)
    {
        if (!node.Active || node.OwnRect.Width < Canvas.OwnRect.Width - 1 || node.OwnRect.Height < Canvas.OwnRect.Height - 1)
            return shade;

        opacity *= node.Opacity;
        foreach (var component in node.ComponentList)
        {
            if (component is not Graphic { Enabled: true } graphic)
                continue;

            // A screen of its own hides the scrims behind it.
            if (graphic.IsOpaque)
                shade = shade.WithAlpha((byte)(shade.Alpha * (1 - opacity)));
            else if (graphic.IsVeil)
                shade = Over(shade, graphic.Color, opacity);
        }

        foreach (var child in node.ChildList)
            shade = ShadeOf(child, shade, opacity);
        return shade;
    }

    private static SKColor Over(SKColor behind, SKColor front, float opacity)
    {
        var cover = front.Alpha * opacity;
        var alpha = cover + behind.Alpha * (1 - cover / 255);
        return cover == 0 ? behind : new SKColor(
            Mix(behind.Red, front.Red), Mix(behind.Green, front.Green), Mix(behind.Blue, front.Blue), (byte)MathF.Round(alpha));

        byte Mix(byte from, byte to) => (byte)MathF.Round(float.Lerp(from, to, cover / alpha));
    }

    private void PlaceSideShades()
    {
        var width = (Backdrop.Width!.Value - CanvasWidth) / 2;
        foreach (var (index, shade) in _sideShades.Index())
        {
            shade.Sized(width, Canvas.Height!.Value).At(Anchor.Centre, (index - 0.5f) * (CanvasWidth + width));
            shade.Node.Active = width > 0;
        }
    }

    private void ShadeSides()
    {
        if (_sideShades[0].Node.Active)
            _sideShades[0].Color = _sideShades[1].Color = ShadeOf(Canvas, SKColors.Transparent, 1);
    }
}
