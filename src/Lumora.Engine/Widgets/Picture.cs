namespace Lumora.Engine.Widgets;

/// <summary>Shows art in its node's rectangle. Without a size of its own, the node takes the art's.</summary>
public sealed class Picture(Art? art = null) : Graphic, IMeasured
{
    public enum Fitting
    {
        /// <summary>All of the picture shows, centred.</summary>
        Contain,

        /// <summary>All of the rectangle is covered, and the rest is cut off.</summary>
        Cover,
        Stretch,
    }

    /// <param name="name">A shipped SVG, as for <see cref="Art.Load"/>.</param>
    public Picture(string name) : this(Art.Load(name))
    {
    }

    public Art? Art { get; set => SetLayout(ref field, value); } = art;

    public Fitting Fit { get; set => SetLook(ref field, value); }

    /// <summary>How much of the picture shows, from the left.</summary>
    public float FillAmount { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Set for art without see-through parts, such as a backdrop: what lies behind it is then not drawn.</summary>
    public bool IsSolid { get; set; }

    protected internal override bool IsOpaque => IsSolid && Art is not null && Fit != Fitting.Contain && Color.Alpha == 255 && FillAmount == 1;

    public Vector2 Measure(float maxWidth)
    {
        if (Art is null)
            return Vector2.Zero;
        var own = new Vector2(Art.Size.Width, Art.Size.Height);
        var scale = Node.Width / own.X ?? Math.Min(maxWidth / own.X, Node.Height / own.Y ?? Math.Min(1, Node.MaxSize.Y / own.Y));
        return own * scale;
    }

    protected internal override void Draw(SKCanvas canvas, SKSize size)
    {
        if (Art is null || FillAmount == 0)
            return;

        var frame = SKRect.Create(size);
        var area = Fit switch
        {
            Fitting.Contain => frame.AspectFit(Art.Size),
            Fitting.Cover => frame.AspectFill(Art.Size),
            _ => frame,
        };
        if (Fit != Fitting.Contain || FillAmount < 1)
            canvas.ClipRect(SKRect.Intersect(frame, SKRect.Create(area.Left, area.Top, area.Width * FillAmount, area.Height)));
        Art.Draw(canvas, area, Color);
    }
}
