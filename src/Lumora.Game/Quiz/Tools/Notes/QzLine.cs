namespace QzGamekit.Quiz;

/// <summary>A stroke of <see cref="QzLineDrawer"/>.</summary>
public sealed class QzLine : QzStroke
{
    public int pointsCount => points.Count;

    /// <param name="isForFirstDot">Takes the point however near the last one it is, so that a tap leaves a mark.</param>
    public void AddPoint(Vector2 point, bool isForFirstDot)
    {
        if (isForFirstDot)
            lineRenderer.AddPoint(point);
        else
            AddPoint(point);
    }
}
