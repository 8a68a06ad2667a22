/*
 * Draw gathers the frame's changed pixel rectangles in the damage list, then redraws each, split
 * around a large opaque node if one lies there. DrawArea clips to one rectangle and looks for a
 * node that hides all behind it; DrawNode walks the tree back to front and skips everything up to
 * that node. The two share the field that holds this node, so areas must be drawn one after
 * another.
 */
namespace Lumora.Engine.Drawing;

/// <summary>Redraws the changed areas of a stage, skipping what lies outside them or behind something opaque.</summary>
internal sealed class Renderer
{
    // Smaller covers save less than looking for them costs.
    private const int LargeCoversInWindow = 8;

    private readonly Damage _damage = new();
    private bool _repaintAll;
    /// <summary>
    /// The node that fills the area being drawn, until the walk reaches it; null means that
    /// everything from here on is drawn.
    /// </summary>
    private Node? _firstVisible;

    public void RepaintAll() => _repaintAll = true;

    /// <summary>
    /// The returned list is the live one, which the next call clears. The canvas must arrive
    /// without a transform, because clips are given in pixels.
    /// </summary>
    public IReadOnlyList<SKRectI> Draw(Stage stage, SKCanvas canvas, Matrix3x2 toPixels)
    {
        var size = stage.PixelSize;
        _damage.Areas.Clear();
        if (_repaintAll)
            _damage.Add(SKRectI.Create(size));
        _repaintAll = false;
        // For 1920 by 1080 this is 259,201 pixels. The added 1 keeps an empty rectangle from ever
        // counting as a cover.
        var large = Damage.PixelsIn(SKRectI.Create(size)) / LargeCoversInWindow + 1;
        // Must be set before damage is collected, since the damage list asks the cover which
        // changes to drop.
        _damage.Cover = Cover.Find(stage.Window, toPixels, SKRectI.Create(size), large);
        stage.Guard(() => stage.Window.CollectDamage(toPixels, new Rect(0, 0, size.Width, size.Height), _damage));

        foreach (var pixels in _damage.Areas)
        {
            // Drawn in pieces, a panel and its surroundings spare the screen behind the panel.
            if (Cover.Find(stage.Window, toPixels, pixels, large) is { } cover)
            {
                foreach (var piece in cover.Around(pixels).Append(cover.Pixels))
                    DrawArea(stage.Window, canvas, toPixels, piece);
            }
            else
            {
                DrawArea(stage.Window, canvas, toPixels, pixels);
            }
        }
        return _damage.Areas;
    }

    private void DrawArea(Node root, SKCanvas canvas, in Matrix3x2 toPixels, SKRectI pixels)
    {
        if (Damage.PixelsIn(pixels) == 0)
            return;

        var saved = canvas.Save();
        canvas.ClipRect(pixels);
        // Asking for as many pixels as the area has accepts only a node that fills it. Without
        // one, old pixels could show through, hence the black.
        _firstVisible = Cover.Find(root, toPixels, pixels, Damage.PixelsIn(pixels))?.Node;
        if (_firstVisible is null)
            canvas.Clear(SKColors.Black);
        DrawNode(root, canvas, toPixels, new Rect(pixels.Left, pixels.Top, pixels.Right, pixels.Bottom).Inflate(1));
        canvas.RestoreToCount(saved);
    }

    private void DrawNode(Node node, SKCanvas canvas, in Matrix3x2 parentToPixels, Rect area)
    {
        // While the cover is still ahead, only its ancestors and the cover itself are entered;
        // branches before it are hidden.
        if (!node.Active || node.Covered.IsEmpty || (_firstVisible is not null && !_firstVisible.IsWithin(node)))
            return;
        var covered = node.Covered.Transform(parentToPixels);
        if (!covered.Overlaps(area))
            return;

        if (node == _firstVisible)
            _firstVisible = null;
        var toPixels = node.LocalMatrix * parentToPixels;
        // Save returns at least 1, so 0 can stand for "nothing saved".
        var saved = node.Clips || node.Opacity < 1 ? canvas.Save() : 0;
        if (node.Clips)
        {
            canvas.SetMatrix(TopLeftSpace(node, toPixels));
            canvas.ClipRect(SKRect.Create(node.OwnRect.Width, node.OwnRect.Height));
            area = area.Intersect(covered.Inflate(1));
        }
        // The whole branch is drawn into one layer and blended once, so overlapping children do
        // not show through each other. The bounds are in pixels, where a Rect's Bottom is the
        // upper edge.
        if (node.Opacity < 1)
        {
            var layer = covered.Inflate(2);
            canvas.ResetMatrix();
            canvas.SaveLayer(new SKRect(layer.Left, layer.Bottom, layer.Right, layer.Top),
                Paints.Fill(SKColors.White.WithAlpha((byte)MathF.Round(node.Opacity * 255))));
        }

        // If the cover is still ahead, this node is its ancestor, and its graphics lie behind it.
        if (_firstVisible is null)
            DrawGraphics(node, canvas, toPixels);
        foreach (var child in node.ChildList)
            DrawNode(child, canvas, toPixels, area);
        if (saved > 0)
            canvas.RestoreToCount(saved);
    }

    private static void DrawGraphics(Node node, SKCanvas canvas, in Matrix3x2 toPixels)
    {
        foreach (var component in node.ComponentList)
        {
            if (component is not Graphic { Enabled: true } graphic)
                continue;

            var saved = canvas.Save();
            try
            {
                canvas.SetMatrix(TopLeftSpace(node, toPixels));
                graphic.Draw(canvas, new SKSize(node.OwnRect.Width, node.OwnRect.Height));
            }
            catch (Exception failure)
            {
                node.Stage.Report(failure);
            }
            // Also reached after a failure, so that saves or clips left by a broken graphic do not
            // affect the next one.
            canvas.RestoreToCount(saved);
        }
    }

    private static SKMatrix TopLeftSpace(Node node, in Matrix3x2 toPixels)
    {
        var rect = node.OwnRect;
        // Flips Y about the rectangle's top: with Left -50 and Top 20, the point (10, 5) becomes
        // (-40, 15) in node space.
        var matrix = new Matrix3x2(1, 0, 0, -1, rect.Left, rect.Top) * toPixels;
        return new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);
    }
}
