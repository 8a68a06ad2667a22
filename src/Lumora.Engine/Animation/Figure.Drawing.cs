namespace Lumora.Engine.Animation;

public sealed partial class Figure
{
    private const float UsualSide = 120;

    // Moving parts are filtered; rasters a little finer than the screen keep their outlines crisp.
    private const float Fineness = 1.5f;

    // Only a blow, dealt or taken, tilts a figure this far.
    private const float JoltDegrees = 6;

    private static readonly SKPoint Middle = new(100, 115);
    private static readonly SKColor ShadowColor = new(0x20, 0x18, 0x30, 0x2C);

    public Vector2 Measure(float maxWidth) => new(Node.Width ?? Node.Height ?? Math.Min(maxWidth, UsualSide));

    protected internal override void Draw(SKCanvas canvas, SKSize size)
    {
        var scale = ScaleIn(size);
        if (scale <= 0)
            return;
        if (IsStill)
        {
            canvas.Scale(FacesLeft ? -1 : 1, 1, size.Width / 2, 0);
            Art.Still(Level, Face).Draw(canvas, Frame(size), Color);
            return;
        }

        if (HasShadow)
            canvas.DrawOval(Ground(size).MapRect(Shadow()), Paints.Fill(ShadowColor));

        // An aura neither turns nor is mirrored: it is as large as the whole figure, and only a plain copy is cheap.
        var parts = Art.Parts(Level, ShownFace);
        foreach (var aura in parts.Where(part => part.IsAura))
            aura.Art.Draw(canvas, Ground(size).MapRect(aura.Bounds), Color);

        var glows = _pose.Glow.Alpha > 0;
        var saved = glows ? canvas.SaveLayer(InkBounds(size), null) : canvas.Save();
        var stance = Stance(size);
        var isFleeting = Motion.End == MotionEnd.Rest && (Math.Abs(_pose.Lean) > JoltDegrees || _pose.Spin != 0);
        var fine = scale * Fineness;
        foreach (var part in parts.Where(part => !part.IsAura))
        {
            canvas.Save();
            canvas.Concat(stance.PreConcat(part.Placement(_pose)));
            canvas.Scale(1 / fine);
            part.Art.Draw(canvas, SKMatrix.CreateScale(fine, fine).MapRect(part.Bounds), Color, isFleeting);
            canvas.Restore();
        }

        // A wash over the layer costs a fraction of what a colour filter does.
        if (glows)
            canvas.DrawColor(_pose.Glow, SKBlendMode.SrcATop);
        canvas.RestoreToCount(saved);
    }

    protected internal override SKRect InkBounds(SKSize size)
    {
        if (IsStill)
            return Frame(size);

        var stance = Stance(size);
        var ink = Ground(size).MapRect(Shadow());
        foreach (var part in Art.Parts(Level, ShownFace))
            ink.Union((part.IsAura ? Ground(size) : stance.PreConcat(part.Placement(_pose))).MapRect(part.Bounds));
        return ink;
    }

    private static float ScaleIn(SKSize size) => Math.Min(size.Width, size.Height) / FigureArt.Side;

    private static SKRect Frame(SKSize size)
    {
        var side = Math.Min(size.Width, size.Height);
        return SKRect.Create((size.Width - side) / 2, size.Height - side, side, side);
    }

    /// <summary>From the art's units to the node's, at the place on the ground that the pose has moved to.</summary>
    private SKMatrix Ground(SKSize size)
    {
        var scale = ScaleIn(size);
        return SKMatrix.CreateScaleTranslation(FacesLeft ? -scale : scale, scale, size.Width / 2, Frame(size).Top)
            .PreConcat(SKMatrix.CreateTranslation(_pose.Forward - FigureArt.Feet.X, 0));
    }

    private SKMatrix Stance(SKSize size) => Ground(size)
        .PreConcat(SKMatrix.CreateTranslation(0, -_pose.Up))
        .PreConcat(SKMatrix.CreateRotationDegrees(_pose.Spin, Middle.X, Middle.Y))
        .PreConcat(SKMatrix.CreateRotationDegrees(_pose.Lean, FigureArt.Feet.X, FigureArt.Feet.Y))
        .PreConcat(SKMatrix.CreateScale(1 - _pose.Stretch / 2, 1 + _pose.Stretch, FigureArt.Feet.X, FigureArt.Feet.Y));

    private SKRect Shadow()
    {
        var reach = 46 - _pose.Up / 3;
        return SKRect.Inflate(SKRect.Create(FigureArt.Feet, SKSize.Empty), reach, reach / 6);
    }
}
