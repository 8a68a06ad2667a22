/*
 * Fills one path with two notched flags, one centred on each side edge of the node, so half of
 * each lies outside the node's width.
 */
namespace Lumora.Screens;

/// <summary>The forked ends that hang out on both sides of a title.</summary>
public sealed class RibbonTails : Graphic
{
    private const float Reach = 16;
    private const float Drop = 2;

    /// <summary>
    /// The 4-wide stroke reaches 2 past the straight edges, hence a margin a little beyond Reach
    /// and Drop.
    /// </summary>
    protected override SKRect InkBounds(SKSize size) => SKRect.Inflate(SKRect.Create(size), Reach + 3, Drop + 3);

    protected override void Draw(SKCanvas canvas, SKSize size)
    {
        float top = size.Height * 0.36f, bottom = size.Height + Drop;
        using var shape = new SKPathBuilder();
        foreach (var (side, outward) in new[] { (0, -Reach), (size.Width, Reach) })
        {
            shape.MoveTo(side - outward, top);
            shape.LineTo(side + outward, top);
            // On the left, x runs from 16 to -16 and the notch cuts back to -8.
            shape.LineTo(side + outward / 2, (top + bottom) / 2);
            shape.LineTo(side + outward, bottom);
            shape.LineTo(side - outward, bottom);
            shape.Close();
        }

        using var tails = shape.Detach();
        canvas.DrawPath(tails, Paints.Fill(Color));
        canvas.DrawPath(tails, Paints.Stroke(Color, 4));
    }
}
