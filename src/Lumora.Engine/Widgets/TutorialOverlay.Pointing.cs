/*
 * Aims a tutorial step's spotlight, text frame and pointer at nodes that may move. Follow
 * recomputes everything from the nodes' current rectangles and the time since the step began, so
 * it has to be called again as they move. It places the frame first, then animates either the
 * arrow or the hand. Y grows upwards here.
 */
namespace Lumora.Engine.Widgets;

public sealed partial class TutorialOverlay
{
    private const float ArrowRoom = 56;
    private const float TapSeconds = 1;
    private const float DragSeconds = 2;

    /// <summary>Keeps the highlight, the frame and the pointers with targets that move.</summary>
    private void Follow(TutorialStep step)
    {
        Rect target = HoleAround(step.Target), destination = HoleAround(step.Destination);
        Rect[] subject = [.. step.Subject.Where(part => part.IsShown).Select(part => part.RectIn(Node))];
        var seconds = (float)(Stage.Time - _stepBegan);
        _spotlight.Light(target, destination);
        _spotlight.KeepClear(subject);
        // Only the first shown subject part steers the frame, though all of them stay undimmed.
        // PointAt reads this position, so it must be set first.
        _frame.Position = new Vector2(0, PlaceForFrame(target, destination, subject.FirstOrDefault()));
        _arrow.Active = !target.IsEmpty && !step.ShowsHand;
        _hand.Active = !target.IsEmpty && step.ShowsHand;

        // With neither a destination nor a swipe, the end equals the target's centre, which
        // selects the tap.
        var end = destination.IsEmpty ? target.Centre + step.Swipe : destination.Centre;
        if (_arrow.Active)
            PointAt(target, seconds);
        else if (end == target.Centre)
            ShowTap(target, seconds / TapSeconds % 1);
        else
            ShowDrag(target.Centre, end, seconds / DragSeconds % 1);
    }

    /// <summary>Above or below the highlights, whichever hides less of them and of the subject.</summary>
    private float PlaceForFrame(Rect target, Rect destination, Rect subject)
    {
        var lit = target.Union(destination);
        if (lit.IsEmpty)
            return 0;
        var size = _frame.Size;
        // Never negative, because Math.Clamp below throws when its lower bound exceeds its upper
        // one.
        var furthest = Math.Max(0, (Node.Size.Y - size.Y) / 2 - HoleMargin);
        var reach = ArrowRoom + size.Y / 2;
        float[] places = [lit.Top + reach, lit.Bottom - reach, lit.Centre.Y];
        if (!subject.IsEmpty)
            places = [.. places, subject.Top + reach, subject.Bottom - size.Y / 2 - HoleMargin, furthest, -furthest];
        // On equal cost the earliest place wins, so above the highlights is preferred to below. At
        // the full ArrowRoom of 56 the crowding test, inflated by 55, finds no overlap.
        return places.Select(y => Math.Clamp(y, -furthest, furthest))
            .MinBy(y => Cost(target, y) + Cost(destination, y) + Hidden(subject, y, 0));

        // Hiding a highlight is worst; crowding it matters least.
        float Cost(Rect hole, float y) => 8 * Hidden(hole, y, 0) + Hidden(hole, y, ArrowRoom - 1) / 2;

        float Hidden(Rect area, float y, float around) =>
            area.IsEmpty ? 0 : Math.Max(0, Rect.FromCentre(new Vector2(0, y), size).Intersect(area.Inflate(around)).Height);
    }

    private void PointAt(Rect target, float seconds)
    {
        var fromAbove = _frame.Position.Y > target.Centre.Y;
        var gap = _arrow.Size.Y / 2 + 4 + 8 * Ease.ThereAndBack(seconds / 0.8f % 1);
        _arrow.Rotation = fromAbove ? 0 : 180;
        _arrow.Position = new Vector2(target.Centre.X, fromAbove ? target.Top + gap : target.Bottom - gap);
    }

    private void ShowTap(Rect target, float t)
    {
        // Off centre, so that the target's caption stays readable.
        var spot = target.Centre + new Vector2(target.Width / 5, -target.Height / 10);
        // The motion takes the first three quarters of the cycle; the rest is a pause.
        var lifted = Ease.ThereAndBack(Math.Min(1, t / 0.75f));
        MoveHand(spot + new Vector2(6, -10) * lifted, lifted, opacity: 1);
    }

    private void ShowDrag(Vector2 from, Vector2 to, float t)
    {
        var along = Ease.InOut(Math.Clamp((t - 0.2f) / 0.55f, 0, 1));
        // Fully down from t = 0.15 to 0.81, which encloses the travel from 0.2 to 0.75, so the
        // hand presses before it moves and lifts after it stops.
        var lifted = Math.Clamp((Math.Abs(t - 0.48f) - 0.33f) / 0.1f, 0, 1);
        MoveHand(Vector2.Lerp(from, to, along), lifted, opacity: Math.Min(t, 1 - t) / 0.06f);
    }

    private void MoveHand(Vector2 fingertip, float lifted, float opacity)
    {
        _hand.Position = fingertip;
        _hand.Scale = new Vector2(0.86f + 0.14f * lifted);
        _hand.Opacity = opacity;
    }
}
