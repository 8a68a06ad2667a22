namespace QzGamekit.Game;

/// <summary>Keeps a panel that would fill the canvas clear of the display's notches and system bars.</summary>
public sealed class QzSafeArea : Component
{
    protected override void OnEnable()
    {
        Stage.Resized.Listen(Fit);
        Fit();
    }

    protected override void OnDisable() => Stage.Resized.Unlisten(Fit);

    private void Fit()
    {
        if (Stage.Host.SafeArea is { } safe)
            Node.Anchored(ShareOfCanvas(safe.Left, safe.Bottom), ShareOfCanvas(safe.Right, safe.Top));
        else
            Node.Anchored(Vector2.Zero, Vector2.One);
    }

    private Vector2 ShareOfCanvas(int x, int y) =>
        Vector2.Clamp(Stage.FromPixels(new Vector2(x, y)) / Stage.Canvas.Size + Anchor.Centre, Vector2.Zero, Vector2.One);
}
