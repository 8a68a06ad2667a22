namespace Lumora.Screens.World;

/// <summary>The light that breathes around the level to play next.</summary>
internal sealed class LevelGlow : Graphic, IUpdated
{
    private const float SecondsPerRipple = 1.8f;

    // The frames in which figures idle: the screen rests in between.
    private const int FramesPerPicture = 3;

    private float _ripple;

    public void OnUpdate()
    {
        if (Stage.Frame % FramesPerPicture == 0)
            SetLook(ref _ripple, (float)(Stage.Time / SecondsPerRipple % 1));
    }

    protected override void Draw(SKCanvas canvas, SKSize size)
    {
        var whole = SKRect.Create(size);
        var halo = 11 - 2 * Ease.ThereAndBack(_ripple);
        canvas.DrawOval(SKRect.Inflate(whole, -halo, -halo), Paints.Fill(SKColors.White.WithAlpha(150)));
        var ring = float.Lerp(16, 2, Ease.Out(_ripple));
        canvas.DrawOval(SKRect.Inflate(whole, -ring, -ring), Paints.Stroke(Theme.Sun.Face.WithAlpha((byte)(255 * (1 - _ripple))), 3.5f));
    }
}
