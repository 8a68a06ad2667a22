namespace Lumora.Screens.Quiz;

/// <summary>The faint squares of an exercise book, moving with a sheet. They lie over the strokes, so the eraser spares them.</summary>
public sealed class SquaredPaper(Node sheet) : Graphic, IUpdated
{
    private const float Square = 30;

    private Vector2 _offset;

    public void OnUpdate() => SetLook(ref _offset, sheet.Position);

    protected override void Draw(SKCanvas canvas, SKSize size)
    {
        var paint = Paints.Fill(Theme.Sky.Face.WithAlpha(48));
        paint.IsAntialias = false;
        for (var x = (size.Width / 2 + _offset.X) % Square; x < size.Width; x += Square)
            canvas.DrawLine(x, 0, x, size.Height, paint);
        for (var y = (size.Height / 2 - _offset.Y) % Square; y < size.Height; y += Square)
            canvas.DrawLine(0, y, size.Width, y, paint);
    }
}
