namespace QzGamekit.Quiz;

/// <summary>Lets two tiles of a backdrop drift past without end, one unit a second.</summary>
public sealed class BackGroundTranslate : Component, IUpdated
{
    /// <summary>A tile that passes one of these bounds comes back in at the other.</summary>
    public float leftPos;

    /// <inheritdoc cref="leftPos"/>
    public float rightPos;
    public required Node bg0;
    public required Node bg1;
    public bool left;
    public bool right = true;

    /// <summary>The length of this backdrop's unit on the canvas; the farther away it is, the shorter.</summary>
    public float unit = 1;

    private Body rigid0;
    private Body rigid1;

    public void MoveLeft() => (left, right) = (true, false);

    public void MoveRight() => (left, right) = (false, true);

    public void Stop()
    {
        left = right = false;
        rigid0.velocity = rigid1.velocity = 0;
    }

    public void OnUpdate()
    {
        if (right || left)
            rigid0.velocity = rigid1.velocity = right ? 1 : -1;
        Move(bg0, ref rigid0);
        Move(bg1, ref rigid1);
    }

    protected override void OnCreate() => (rigid0.x, rigid1.x) = (bg0.Position.X / unit, bg1.Position.X / unit);

    private void Move(Node tile, ref Body body)
    {
        body.x += body.velocity * Stage.SecondsPerFrame;

        // The overshoot comes along, or a gap would open between the tiles.
        if (body.x > rightPos)
            body.x -= rightPos - leftPos;
        else if (body.x < leftPos)
            body.x += rightPos - leftPos;

        // By whole pixels, so that nothing is drawn in the frames between.
        var pixels = Stage.PixelsPerUnit;
        tile.Position = tile.Position with { X = (float)Math.Round(body.x * unit * pixels) / pixels };
    }

    private struct Body
    {
        public double x;
        public int velocity;
    }
}
