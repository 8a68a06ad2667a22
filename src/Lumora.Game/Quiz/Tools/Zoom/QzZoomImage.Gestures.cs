namespace QzGamekit.Quiz;

// Pan, pinch and wheel, and the freeze while the note screen lies on top.
public sealed partial class QzZoomImage : IUpdated
{
    private const float scrollZoomSpeed = 0.2f;
    private const float touchZoomSpeed = 0.02f;

    private readonly QzPan pan = new();
    private (Vector2 First, Vector2 Second)? touchesPrevPos;
    private bool isSkipUpdate;

    /// <summary>Where the picture was at the freeze, until it has been put back there once.</summary>
    private Vector2? frozenPosition;

    public void SetSkipUpdate(bool isSkip)
    {
        if (isSkip)
        {
            frozenPosition = Node.Position;
            pan.End();
        }

        isSkipUpdate = isSkip;
    }

    public void OnScroll(Vector2 notches) => ZoomBy(notches.Y * scrollZoomSpeed);

    public void OnUpdate()
    {
        if (isSkipUpdate)
            return;
        if (frozenPosition is { } position && position != Node.Position)
            (Node.Position, frozenPosition) = (position, null);

        var input = Stage.Input;
        if (input.Touches is [var first, var second])
        {
            Pinch(first.Position, second.Position);
            // Else the finger that stays down would throw the picture by all its travel during the pinch.
            pan.Skip();
            return;
        }

        touchesPrevPos = null;
        pan.Follow(Node);
        // A press on the slider or on a button is not meant for the picture.
        if (input.WasPressed && Node.Parent is { } frame && input.Pointer.PressedNode?.IsWithin(frame) == true)
            pan.Begin();
        if (input.WasReleased)
            pan.End();
    }

    private void Pinch(Vector2 first, Vector2 second)
    {
        if (touchesPrevPos is var (firstBefore, secondBefore) && first != firstBefore && second != secondBefore)
        {
            var (before, now) = (firstBefore - secondBefore, first - second);
            ZoomBy(Math.Sign(now.Length() - before.Length()) * Vector2.Distance(now, before) * touchZoomSpeed);
        }

        touchesPrevPos = (first, second);
    }

    private void ZoomBy(float scaleChange)
    {
        zoomSlider.Value += scaleChange / zoomScale;
        OnZoom();
    }
}
