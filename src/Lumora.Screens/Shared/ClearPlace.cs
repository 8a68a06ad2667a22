namespace Lumora.Screens;

/// <summary>
/// Keeps a line that lets the pointer through off what the pupil reads and taps: the controls within reach and the open
/// sheets. It stands in its own place near the bottom while that is clear, else along the top while that is clear, else
/// where it was. What it lies over can change while it shows, as when a dialog opens beneath it, so it looks again a few times
/// a second: each look walks the whole canvas.
/// </summary>
internal sealed class ClearPlace(float fromBottom, float fromTop) : Component, IUpdated
{
    private const double LookEvery = 0.2;

    private bool? _isAtTop;
    private double _lookedAt = double.MinValue;

    public void OnUpdate()
    {
        if (Stage.Time < _lookedAt + LookEvery)
            return;
        _lookedAt = Stage.Time;

        var canvas = Node.Parent!;
        var area = canvas.Rect;
        var size = Node.Size;
        var below = Rect.FromCorner(new Vector2(area.Centre.X - size.X / 2, area.Bottom + fromBottom), size);
        var above = Rect.FromCorner(new Vector2(area.Centre.X - size.X / 2, area.Top - fromTop - size.Y), size);
        var obstacles = Obstacles(canvas, below.Union(above)).ToList();

        var isAtTop = obstacles.Exists(below.Overlaps) && (!obstacles.Exists(above.Overlaps) || _isAtTop == true);
        if (isAtTop == _isAtTop)
            return;
        _isAtTop = isAtTop;
        Node.AnchorMin = Node.AnchorMax = Node.Pivot = isAtTop ? Anchor.Top : Anchor.Bottom;
        Node.Position = new Vector2(0, isAtTop ? -fromTop : fromBottom);
    }

    protected override void OnEnable()
    {
        _lookedAt = double.MinValue;
        OnUpdate();
    }

    /// <summary>In the canvas's space, only those that lie somewhere in the given span.</summary>
    private IEnumerable<Rect> Obstacles(Node canvas, Rect span)
    {
        foreach (var control in canvas.FindAll<Control>(activeOnly: true))
        {
            var rect = control.Node.RectIn(canvas);
            if (control.Node.IsShown && rect.Overlaps(span) && Stage.Input.HitTest(control.Node.StageRect.Centre)?.IsWithin(control.Node) == true)
                yield return rect;
        }

        // A sheet's title and close button may hang over its edges.
        foreach (var sheet in canvas.FindAll<Popup>(activeOnly: true))
        {
            if (!sheet.Node.IsShown)
                continue;
            var parts = sheet.Panel.SelfAndDescendants(activeOnly: true).Select(part => part.RectIn(canvas)).Where(rect => !rect.IsEmpty);
            yield return parts.Aggregate(sheet.Panel.RectIn(canvas), (all, part) => all.Union(part));
        }
    }
}
